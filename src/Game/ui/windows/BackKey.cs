namespace Vt.Ui;

/// <summary>Lets Escape click the button on its object. It fires the engine's click, so that is what a close button must bind.</summary>
public sealed class BackKey : MonoGod
{
    /// <summary>Asks whether to quit; only when nothing else is open.</summary>
    public const string Quit = "Quit";

    /// <summary>Closes the open tab.</summary>
    public const string Tab = "Tab";

    private BackKeyResolver? backKeyResolver;

    /// <summary>Its place in the resolver's list. A binding without a name, as on a popup, beats all that have one.</summary>
    public string? KeyName { get; init; }

    /// <summary>Only a button that a touch could click: one that the tutorial has switched off swallows the press.</summary>
    public void DoBackAction()
    {
        if (GetComponent<VtButton>() is { Enabled: true, Interactable: true, TakesTouches: true } button)
        {
            button.PerformBackKeyClick();
        }
    }

    protected override void AwakeMe() => backKeyResolver = Stage.Current.Find<BackKeyResolver>();

    protected override void Update()
    {
        // A closing window is still drawn, and a second press must not run its button's action again.
        if (Input.Current.WasPressed(Key.Escape) && GetComponentInParent<Canvas>() is { Enabled: true }
            && GetComponentInParent<Ruda.Ui.WindowView>() is not { Closing: true })
        {
            backKeyResolver?.HandleBackKey(this);
        }
    }
}

namespace Vt.Ui;

/// <summary>Knows the scene's buttons, so that the tutorial can switch off all but the ones it points at.</summary>
public sealed class ButtonTouchDeactivator : MonoGod
{
    private readonly List<VtButton> buttons = [];

    public static ButtonTouchDeactivator? Instance { get; private set; }

    /// <summary>What a press lands on for the button: its larger area when it has one, else its own graphic.</summary>
    public static Graphic? GetButtonTargetGraphic(VtButton button) =>
        button.GetComponentInChildren<VtButtonArea>()?.GetComponent<Graphic>() ?? button.TargetGraphic;

    /// <summary>
    /// Switches the button's touches on or off, for the pointer and the back key alike (<see cref="VtButton.TakesTouches"/>).
    /// The graphic stays a target of the hit test, so that a press on a switched-off button is still kept from the field behind it.
    /// </summary>
    public static void SetRaycastTargetOnTargetGraphic(VtButton button, bool on) => button.touchBlocked = !on;

    /// <summary>
    /// Of buttons alike, such as the equip buttons of a list, the first that is shown and clickable, else the first shown, else the
    /// first: one of them may be hidden or off, and pointing at it, or sparing it alone, would leave the player nothing to press.
    /// </summary>
    public static VtButton? FirstLive(IEnumerable<VtButton> namesakes)
    {
        VtButton? shown = null;
        VtButton? any = null;
        foreach (var button in namesakes)
        {
            if (button.SceneObject.ActiveInHierarchy)
            {
                if (button.Interactable)
                {
                    return button;
                }

                shown ??= button;
            }

            any ??= button;
        }

        return shown ?? any;
    }

    public void RegisterButton(VtButton button) => buttons.Add(button);

    public void UnregisterButton(VtButton button) => buttons.Remove(button);

    /// <summary>Each name spares the first live button whose path contains it (<see cref="FirstLive"/>).</summary>
    public void DeactiveAllExcept(params string[] names)
    {
        SetAll(on: false);
        foreach (var name in names)
        {
            if (FirstLive(buttons.Where(button => button.Transform.Path.Contains(name))) is { } spared)
            {
                SetRaycastTargetOnTargetGraphic(spared, true);
            }
            else
            {
                Log.Warning($"No such button with name {name} exists");
            }
        }
    }

    public void CancelDeactivation() => SetAll(on: true);

    protected override void AwakeMe() => Instance = this;

    protected override void DestroyMe()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private void SetAll(bool on) => buttons.ForEach(button => SetRaycastTargetOnTargetGraphic(button, on));
}

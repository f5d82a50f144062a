using Vt;

namespace Ruda.Ui;

/// <summary>
/// The interface's own lasting object. Loading covers and the closing of the game's windows go through
/// <see cref="Vt.Sl.IUi"/>.
/// </summary>
public sealed class Ui : MonoGod
{
    public static Ui? Instance { get; private set; }

    /// <summary>Does nothing; <see cref="Vt.Sl.IUi"/> has the wheel.</summary>
    public static void ShowLoading()
    {
    }

    /// <inheritdoc cref="ShowLoading"/>
    public static void HideLoading()
    {
    }

    /// <summary>Closes only popups with the plain view and parameter, which none of the game's own are.</summary>
    public static void CloseAllWindows() =>
        Stage.Current.FindAll<PopupWindowController<PopupWindowView, WindowParam>>().ForEach(popup => popup.Close(instant: false));

    protected override void AwakeMe()
    {
        Instance = this;
        SceneObject.SurvivesSceneLoads = true;
    }
}

/// <summary>Tells of an animator entering and leaving states, with the state's name where it is a known one.</summary>
public sealed class ManagementSmb : IStateBehaviour
{
    public event Action<string?>? StateEntered;

    public event Action<string?>? StateExit;

    public List<string> stateNames { get; init; } = ["Closed", "Open", "InitialClosed"];

    public void OnStateEnter(Animator animator) => StateEntered?.Invoke(KnownName(animator));

    public void OnStateExit(Animator animator) => StateExit?.Invoke(KnownName(animator));

    private string? KnownName(Animator animator) => stateNames.Contains(animator.StateName) ? animator.StateName : null;
}

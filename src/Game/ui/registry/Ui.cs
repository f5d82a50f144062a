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

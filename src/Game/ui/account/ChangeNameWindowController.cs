namespace Ruda.Ui;

/// <summary>Lets the player pick a new name, and tells the local server.</summary>
public sealed class ChangeNameWindowController : PopupWindowController<ChangeNameWindowView, EmptyWindowParam>
{
    public const string TemplatePath = "Templates/Ui/ChangeNameWindow";

    public static ChangeNameWindowController? Show() =>
        Stage.Current.Find<ChangeNameWindowController>() is null ? Show<ChangeNameWindowController>(TemplatePath, new EmptyWindowParam()) : null;

    public void HandleChangeName()
    {
        var name = view.GetNameFromIF();
        Ctx.Session.Actions.ChangeUserName(name, answer =>
        {
            if (!answer.IsOk)
            {
                DialogWindowController.Show(answer.Error ?? "", DialogSettings.DefaultConfirmation());
            }

            Close(instant: false);
        });
    }

    public void HandleClose() => Close(instant: false);
}

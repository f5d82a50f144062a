namespace Ruda.Ui;

/// <summary>Lets the player pick a new name, and tells the local server.</summary>
public sealed class ChangeNameWindowController : PopupWindowController<ChangeNameWindowView, EmptyWindowParam>
{
    public const string TemplatePath = "Templates/Ui/ChangeNameWindow";

    public static ChangeNameWindowController? Show() =>
        Stage.Current.Find<ChangeNameWindowController>() is null ? Show<ChangeNameWindowController>(TemplatePath, new EmptyWindowParam()) : null;

    public void HandleClose() => Close(instant: false);

    // The player opened it to type: the keyboard goes to the field at once.
    protected override void Init(EmptyWindowParam param) => view.nameIF.Focus();

    public void HandleChangeName()
    {
        var name = view.GetNameFromIF();
        Ctx.Session.Actions.ChangeUserName(name, answer =>
        {
            if (!answer.IsOk)
            {
                DialogWindowController.Show(answer.Error ?? "", DialogSettings.OutsideConfirmation());
            }

            Close(instant: false);
        });
    }
}

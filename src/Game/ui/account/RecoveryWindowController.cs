using System.Globalization;
using Ruda.User;

namespace Ruda.Ui;

/// <summary>Brings back an account by its id and recovery token, or writes to the support desk for one.</summary>
public sealed class RecoveryWindowController : PopupWindowController<RecoveryWindowView, EmptyWindowParam>
{
    public const string TemplatePath = "Templates/Ui/RecoveryWindow";
    public const string MetaFormat = "ID:{0} | Version:{1} | OS:{2} | Device:{3} | Language:{4}";

    // A second press before the backend answers would send a second recovery, and its answer could come into the new game.
    private bool awaitingAnswer;

    public static RecoveryWindowController? Show() =>
        Stage.Current.Find<RecoveryWindowController>() is null ? Show<RecoveryWindowController>(TemplatePath, new EmptyWindowParam()) : null;

    public static string MyEscapeURL(string text) => MailLink.Escape(text);

    /// <summary>What the support desk needs to find the account. It names no host and no user of the machine.</summary>
    public static string CollectMetaTag(Player player)
    {
        var device = Stage.Current.Host.Device;
        return string.Format(CultureInfo.InvariantCulture, MetaFormat, player.Profile.id, AppVersion.Version, device.OperatingSystem, device.Model, device.Language);
    }

    public void HandleRecover()
    {
        var (id, token) = (view.GetUserId(), view.GetToken());
        if (id.Length == 0 || token.Length == 0 || awaitingAnswer)
        {
            return;
        }

        awaitingAnswer = true;
        Ctx.Session.Actions.RecoverAccount(id, token, answer =>
        {
            awaitingAnswer = false;
            if (answer.IsOk)
            {
                // Not a reset: should the account come in a form that this game cannot read, this game goes on.
                Root.Instance.Reboot();
            }
            else if (string.IsNullOrWhiteSpace(answer.Error))
            {
                // A refusal that gives no reason: an empty dialog would not even say that nothing happened.
                DialogWindowController.Show(Ctx.TextMan.GetText("STR_RECOVERY_REFUSED"), DialogSettings.DefaultConfirmation());
            }
            else
            {
                DialogWindowController.Show(answer.Error, DialogSettings.OutsideConfirmation());
            }
        });
    }

    public void HandleLostAccount() => SendEmail("STR_RECOVERY_MAIL_SUBJECT", "STR_RECOVERY_MAIL_BODY");

    public void HandleClose() => Close(instant: false);

    /// <summary>The mail, or null when this build has no plain recovery address.</summary>
    public string? RecoveryMailLink(string subjectId, string textId)
    {
        var texts = Ctx.TextMan;
        var body = texts.GetText(textId) + "\n\n\n\n\n________________\n" + texts.GetText("STR_UI_SUPPORT_DONT_MODIFY") + "\nsrc: -\n"
            + CollectMetaTag(Ctx.Player);
        return MailLink.Build(BuildSettings.Current.RecoveryEmail, texts.GetText(subjectId), body);
    }

    protected override void Init(EmptyWindowParam param) => view.ShowLostAccount(RecoveryMailLink("STR_RECOVERY_MAIL_SUBJECT", "STR_RECOVERY_MAIL_BODY") is not null);

    private void SendEmail(string subjectId, string textId)
    {
        if (RecoveryMailLink(subjectId, textId) is { } link)
        {
            Stage.Current.Host.Links.Open(link);
        }
    }
}

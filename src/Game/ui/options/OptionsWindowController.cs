/*
 * Drives the options window: Show opens it, Init wires the view's events and fills it in, and
 * Refresh writes the current settings and profile into the view. Clicks travel from the view's
 * buttons through its events to the handlers here, which open other windows, dialogs or links,
 * while the two toggles go straight to Options. Refresh runs again when the session reports a
 * changed profile.
 */
using System.Globalization;
using Lanternfall.Engine.Platform;

namespace Ruda.Ui;

/// <summary>The options: music and sound, the player's name and id, and the way to the other general dialogs.</summary>
public sealed class OptionsWindowController : PopupWindowController<OptionsWindowView, EmptyWindowParam>
{
    public const string TemplatePath = "Templates/Ui/OptionsWindow";
    public const string VersionFormat = "{0} ({1}) - {2}";

    /// <summary>
    /// Looks for a standing options window first and returns null if there is one, so a second call
    /// opens no duplicate and callers must expect null.
    /// </summary>
    public static OptionsWindowController? Show() =>
        Stage.Current.Find<OptionsWindowController>() is null ? Show<OptionsWindowController>(TemplatePath, new EmptyWindowParam()) : null;

    /// <summary>The support mail, or null when the world's address is not a plain one.</summary>
    public string? SupportMailLink()
    {
        var texts = Ctx.TextMan;
        return MailLink.Build(
            Ctx.World.Links.SupportEmail, texts.GetNonCapitalizedText("STR_SUPPORT_EMAIL_SUBJECT"), texts.GetNonCapitalizedText("STR_SUPPORT_EMAIL_BODY"));
    }

    protected override void Subscribe() => Ctx.Session.Events.UserProfileUpdated += Refresh;

    protected override void UnSubscribe()
    {
        // Without a session there are no events to leave, so the handler is removed only while one
        // exists.
        if (Ctx.HasSession)
        {
            Ctx.Session.Events.UserProfileUpdated -= Refresh;
        }
    }

    protected override void Init(EmptyWindowParam param)
    {
        view.ResetButtonClicked += HandleReset;
        view.CoseButtonClicked += HandleClose;
        view.UpdatesButtonClicked += HandleUpdates;
        view.SupportButtonClicked += HandleSupport;
        view.HelpButtonClicked += HandleHelp;
        view.CheatButtonClicked += HandleCheat;
        view.TermsOfUseClicked += HandleTermsOfUse;
        // The toggle events carry the new state as a bool, so these setters take it without a
        // handler between.
        view.SoundStateChanged += Options.SetSound;
        view.MusicStateChanged += Options.SetMusic;
        view.PrivacyPolicyClicked += HandlePrivacyPolicy;
        view.ConsentClicked += HandleConsent;
        view.RecoverAccountClicked += HandleRecoverAccount;
        view.ChangeNameClicked += HandleChangeName;
        // The links are tested here, once per Init; support counts as present when its mail link
        // can be built.
        view.ShowLinks(SupportMailLink() is not null, LinkOpener.CanOpen(UrlConst.TermsOfUseUrl), LinkOpener.CanOpen(UrlConst.PrivacyPolicyUrl));
        Refresh();
    }

    private static LinkOpener Links => Stage.Current.Host.Links;

    private static void HandleTermsOfUse() => Links.Open(UrlConst.TermsOfUseUrl);

    private static void HandlePrivacyPolicy() => Links.Open(UrlConst.PrivacyPolicyUrl);

    private static void HandleConsent() => ConsentWindowController.Show();

    private static void HandleRecoverAccount() => RecoveryWindowController.Show();

    private static void HandleChangeName() => ChangeNameWindowController.Show();

    private static void HandleCheat() => CheatWindowController.Show();

    private void Refresh()
    {
        // Version 1.2, build 34 and variant x would read "1.2 (34) - x".
        view.SetVersion(string.Format(CultureInfo.InvariantCulture, VersionFormat, AppVersion.Version, AppVersion.BuildNumber, Options.GetWorldVariant()));
        view.SetMusic(Options.IsMusicOn());
        view.SetSound(Options.IsSoundOn());
        var profile = Ctx.Player.Profile;
        view.SetUserInfo(profile.id, profile.name);
    }

    private void HandleClose() => Close(instant: false);

    private void HandleReset()
    {
        var actions = Ctx.Session.Actions;
        // The reset starts from the dialog's callback, not from this click, and the game restarts
        // only once ResetGame has called back.
        DialogWindowController.Show(
            Ctx.TextMan.GetText("STR_RESET_PROGRESS"),
            DialogSettings.DefaultYesNo(),
            () => actions.ResetGame(_ => Root.Instance.Reset()),
            null);
    }

    private void HandleUpdates() => ScrollWindowController.Show(new ScrollWindowParam(Ctx.World.WorldInfo.News, null) { OutsideText = true });

    private void HandleHelp() => ScrollWindowController.Show(
        new ScrollWindowParam(Ctx.TextMan.GetNonCapitalizedText("STR_HELP_IN_OPTIONS"), null) { Title = Ctx.TextMan.GetText("STR_HELP_TITLE") });

    private void HandleSupport()
    {
        // The link is built anew from the world's address at each click, and a null one opens
        // nothing.
        if (SupportMailLink() is { } link)
        {
            Links.Open(link);
        }
    }
}

/*
 * Builds the options popup and stands between its controls and the controller. Build creates the
 * widgets, hands them to the view's fields and attaches the controller to the same object. AwakeMe
 * then turns the widgets' clicks and changes into the view's own events, which the controller
 * subscribes to in its Init. In the other direction the controller calls the setters and
 * ShowLinks, so it never touches a widget itself.
 */
using Vt.ResModule;
using Vt.Ui;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>The layout of the options. The cheat button shows only to a game started with --dev, whatever the template says.</summary>
public sealed class OptionsWindowView : PopupWindowView
{
    /// <summary>
    /// These are required, so the initializer in Build must set each one or the code does not
    /// compile. A new control needs a field here, an out variable in the layout and a line in that
    /// initializer.
    /// </summary>
    public required Text versionText;
    public required VtButton resetButton;
    public required VtButton supportButton;
    public required VtButton helpButton;
    public required VtButton updatesButton;
    public required VtButton closeButton;
    public required VtButton cheatButton;
    public required VtButton termsOfUseButton;
    public required VtButton privacyPolicyButton;
    public required VtButton consentButton;
    public required VtButton recoverAccountButton;
    public required VtButton changeNameButton;
    public required Toggle musicToggle;
    public required Toggle soundToggle;
    public required Text userIdText;
    public required Text userNameText;
    public required SceneObject userIdContainer;

    /// <summary>
    /// The controller subscribes under this exact spelling, so a rename has to change both.
    /// </summary>
    public event Action? CoseButtonClicked;
    public event Action? ResetButtonClicked;
    public event Action? SupportButtonClicked;
    public event Action? UpdatesButtonClicked;
    public event Action? HelpButtonClicked;
    public event Action? CheatButtonClicked;
    public event Action? TermsOfUseClicked;
    public event Action? PrivacyPolicyClicked;
    public event Action? ConsentClicked;
    public event Action? RecoverAccountClicked;
    public event Action? ChangeNameClicked;
    public event Action<bool>? MusicStateChanged;
    public event Action<bool>? SoundStateChanged;

    public void SetVersion(string text) => versionText.Value = text;

    public void SetMusic(bool on) => musicToggle.IsOn = on;

    public void SetSound(bool on) => soundToggle.IsOn = on;

    /// <summary>
    /// Either value may be null or empty, and each hides on its own. With id "42" and no name, the
    /// container and the id line "ID: 42" show while the name line is off; with neither, the whole
    /// container goes.
    /// </summary>
    public void SetUserInfo(string? userId, string? userName)
    {
        var hasId = !string.IsNullOrEmpty(userId);
        var hasName = !string.IsNullOrEmpty(userName);
        // One value is enough to keep the container, since both lines lie inside it.
        userIdContainer.SetActive(hasId || hasName);
        userIdText.SceneObject.SetActive(hasId);
        // The backend gave both.
        userIdText.ShowOutside(hasId ? "ID: " + userId : "", OutsideText.Line);
        userNameText.SceneObject.SetActive(hasName);
        // A missing name is passed on as it is, but its line has been switched off just before.
        userNameText.ShowOutside(userName, OutsideText.Line);
    }

    /// <summary>A page or a mail without an address has no button.</summary>
    public void ShowLinks(bool support, bool termsOfUse, bool privacyPolicy)
    {
        // Switches whole scene objects, not just their clicks, so a missing link leaves no dead
        // button behind. The cheat button is not handled here, as its visibility hangs on a start
        // option and not on an address.
        supportButton.SceneObject.SetActive(support);
        termsOfUseButton.SceneObject.SetActive(termsOfUse);
        privacyPolicyButton.SceneObject.SetActive(privacyPolicy);
    }

    /// <summary>
    /// Does nothing with the names it is given; the options have no step that waits for an
    /// animation.
    /// </summary>
    public void HandleAnimationEvent(string name)
    {
    }

    protected override void AwakeMe()
    {
        // The base view has its own waking work, which an override replaces unless it is called.
        base.AwakeMe();
        // Each lambda reads its event at the moment of the click, so handlers added after waking
        // are still reached, and a click with no subscriber does nothing. Subscribing the event's
        // value directly would fix whatever it held now, which may be null.
        resetButton.Clicked += () => ResetButtonClicked?.Invoke();
        supportButton.Clicked += () => SupportButtonClicked?.Invoke();
        closeButton.Clicked += () => CoseButtonClicked?.Invoke();
        updatesButton.Clicked += () => UpdatesButtonClicked?.Invoke();
        helpButton.Clicked += () => HelpButtonClicked?.Invoke();
        cheatButton.Clicked += () => CheatButtonClicked?.Invoke();
        termsOfUseButton.Clicked += () => TermsOfUseClicked?.Invoke();
        privacyPolicyButton.Clicked += () => PrivacyPolicyClicked?.Invoke();
        // The toggles pass their new state along, so the listener need not read it back from the
        // widget.
        musicToggle.ValueChanged += on => MusicStateChanged?.Invoke(on);
        soundToggle.ValueChanged += on => SoundStateChanged?.Invoke(on);
        consentButton.Clicked += () => ConsentClicked?.Invoke();
        recoverAccountButton.Clicked += () => RecoverAccountClicked?.Invoke();
        changeNameButton.Clicked += () => ChangeNameClicked?.Invoke();

        // The developer tools are not for players: without --dev nothing opens them.
        cheatButton.SceneObject.SetActive(Stage.Current.Host.Options.Dev);
    }

    // Half the popup's inner width each, less the gap between them.
    private const float GridButtonWidth = (Theme.PopupWidth - 88f - Theme.Gap) / 2f;

    /// <summary>A button of the grid: an icon before a few words.</summary>
    private static SceneObject GridButton(out VtButton button, string name, string icon, string key) =>
        Button(out button, name, ButtonLook.Quiet, Icon(icon, 52f), Label(key, TextStyle.Tag with { Size = 32f }).Grow())
            .Size(GridButtonWidth, 112f);

    /// <summary>
    /// The attribute ties this method to the path that the controller's Show asks for. Both use the
    /// same constant, so the path can change in one place.
    /// </summary>
    [ResourcePath(OptionsWindowController.TemplatePath)]
    private static SceneObject Build()
    {
        // The view and the controller end up on the same scene object; the controller is attached
        // last, after the view.
        var controller = new OptionsWindowController();
        // The name stands above the id, and the well around them is kept as the container so that
        // SetUserInfo can hide both at once.
        var player = Well(
                Label(out var name, TextStyle.Name with { Size = 40f }).Named("UserName"),
                Label(out var id, TextStyle.Caption with { Size = 28f }).Named("UserId"))
            .Named("UserInfo").Out(out SceneObject container);

        // Names and ids may come from a backend, so they are shown as they are, never read as markup.
        (name.RichText, id.RichText) = (false, false);
        // The out variables are assigned while the layout's arguments are evaluated, which comes
        // before the initializer that reads them. Moving the view's creation ahead of the layout
        // would not compile. The grid has nine buttons in two columns with the cheat button last,
        // so hiding it does not shift the eight before it.
        return Popup("OptionsWindow", "STR_OPTIONS",
                player,
                Toggle(out var music, "MusicToggle", Row(Icon("Music", 60f), Label("STR_MUSIC", TextStyle.Name).Align(Anchor.Left).Grow())),
                Toggle(out var sound, "SoundToggle", Row(Icon("Sound", 60f), Label("STR_SOUND", TextStyle.Name).Align(Anchor.Left).Grow())),
                Divider(),
                Grid(2, Theme.Gap,
                    GridButton(out var changeName, "ChangeNameButton", "Pencil", "STR_CHANGE_NAME"),
                    GridButton(out var recover, "RecoverAccountButton", "Lock", "STR_RECOVER_ACCOUNT"),
                    GridButton(out var updates, "UpdatesButton", "Star", "STR_NEWS"),
                    GridButton(out var help, "HelpButton", "Info", "STR_HELP"),
                    GridButton(out var support, "SupportButton", "Mail", "STR_SUPPORT"),
                    GridButton(out var consent, "ConsentButton", "Shield", "STR_CONSENT"),
                    GridButton(out var terms, "TermsOfUseButton", "Quest", "STR_TERMS_OF_USE"),
                    GridButton(out var privacy, "PrivacyPolicyButton", "Lock", "STR_PRIVACY_POLICY"),
                    GridButton(out var cheat, "CheatButton", "Bolt", "STR_CHEATS")),
                Button(out var reset, "ResetButton", "STR_RESET", ButtonLook.Danger),
                Label(out var version, TextStyle.Caption with { Size = 28f }).Named("Version"))
            .WithCloseButton(out var close)
            .With(new OptionsWindowView
            {
                versionText = version,
                resetButton = reset,
                supportButton = support,
                helpButton = help,
                updatesButton = updates,
                closeButton = close,
                cheatButton = cheat,
                termsOfUseButton = terms,
                privacyPolicyButton = privacy,
                consentButton = consent,
                recoverAccountButton = recover,
                changeNameButton = changeName,
                musicToggle = music,
                soundToggle = sound,
                userIdText = id,
                userNameText = name,
                userIdContainer = container,
            })
            .With(controller);
    }
}

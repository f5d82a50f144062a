/*
 * Holds the widgets of the agreement window and builds the window itself. Build creates the
 * buttons and labels, hands them to the view and puts the controller on the same object; the
 * controller then calls the setters to fill in text, actions and links. Agreeing closes the
 * window, while the exit and link buttons only run their actions.
 */
using Vt.ResModule;
using Vt.Ui;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

public sealed class AgreementWindowView : PopupWindowView
{
    public required Text message;
    public required VtButton agreeButton;
    public required VtButton exitButton;
    public required VtButton termsOfUseButton;
    public required VtButton privacyPolicyButton;
    public required SceneObject links;

    public void SetText(string text) => message.Value = text;

    /// <summary>
    /// Handlers are added, not replaced, so a second call would make each button act twice.
    /// </summary>
    public void SetActions(Action agreeAction, Action exitAction, Action termsOfUseAction, Action privacyPolicyAction)
    {
        // The agree action is subscribed before the close, so it runs while the window is still
        // there.
        agreeButton.Clicked += agreeAction;
        agreeButton.Clicked += () => Close(instant: false);
        exitButton.Clicked += exitAction;
        termsOfUseButton.Clicked += termsOfUseAction;
        privacyPolicyButton.Clicked += privacyPolicyAction;
    }

    /// <summary>A page without an address has no button.</summary>
    public void ShowLinks(bool termsOfUse, bool privacyPolicy)
    {
        termsOfUseButton.SceneObject.SetActive(termsOfUse);
        privacyPolicyButton.SceneObject.SetActive(privacyPolicy);
        // The row goes too once both of its buttons are hidden.
        links.SetActive(termsOfUse || privacyPolicy);
    }

    /// <summary>
    /// The path is the one the controller passes to Show. The autoplay looks for the agree button
    /// by its name, so a rename must be made in BootState as well.
    /// </summary>
    [ResourcePath(AgreementWindowController.TemplatePath)]
    private static SceneObject Build() =>
        Popup("AgreementWindow", "STR_AGREEMENT_TITLE",
                Icon("Lantern", 150f),
                Label(out var message, TextStyle.Body with { Size = 34f }).Named("Message"),
                Row(
                    SmallButton(out var terms, "TermsOfUseButton", "STR_TERMS_OF_USE", ButtonLook.Quiet),
                    SmallButton(out var privacy, "PrivacyPolicyButton", "STR_PRIVACY_POLICY", ButtonLook.Quiet)).Out(out SceneObject links),
                Row(
                    Button(out var exit, "ExitButton", "STR_AGREEMENT_EXIT", ButtonLook.Danger),
                    Button(out var agree, "AgreeButton", "STR_AGREEMENT_AGREE", ButtonLook.Confirm)))
            .With(new AgreementWindowView
            {
                message = message,
                agreeButton = agree,
                exitButton = exit,
                termsOfUseButton = terms,
                privacyPolicyButton = privacy,
                links = links,
            })
            .With(new AgreementWindowController());
}

/*
 * Builds the account recovery popup, with one field for an id and one for a token, and keeps the
 * recover button active only while both hold text. Build creates the controller and the view,
 * connects the buttons to the controller and attaches both to the popup. AwakeMe subscribes to the
 * fields, and the controller reads them through GetUserId and GetToken when recovery is asked for.
 */
using Vt.ResModule;
using Vt.Ui;
using static Ruda.Ui.Kit;
using static Ruda.Ui.Sentences;

namespace Ruda.Ui;

public sealed class RecoveryWindowView : PopupWindowView
{
    public required VtButton closeButton;
    public required VtButton recoverButton;
    public required VtButton lostAccountButton;
    public required InputField userIdIF;
    public required InputField tokenIF;

    /// <summary>
    /// Returned as typed, without trimming. The controller checks both values for emptiness again
    /// before it sends them.
    /// </summary>
    public string GetUserId() => userIdIF.Value;

    public string GetToken() => tokenIF.Value;

    /// <summary>
    /// The text passed in is not used: the button depends on both fields, so its state is worked
    /// out from their current values.
    /// </summary>
    public void OnUserIdIFChanged(string text) => UpdateRecoverButtonState();

    public void OnTokenIFChanged(string text) => UpdateRecoverButtonState();

    /// <summary>Hidden when the build has no address to write to.</summary>
    public void ShowLostAccount(bool shown) => lostAccountButton.SceneObject.SetActive(shown);

    protected override void AwakeMe()
    {
        base.AwakeMe();
        userIdIF.ValueChanged += OnUserIdIFChanged;
        tokenIF.ValueChanged += OnTokenIFChanged;
        // Sets the starting state, since no change event has come yet; with empty fields the
        // button begins inactive.
        UpdateRecoverButtonState();
    }

    /// <summary>
    /// An id of "42" with an empty token gives false; one character in each field is enough for
    /// true.
    /// </summary>
    private void UpdateRecoverButtonState() => recoverButton.SetActive(userIdIF.Value.Length > 0 && tokenIF.Value.Length > 0);

    [ResourcePath(RecoveryWindowController.TemplatePath)]
    private static SceneObject Build()
    {
        // Created before the popup because the button handlers are bound to this very instance,
        // which is attached to the popup at the end.
        var controller = new RecoveryWindowController();
        var popup = Popup("RecoveryWindow", "STR_RECOVER_ACCOUNT",
                Sentence("STR_RECOVERY_HINT", TextStyle.Body).Named("Hint"),
                Column(Theme.SmallGap,
                    Label("STR_RECOVERY_ID", TextStyle.Caption).Align(Anchor.Left),
                    InputField(out var userId, "UserIdField", "STR_RECOVERY_ID_PLACEHOLDER", 64)),
                Column(Theme.SmallGap,
                    Label("STR_RECOVERY_TOKEN", TextStyle.Caption).Align(Anchor.Left),
                    InputField(out var token, "TokenField", "STR_RECOVERY_TOKEN_PLACEHOLDER", 64)),
                Button(out var recover, "RecoverButton", "STR_RECOVER", ButtonLook.Confirm).OnClick(controller.HandleRecover),
                SmallButton(out var lost, "LostAccountButton", "STR_LOST_ACCOUNT", ButtonLook.Quiet).OnClick(controller.HandleLostAccount))
            .WithCloseButton(out var close);
        close.Clicked += controller.HandleClose;
        return popup
            .With(new RecoveryWindowView
            {
                closeButton = close,
                recoverButton = recover,
                lostAccountButton = lost,
                userIdIF = userId,
                tokenIF = token,
            })
            .With(controller);
    }
}

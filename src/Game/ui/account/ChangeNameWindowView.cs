/*
 * Builds the rename popup and keeps its change button in step with the name field. Build creates
 * the controller and the view, wires the buttons to the controller and attaches both to the popup.
 * AwakeMe then sets the field's rules and subscribes to it, so that each edit leads to
 * UpdateChangeButtonState.
 */
using Vt.ResModule;
using Vt.Ui;
using static Ruda.Ui.Kit;
using static Ruda.Ui.Sentences;

namespace Ruda.Ui;

public sealed class ChangeNameWindowView : PopupWindowView
{
    public required VtButton closeButton;
    public required VtButton changeButton;
    public required InputField nameIF;

    public string GetNameFromIF() => nameIF.Value;

    /// <summary>The change button takes a name that is set and new.</summary>
    public void Refresh() => UpdateChangeButtonState(nameIF.Value);

    public void OnNameChanged(string text) => UpdateChangeButtonState(nameIF.Value);

    protected override void AwakeMe()
    {
        base.AwakeMe();
        // The validator refuses characters such as a space and the limit holds the length to 16,
        // so the button's test looks only at whether the name is set and new.
        nameIF.Validator = new UserNameValidator();
        nameIF.CharacterLimit = UserNameValidator.MaxLength;
        nameIF.ValueChanged += OnNameChanged;
        Refresh();
    }

    private void UpdateChangeButtonState(string text)
    {
        // Without a loaded session the current name counts as empty, and then any text that is not
        // empty activates the button.
        var current = Root.Instance.LoadedSession?.Player.Profile.name ?? "";
        // The comparison is exact: if the name is "Anna", then "anna" counts as new and "Anna"
        // does not.
        changeButton.SetActive(text.Length > 0 && !string.Equals(text, current, StringComparison.Ordinal));
    }

    [ResourcePath(ChangeNameWindowController.TemplatePath)]
    private static SceneObject Build()
    {
        var controller = new ChangeNameWindowController();
        var popup = Popup("ChangeNameWindow", "STR_CHANGE_NAME",
                Sentence("STR_CHANGE_NAME_HINT", TextStyle.Body).Named("Hint"),
                InputField(out var field, "NameField", "STR_NAME_PLACEHOLDER", UserNameValidator.MaxLength),
                Button(out var change, "ChangeButton", "STR_CHANGE_NAME_OK", ButtonLook.Confirm).OnClick(controller.HandleChangeName))
            .WithCloseButton(out var close);
        close.Clicked += controller.HandleClose;
        return popup.With(new ChangeNameWindowView { closeButton = close, changeButton = change, nameIF = field }).With(controller);
    }
}

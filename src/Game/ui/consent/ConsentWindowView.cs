/*
 * Lays out the consent popup with its explanation, one attribution switch and an OK button. The
 * view relays the switch's changes as its own event, which the controller subscribes to in Init.
 * OK and the close button both only close the window, since a flip is reported at once.
 */
using Vt.ResModule;
using Vt.Ui;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

public sealed class ConsentWindowView : PopupWindowView
{
    public required Toggle appsflyerToggle;
    public required Text appsFlyerText;

    public event Action<bool>? AppsFlyerStateChanged;

    public void SetAppsflyerToogleState(bool on) => appsflyerToggle.IsOn = on;

    public void SetAppsflyerText(string text) => appsFlyerText.Value = text;

    protected override void AwakeMe()
    {
        base.AwakeMe();
        // The event is looked up at each change, so a handler added after waking is still called,
        // and with none the change goes nowhere.
        appsflyerToggle.ValueChanged += on => AppsFlyerStateChanged?.Invoke(on);
    }

    [ResourcePath(ConsentWindowController.TemplatePath)]
    private static SceneObject Build()
    {
        var controller = new ConsentWindowController();
        return Popup("ConsentWindow", "STR_CONSENT_TITLE",
                Icon("Shield", 130f),
                Label(out var text, TextStyle.Body).Named("Text"),
                Well(Toggle(out var toggle, "AppsFlyerToggle", Label("STR_CONSENT_APPSFLYER", TextStyle.Name).Align(Anchor.Left))),
                Button("OkButton", "STR_UI_OK", ButtonLook.Confirm).OnClick(controller.HandleClose))
            .WithCloseButton(controller.HandleClose)
            .With(new ConsentWindowView { appsflyerToggle = toggle, appsFlyerText = text })
            .With(controller);
    }
}

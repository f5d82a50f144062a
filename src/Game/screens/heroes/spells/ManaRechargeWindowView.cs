/*
 * Builds the popup's scene and passes the presses of its two buttons on as events to the
 * controller that Build attaches beside it. The controller calls SetAdsButtonActive once a second,
 * so the watch button follows whether an ad can be watched for mana at that moment.
 */
using Vt.Ui;
using Vt.ResModule;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>The popup that offers an ad for mana: a potion in rays, a line, and the watch button.</summary>
public sealed class ManaRechargeWindowView : PopupWindowView
{
    public required VtButton watchAdsButton;
    public required VtButton closeButton;

    public event Action? WatchAdsClicked;

    public event Action? CloseClicked;

    public void SetAdsButtonActive(bool active) => watchAdsButton.SetActive(active);

    public void HandleAnimationEvent(string name)
    {
    }

    protected override void AwakeMe()
    {
        base.AwakeMe();
        watchAdsButton.Clicked += () => WatchAdsClicked?.Invoke();
        closeButton.Clicked += () => CloseClicked?.Invoke();
    }

    /// <summary>
    /// The path is the same constant that the controller's Show hands to MakeWindow; the two must
    /// stay equal for the window to be found.
    /// </summary>
    [ResourcePath(ManaRechargeWindowController.TemplatePath)]
    private static SceneObject Build()
    {
        var watch = Button(out var watchButton, "WatchAdsButton", ButtonLook.Confirm,
            Icon("Ad", 64f), Label("STR_WATCH_AD", TextStyle.Title with { Size = 46f })).MinWidth(340f);
        var popup = Popup("ManaRechargeWindow", "STR_MANA_RECHARGE_TITLE",
                Rays(Icon("PotionMana", 260f), 320f),
                Label("STR_MANA_RECHARGE_INFO", TextStyle.Body).Named("Info"),
                watch)
            .WithCloseButton(out var close);
        var view = new ManaRechargeWindowView { watchAdsButton = watchButton, closeButton = close };
        return popup.With(view).With(new ManaRechargeWindowController { view = view });
    }
}

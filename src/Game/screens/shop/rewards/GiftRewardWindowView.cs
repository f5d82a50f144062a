using Vt.ResModule;
using Vt.Ui;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>
/// The gift popup: the stage reached, a wrapped box that bursts into the reward, and the collect button. The chest popups wear it
/// too, with a chest in place of the box and no stage.
/// </summary>
public sealed class GiftRewardWindowView : PopupWindowView
{
    private const float RevealAt = 0.95f;

    public required Text titleText;
    public Text? stageReachedText;
    public required Transform currentRewardContainer;
    public required VtButton confirmButton;

    /// <summary>The chest of a chest popup, closed until it bursts.</summary>
    public Image? chestImage;

    private Sprite? openChest;

    /// <summary>The box shakes harder and harder, swells and bursts; the popup counts as open once the light has settled.</summary>
    public static AnimatorGraph Clips { get; } = PopupClips.Graph(PopupClips.Opening(1.1f)
        .Active("Panel/Stage/GiftBox", (0f, true), (RevealAt, false))
        .Rotate("Panel/Stage/GiftBox", (0.2f, 0f), (0.35f, -8f), (0.5f, 8f), (0.62f, -12f), (0.74f, 12f), (0.84f, -16f), (0.92f, 0f))
        .Scale("Panel/Stage/GiftBox", (0.7f, 1f), (RevealAt, 1.25f, Ease.In))
        .Active("Panel/Stage/Burst", (0f, false), (RevealAt, true), (1.45f, false))
        .Scale("Panel/Stage/Burst", (RevealAt, 0.4f), (1.4f, 1.6f, Ease.Out))
        .Fade("Panel/Stage/Burst", (RevealAt, 1f), (1.4f, 0f, Ease.In))
        .Scale("Panel/Stage/Reward", (RevealAt, 0.6f), (1.1f, 1f, Ease.OutBack))
        .Event(RevealAt, GiftRewardWindowController.RevealEvent));

    /// <summary>Centred in the container, and unseen until the opening reveals it.</summary>
    public void AddCurrentRewardItem(SceneObject item)
    {
        var transform = item.Transform;
        (transform.AnchorMin, transform.AnchorMax) = (Anchor.Center, Anchor.Center);
        transform.SetParent(currentRewardContainer, keepWorldPlacement: false);
        transform.LocalScale = Vector2.One;
        transform.LocalPosition = Vector2.Zero;
        item.GetComponent<Canvas>()?.Enabled = false;
    }

    public void SetCurrentStageText(string text) => stageReachedText?.Value = text;

    public void SetCollectButtonActive(bool active) => confirmButton.SetActive(active);

    public void SetTitle(string text) => titleText.Value = text;

    public void SetChest(Sprite? closed, Sprite? open)
    {
        chestImage?.Sprite = closed;
        openChest = open ?? closed;
    }

    public void ShowOpenChest() => chestImage?.Sprite = openChest;

    [ResourcePath(GiftRewardWindowController.TemplatePath)]
    private static SceneObject Build()
    {
        var events = new AnimationEventCallback();
        var controller = new GiftRewardWindowController { animEventCallback = events };
        var stage = Row(Theme.SmallGap,
                Label("STR_GIFT_STAGE_REACHED", TextStyle.Name with { Color = Theme.Mute }),
                Label(out var stageNumber, TextStyle.Number with { Color = Theme.Gold }).Named("StageNumber"))
            .Named("StageReached").On(Theme.WellBox).Padded(new Insets(32f, 10f)).Hug();
        var show = new SceneObject("Stage",
                Icon("Gift_Box", 300f).Named("GiftBox").CenteredAt(Anchor.Center),
                Icon("Fx_Burst", 520f).Named("Burst").Tint(Theme.Gold).CenteredAt(Anchor.Center).Inactive(),
                new SceneObject("Reward").Size(10f).CenteredAt(Anchor.Center).Out(out Transform reward))
            .Size(760f, 560f);
        var collect = Button(out var confirm, "CollectButton", "STR_COLLECT", ButtonLook.Confirm)
            .OnClick(controller.DisableConfirm).OnClick(controller.HandleCollect).OnBackKey();
        return Popup("GiftRewardWindow", "STR_GIFT_TITLE", Clips, stage, show, collect)
            .Out(out Text title, "Title")
            .With(new GiftRewardWindowView
            {
                titleText = title,
                stageReachedText = stageNumber,
                currentRewardContainer = reward,
                confirmButton = confirm,
            })
            .With(events)
            .With(controller);
    }
}

/*
 * Holds the view of a chest popup, its opening animation and the cards for its rewards. Build
 * assembles the tree under either of two names and ties view, controller and animation callback
 * together on it. SetChest must come before ShowOpenChest, because it stores the open picture that
 * the latter swaps in. Cards go into the row inactive, so something else has to activate them at
 * the reveal. A QuestRewardItem is filled by Init when it shows a picture and by InitComplex when
 * it holds a widget.
 */
using Vt;
using Vt.ResModule;
using Vt.Ui;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>The chest under its ribbon, the row that its rewards land in, and the collect button.</summary>
public sealed class QuestRewardWindowView : PopupWindowView
{
    /// <summary>
    /// The shake keys before the burst are fixed times, the last at 0.82, and the swelling ends
    /// 0.02 before this value. Moving it to 0.8, for instance, would put the final rotation key
    /// ahead of the one at 0.82.
    /// </summary>
    private const float RevealAt = 0.9f;

    public required Text titleText;
    public required Image chestImage;
    /// <summary>
    /// Parent of the reward items; Build sets it to the small Rewards object below the chest.
    /// </summary>
    public required Transform currentRewardContainer;
    public required VtButton confirmButton;

    /// <summary>
    /// The picture for after the burst; null until SetChest has run, so showing it earlier would
    /// blank the chest.
    /// </summary>
    private Sprite? openChest;

    /// <summary>The chest shakes harder and harder, swells and bursts; the popup counts as open once the rewards have landed.</summary>
    public static AnimatorGraph Clips { get; } = PopupClips.Graph(PopupClips.Opening(1.75f)
        .Rotate("Panel/Stage/Chest", (0.2f, 0f), (0.34f, -6f), (0.48f, 6f), (0.6f, -10f), (0.72f, 10f), (0.82f, -14f), (RevealAt, 0f))
        .Scale("Panel/Stage/Chest", (0.6f, 1f), (RevealAt - 0.02f, 1.2f, Ease.In), (RevealAt + 0.25f, 1f, Ease.OutBack))
        .MoveY("Panel/Stage/Chest", (RevealAt, 30f), (RevealAt + 0.3f, 90f, Ease.Out))
        .Active("Panel/Stage/Burst", (0f, false), (RevealAt, true), (RevealAt + 0.5f, false))
        .Scale("Panel/Stage/Burst", (RevealAt, 0.4f), (RevealAt + 0.45f, 1.7f, Ease.Out))
        .Fade("Panel/Stage/Burst", (RevealAt, 1f), (RevealAt + 0.45f, 0f, Ease.In))
        .Event(RevealAt, QuestRewardWindowController.RevealEvent));

    public void SetTitle(string text) => titleText.Value = text;

    public void SetChest(Sprite? closed, Sprite? open)
    {
        chestImage.Sprite = closed;
        // Without an open picture the closed one is kept, so the chest stays visible after the
        // burst.
        openChest = open ?? closed;
    }

    public void ShowOpenChest() => chestImage.Sprite = openChest;

    /// <summary>Centred in the container, and unseen until the chest opens.</summary>
    public void AddCurrentRewardItem(SceneObject item)
    {
        var transform = item.Transform;
        (transform.AnchorMin, transform.AnchorMax) = (Anchor.Center, Anchor.Center);
        // The item takes on the row's space, and the scale and position set next replace whatever
        // it brought along.
        transform.SetParent(currentRewardContainer, keepWorldPlacement: false);
        transform.LocalScale = Vector2.One;
        transform.LocalPosition = Vector2.Zero;
        // The whole object is switched off, not just its drawing, so it must be set active again
        // to appear.
        item.SetActive(false);
    }

    public void SetCollectButtonActive(bool active) => confirmButton.SetActive(active);

    [ResourcePath(QuestRewardWindowController.TemplatePath)]
    private static SceneObject BuildQuestChest() => Build("QuestRewardWindow");

    [ResourcePath(QuestRewardWindowController.ShopTemplatePath)]
    private static SceneObject BuildShopChest() => Build("chestRewardWindow");

    private static SceneObject Build(string name)
    {
        // One callback object serves both sides: the controller gets it as animEventCallback and
        // the popup carries it as a component. Two separate objects would break that link.
        var events = new AnimationEventCallback();
        // Made before the button, whose click handlers are methods of this instance.
        var controller = new QuestRewardWindowController { animEventCallback = events };
        // Stage, Chest and Burst are names that Clips looks up by path. Burst starts inactive, as
        // its first key at time 0 also demands.
        var show = new SceneObject("Stage",
                Rays(new SceneObject("Space").Size(10f).At(Anchor.Center), 470f).Named("Rays").CenteredAt(Anchor.Center, 0f, 90f),
                Icon(out var chest, 300f).Named("Chest").CenteredAt(Anchor.Center, 0f, 30f),
                Icon("Fx_Burst", 520f).Named("Burst").Tint(Theme.Gold).CenteredAt(Anchor.Center, 0f, 90f).Inactive(),
                new SceneObject("Rewards").Size(10f).CenteredAt(Anchor.Center, 0f, -150f).Out(out Transform rewards))
            .Size(760f, 520f);
        var collect = Button(out var confirm, "CollectButton", "STR_CLAIM", ButtonLook.Confirm)
            .OnClick(controller.DisableConfirm).OnClick(controller.HandleCollect).OnBackKey();
        // The title label is made inside Popup, so it is fetched by its name, Title, to fill the
        // view's required field.
        return Popup(name, "STR_QUEST_COMPLETED", Clips, show, collect)
            .Out(out Text title, "Title")
            .With(new QuestRewardWindowView
            {
                titleText = title,
                chestImage = chest,
                currentRewardContainer = rewards,
                confirmButton = confirm,
            })
            .With(events)
            .With(controller);
    }
}

/// <summary>A reward of a chest: its picture, or another widget such as a trinket, over the amount.</summary>
public sealed class QuestRewardItem : MonoGod
{
    public required Transform container;
    /// <summary>
    /// Null on a card built as complex, where a widget takes its place.
    /// </summary>
    public Image? icon;
    public required Text counter;

    public static Template<QuestRewardItem> Template { get; } = new("QuestRewardItem", () => Build(complex: false));

    public static Template<QuestRewardItem> ComplexTemplate { get; } = new("QuestRewardItemComplex", () => Build(complex: true));

    /// <summary>
    /// On a complex card the sprite is ignored, since there is no icon, and only the amount is set.
    /// </summary>
    public void Init(Sprite? sprite, string count)
    {
        icon?.Sprite = sprite;
        counter.Value = count;
    }

    /// <summary>
    /// Meant for a card from ComplexTemplate. On one from Template the widget would join the icon
    /// in the same container, and the icon's sprite would be cleared.
    /// </summary>
    public void InitComplex(SceneObject content, string count)
    {
        content.Transform.SetParent(container, keepWorldPlacement: false);
        content.Transform.LocalScale = Vector2.One;
        content.Transform.LocalPosition = Vector2.Zero;
        Init(null, count);
    }

    private static SceneObject Build(bool complex)
    {
        // The holder measures 124 on either kind of card, so a widget gets the same room as the
        // icon, which at 116 leaves 4 on each side.
        var picture = new SceneObject("Picture").Size(124f).Out(out Transform holder);
        Image? image = null;
        if (!complex)
        {
            picture.WithChildren(Icon(out var drawn, 116f).Named("Icon").At(Anchor.Center));
            image = drawn;
        }

        return Column(2f, picture, Label(out var amount, TextStyle.Number).Named("Amount"))
            .On(Theme.CardBox).Padded(new Insets(10f, 12f)).Size(166f, 196f)
            .With(new QuestRewardItem { container = holder, icon = image, counter = amount });
    }
}

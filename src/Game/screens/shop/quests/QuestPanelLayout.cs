/*
 * Puts together the scene objects of the quest chip and connects them to the QuestPanel that runs
 * it. The inner pieces come first, then the body, glow, chest and outer bar, which are stacked in
 * one layer under the root. Two animators and the panel are added to that root last, because their
 * required fields point at finished pieces. Positions are worked out from ChestSize, so the parts
 * keep their places around the chest when it changes.
 */
using Vt.Ui;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>The quest chip: a chest that is always there, a body that unfolds beside it, and a small bar under it while folded.</summary>
public static class QuestPanelLayout
{
    public const string ChestButtonName = "QuestChestButton";
    public const string ClaimButtonName = "ClaimButton";

    private const float Width = 500f;
    /// <summary>
    /// Also sets the body's left padding and least height, the glow's centre, and the outer bar's
    /// width and place.
    /// </summary>
    private const float ChestSize = 112f;

    private static readonly BoxStyle BodyBox = Theme.Raised(Theme.Night, radius: 30f);

    public static SceneObject Build()
    {
        // Does not play by itself: QuestPanel fires the single burst when progress arrives, after
        // moving this object along the bar.
        var sparkles = new SceneObject("Sparkles").Size(0f).At(Anchor.Left).With(out ParticleSystem sparks, new ParticleSystem
        {
            Sprite = Art.Sprite("Fx_Spark"),
            Color = Theme.Teal.Lighter(0.4f),
            Additive = true,
            Loop = false,
            PlayOnEnable = false,
            Bursts = [new Burst(10)],
            Lifetime = (0.3f, 0.6f),
            Direction = (40f, 140f),
            Speed = (60f, 160f),
            Size = (16f, 30f),
        });
        var bar = Bar(out var innerFill, out var innerText, Theme.Teal, 34f).Named("InnerProgress").Width(290f);
        // The sparkles must be a direct child of the bar, since QuestPanel takes their parent's
        // width as the full length.
        bar.WithChildren(sparkles);
        var running = Stack(bar).Named("Running").Align(Anchor.Left);
        var claim = SmallButton(out var claimButton, ClaimButtonName, "STR_CLAIM", ButtonLook.Confirm).Height(88f).MinWidth(200f);
        var finished = Row(claim).Named("Finished").Align(Anchor.Left).Inactive();
        var words = Column(6f,
                Label(out var description, TextStyle.Tag with { Wraps = true }).Named("Description").Align(Anchor.Left),
                Label(out var openText, TextStyle.Tag with { Color = Theme.Mute, Wraps = true }).Named("OpenText").Align(Anchor.Left).Inactive(),
                running,
                finished)
            .Named("Words");
        // The left padding of 112 + 8 = 120 keeps the words clear of the chest, which lies over
        // the body's corner. With 20 on the right, 360 of the 500 remain, enough for the bar of
        // 290.
        var body = Column(0f, words).Named("Body").On(BodyBox).Padded(new Insets(ChestSize + 8f, 14f, 20f, 14f)).Width(Width)
            .MinHeight(ChestSize).At(Anchor.TopLeft).Clickable(out var bodyButton);
        // Scaling works from the pivot, so with the top left corner fixed the body unfolds to the
        // right and downwards from the chest.
        body.Transform.Pivot = new Vector2(0f, 1f);

        var glow = Icon("Fx_Glow", 220f).Named("Glow").Tint(Theme.Gold.WithAlpha(0.7f)).CenteredAt(Anchor.TopLeft, ChestSize / 2f, -ChestSize / 2f)
            .Inactive();
        var chest = Icon("ChestWood", ChestSize).Named(ChestButtonName).At(Anchor.TopLeft).Clickable(out var chestButton);
        // Centred below the chest at x = 56, with its top edge at -108, so it overlaps the chest's
        // lowest 4 units.
        var outer = Bar(out var outerFill, Theme.Teal, 20f).Named("OuterProgress").Width(ChestSize)
            .At(Anchor.TopLeft, ChestSize / 2f, -ChestSize + 4f);
        outer.Transform.Pivot = new Vector2(0.5f, 1f);

        // The chest comes after body and glow so that it is drawn in front of them.
        var root = Layer("QuestPanel", body, glow, chest, outer);
        // Folded, the body has width scale 0 and so cannot be seen. Height starts at half and is
        // done at 0.18, width at 0.24, and the animator runs for the longer of the two.
        var bodyAnimator = root.Add(new QuestPanelAnimator
        {
            curveX = new Curve((0f, 0f), (0.24f, 1f, Ease.OutBack)),
            curveY = new Curve((0f, 0.5f), (0.18f, 1f, Ease.OutBack)),
            animatedTransform = body.Transform,
        });
        var outerAnimator = root.Add(new QuestPanelAnimator
        {
            curveX = new Curve((0f, 0f), (0.15f, 1f, Ease.Out)),
            curveY = new Curve((0f, 0f), (0.15f, 1f, Ease.Out)),
            animatedTransform = outer.Transform,
        });
        var panel = root.Add(new QuestPanel
        {
            outerProgressFill = outerFill,
            innerProgressFill = innerFill,
            questDescription = description,
            openPanelText = openText,
            questInnerProgress = innerText,
            questRunningPanel = running,
            questFinishedPanel = finished,
            glow = glow,
            innerProgressBar = bar,
            ps = [sparks],
            openAnimator = bodyAnimator,
            outerProgressAnimator = outerAnimator,
        });
        // Chest and body share one handler, so a click on either folds or unfolds the chip.
        chestButton.Clicked += panel.HandleClick;
        bodyButton.Clicked += panel.HandleClick;
        claimButton.Clicked += panel.HandeClaimButton;
        return root;
    }
}

/*
 * Builds the object tree and the opening animation for two chest popups, which differ only in
 * their template path and root name. Build makes a controller and an animation callback, wires the
 * button to the controller, and hangs both on the popup beside a GiftRewardWindowView whose fields
 * it fills from the tree. Clips finds its targets by paths such as Panel/Stage/Chest, so those
 * paths and the object names in Build must change together.
 */
using Vt;
using Vt.ResModule;
using Vt.Ui;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>The two chest popups, a quest's and a bought one's: the chest in its light, the row its rewards land in, and the collect button.</summary>
public static class QuestRewardWindowLayout
{
    /// <summary>
    /// The keys around the burst are offsets from this time: the chest peaks at 0.88 and settles at
    /// 1.15, while the light appears at 0.9, has faded out by 1.35 and is switched off at 1.4.
    /// </summary>
    private const float RevealAt = 0.9f;

    /// <summary>The chest shakes harder and harder, swells and bursts; the popup counts as open once the rewards have landed.</summary>
    public static AnimatorGraph Clips { get; } = PopupClips.Graph(PopupClips.Opening(1.75f)
        .Rotate("Panel/Stage/Chest", (0.2f, 0f), (0.34f, -6f), (0.48f, 6f), (0.6f, -10f), (0.72f, 10f), (0.82f, -14f), (RevealAt, 0f))
        .Scale("Panel/Stage/Chest", (0.6f, 1f), (RevealAt - 0.02f, 1.2f, Ease.In), (RevealAt + 0.25f, 1f, Ease.OutBack))
        .MoveY("Panel/Stage/Chest", (RevealAt, 30f), (RevealAt + 0.3f, 90f, Ease.Out))
        .Active("Panel/Stage/Burst", (0f, false), (RevealAt, true), (RevealAt + 0.5f, false))
        .Scale("Panel/Stage/Burst", (RevealAt, 0.4f), (RevealAt + 0.45f, 1.7f, Ease.Out))
        .Fade("Panel/Stage/Burst", (RevealAt, 1f), (RevealAt + 0.45f, 0f, Ease.In))
        .Event(RevealAt, QuestRewardWindowController.RevealEvent));

    [ResourcePath(QuestRewardWindowController.TemplatePath)]
    private static SceneObject BuildQuestChest() => Build("QuestRewardWindow");

    [ResourcePath(QuestRewardWindowController.ShopTemplatePath)]
    private static SceneObject BuildShopChest() => Build("chestRewardWindow");

    private static SceneObject Build(string name)
    {
        var events = new AnimationEventCallback();
        var controller = new QuestRewardWindowController { animEventCallback = events };
        // The chest starts at height 30, where MoveY begins, and rises to 90, the centre of the
        // rays and the burst.
        var show = new SceneObject("Stage",
                Rays(new SceneObject("Space").Size(10f).At(Anchor.Center), 470f).Named("Rays").CenteredAt(Anchor.Center, 0f, 90f),
                Icon(out var chest, 300f).Named("Chest").CenteredAt(Anchor.Center, 0f, 30f),
                Icon("Fx_Burst", 520f).Named("Burst").Tint(Theme.Gold).CenteredAt(Anchor.Center, 0f, 90f).Inactive(),
                new SceneObject("Rewards").Size(10f).CenteredAt(Anchor.Center, 0f, -150f).Out(out Transform rewards))
            .Size(760f, 520f);
        var collect = Button(out var confirm, "CollectButton", "STR_COLLECT", ButtonLook.Confirm)
            .OnClick(controller.DisableConfirm).OnClick(controller.HandleCollect).OnBackKey();
        // stageReachedText is left null here, so the view's SetCurrentStageText does nothing for a
        // chest.
        return Popup(name, "STR_QUEST_COMPLETED", Clips, show, collect)
            .Out(out Text title, "Title")
            .With(new GiftRewardWindowView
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

/*
 * Fills the gift timeline and keeps it in step with the player's progress. AwakeMe makes one item
 * for each gift and a single reward line; from then on SetItems only changes their states and
 * texts. It walks the items in the order of world.Gifts, which must rise by stage, because the
 * first unclaimed item becomes the current one. On opening, the view is told which entry to bring
 * into sight.
 */
using Ruda.Data;
using Vt.ResModule;

namespace Ruda.Ui;

/// <summary>The gifts tab: every gift of the ladder on a timeline, and what the next one will bring.</summary>
public sealed class GiftsTimelineWindowController : EmbeddedWindowController<GiftsTimelineWindowView, EmptyWindowParam>
{
    private readonly List<GiftTimelineItem> items = [];
    private GiftRewardItem? currentGiftItem;
    private World world = null!;

    public Template<GiftTimelineItem> giftItemTemplate { get; init; } = GiftTimelineItem.Template;

    public Template<GiftRewardItem> currentGiftItemTemplate { get; init; } = GiftRewardItem.LineTemplate;

    public IReadOnlyList<GiftTimelineItem> Items => items;

    public GiftRewardItem? CurrentGiftItem => currentGiftItem;

    /// <summary>
    /// From the first fight of the last gift stage reached to the first fight of the next gift stage. It belongs to the stage,
    /// not to the claims: it can be full while a reached gift waits to be claimed.
    /// </summary>
    public float GetGiftProgression(ProgressionInfo info)
    {
        var gifts = world.Gifts;
        // Last gift at or below the player's stage and, in the next line, first gift above it;
        // both searches rely on the rising order.
        var reached = gifts.FindLast(gift => gift.Stage <= info.StageIndex);
        var next = gifts.Find(gift => gift.Stage > info.StageIndex);
        var from = reached is null ? 0 : FirstFightOf(reached.Stage);
        // Past the last gift there is no end point, so the huge number keeps the share close to 0.
        var to = next is null ? int.MaxValue : FirstFightOf(next.Stage);
        // With from 20, to 40 and the player at fight 25 this is 5 / 20 = 0.25. The difference is
        // taken in double, so it cannot overflow an int.
        return Math.Min(1f, (float)(info.AbsoluteIndex - from) / (float)((double)to - from));
    }

    protected override void AwakeMe()
    {
        base.AwakeMe();
        world = Ctx.World;
        CreateGiftItemsInList();
        CreateCurrentGiftItem();
    }

    protected override void Subscribe() => Ctx.Session.Events.ProgressChanged += HandleProgressChanged;

    protected override void UnSubscribe() => Ctx.Session.Events.ProgressChanged -= HandleProgressChanged;

    protected override void CustomRefresh() => SetItems();

    protected override void CustomOpen(EmptyWindowParam? param)
    {
        // Reads the states that SetItems has set, so a refresh has to come before it.
        var current = items.FindIndex(item => item.GiftState == GiftTimelineItem.State.Current);
        // With no current gift all are claimed, and the last entry is shown. An empty list gives
        // -1, which the view ignores.
        view.scrollItemIndex = current >= 0 ? current : items.Count - 1;
        view.ScrollToItemIfOpened();
    }

    /// <summary>
    /// The index in the world's fight list, or -1 when no fight has this stage.
    /// </summary>
    private int FirstFightOf(int stage) => world.Fights.FindIndex(fight => fight.Stage == stage);

    private void HandleProgressChanged(ProgressChangedArgs args)
    {
        if (view.IsOpen)
        {
            Refresh();
        }
    }

    private void CreateGiftItemsInList()
    {
        // A second run would double each entry on the timeline.
        if (items.Count > 0)
        {
            Dbg.Get().Assert(false, "This is initial items creation and could be called just once, existing items found!");
            return;
        }

        foreach (var gift in world.Gifts)
        {
            var item = Ctx.ResMan.Make(giftItemTemplate);
            item.Init(gift);
            items.Add(item);
            view.AddGiftItem(item.SceneObject);
        }
    }

    private void CreateCurrentGiftItem()
    {
        if (currentGiftItem is not null)
        {
            Dbg.Get().Assert(false, "This is initial items creation and current gift item can be created just once!");
            return;
        }

        currentGiftItem = Ctx.ResMan.Make(currentGiftItemTemplate);
        view.AddCurrentGiftItem(currentGiftItem.SceneObject);
    }

    private void SetItems()
    {
        // Claims are stored as one number: gifts up to this stage count as claimed.
        var claimed = Ctx.Player.Gifts.LastStageClaimedGift;
        var visibleAhead = world.Settings.GiftsVisibleInFutureCount;
        Gift? currentGift = null;
        foreach (var item in items)
        {
            var stage = item.GiftDef.Stage;
            if (stage <= claimed)
            {
                item.Refresh(GiftTimelineItem.State.Claimed, 1f);
            }
            else if (currentGift is null)
            {
                currentGift = item.GiftDef;
                item.Refresh(GiftTimelineItem.State.Current, GetGiftProgression(Ctx.Helper.GetProgressionInfo(Ctx.Player.Progress.Fight)));
            }
            else
            {
                // The window is measured in stages, not in gifts. With 10 claimed, 20 visible and
                // gifts at 10, 20, 30 and 40, the states are Claimed, Current, NearFuture and
                // Future.
                var near = stage <= claimed + visibleAhead;
                item.Refresh(near ? GiftTimelineItem.State.NearFuture : GiftTimelineItem.State.Future, 0f);
            }
        }

        // Once all gifts are claimed the line is hidden, and its old content no longer matters.
        view.SetCurrentGiftActive(currentGift is not null);
        if (currentGift is not null)
        {
            currentGiftItem!.Init(
                Icons.Load(currentGift.Icon), GiftRewardItem.GiftName(currentGift, Ctx.TextMan), Ctx.TextMan.GetText("STR_YOU_WILL_EARN"));
        }
    }
}

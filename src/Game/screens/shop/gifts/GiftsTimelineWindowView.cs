using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>The gifts tab: the running quest beside its title, the timeline of gifts in a scroll list, and the line of the next gift.</summary>
public sealed class GiftsTimelineWindowView : EmbeddedWindowView
{
    public required ScrollView scrollView;
    public required Transform giftContainer;
    public required Transform currentGiftContainer;

    /// <summary>The entry that the opening brings into view.</summary>
    public int scrollItemIndex;

    public static SceneObject Build()
    {
        var list = ScrollList(out var scroll, out var entries, gap: 0f);
        entries.SceneObject.Padded(new Insets(8f, 24f, 24f, 24f));
        var current = Column(0f).Named("CurrentGift").Out(out Transform currentGift).Padded(new Insets(0f, 6f, 0f, 14f));
        var view = new GiftsTimelineWindowView { scrollView = scroll, giftContainer = entries, currentGiftContainer = currentGift };
        // The running quest rides in the header, beside the title, so that the road of gifts keeps the height of the sheet.
        var quest = CurrentQuestPanel.Build().Grow(100f);
        return TabSheet("GiftsWindow", "STR_TAB_GIFTS", [quest], list, current).With(view).With(new GiftsTimelineWindowController());
    }

    public void AddGiftItem(SceneObject item) => Place(item.Transform, giftContainer);

    public void AddCurrentGiftItem(SceneObject item) => Place(item.Transform, currentGiftContainer);

    public void SetCurrentGiftActive(bool active) => currentGiftContainer.SceneObject.SetActive(active);

    /// <summary>A tab that takes the place of another opens at once, with no frame of opening to bring the entry into view in.</summary>
    public void ScrollToItemIfOpened()
    {
        if (IsOpen && !Opening)
        {
            ScrollToItem();
        }
    }

    protected override void LateUpdate()
    {
        if (Opening)
        {
            ScrollToItem();
        }
    }

    private void ScrollToItem()
    {
        if (scrollItemIndex >= 0 && scrollItemIndex < giftContainer.ChildCount)
        {
            scrollView.CenterOn(giftContainer.GetChild(scrollItemIndex));
        }
    }

    private static void Place(Transform item, Transform container)
    {
        item.SetParent(container, keepWorldPlacement: false);
        item.LocalScale = Vector2.One;
        item.LocalPosition = Vector2.Zero;
    }
}

/*
 * Holds a scrolling list of statistic lines that the controller adds through AddItem while it
 * initialises. Update pins the scroll position while the popup opens, and the close button reaches
 * the controller through an event.
 */
using Vt.ResModule;
using Vt.Ui;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>A line a kind of upgrade: what it is, and what the bought ones add up to.</summary>
public sealed class PrestigeStatsWindowView : PopupWindowView
{
    public required VtButton closeButton;
    public required Transform statsContainer;
    public required ScrollView scrollView;

    public event Action? CloseButtonClicked;

    public void AddItem(PrestigeStatsItem item)
    {
        // Does not keep the world placement, so the line is placed relative to the list; its scale
        // is then set to one.
        item.Transform.SetParent(statsContainer, keepWorldPlacement: false);
        item.Transform.LocalScale = Vector2.One;
    }

    protected override void AwakeMe()
    {
        base.AwakeMe();
        closeButton.Clicked += () => CloseButtonClicked?.Invoke();
    }

    protected override void Update()
    {
        // Set again on each update until the popup has opened, then left alone so that the player
        // can scroll.
        if (Opening)
        {
            scrollView.NormalizedPosition = 1f;
        }
    }

    [ResourcePath(PrestigeStatsWindowController.TemplatePath)]
    private static SceneObject Build()
    {
        var list = ScrollList(out var scroll, out var items, gap: 8f).Height(1000f);
        items.SceneObject.Padded(new Insets(8f, 4f));
        return Popup("PrestigeStatsWindow", "STR_EMBER_STATS",
                Label("STR_EMBER_STATS_INFO", TextStyle.Note with { Size = 30f }),
                list)
            .WithCloseButton(out var close)
            .With(new PrestigeStatsWindowView { closeButton = close, statsContainer = items, scrollView = scroll })
            .With(new PrestigeStatsWindowController());
    }
}

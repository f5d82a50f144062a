using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>The layout of the gifts tab.</summary>
public sealed class GiftsTimelineWindowView : EmbeddedWindowView
{
    public static SceneObject Build() =>
        TabSheet("GiftsWindow", "STR_TAB_GIFTS", []).With(new GiftsTimelineWindowView()).With(new GiftsTimelineWindowController());
}

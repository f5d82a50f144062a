using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>The layout of the trinkets tab.</summary>
public sealed class TrinketWindowView : EmbeddedWindowView
{
    public static SceneObject Build() =>
        TabSheet("TrinketWindow", "STR_TAB_TRINKETS", []).With(new TrinketWindowView()).With(new TrinketWindowController());
}

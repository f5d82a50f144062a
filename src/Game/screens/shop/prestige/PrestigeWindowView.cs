using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>The layout of the prestige tab.</summary>
public sealed class PrestigeWindowView : EmbeddedWindowView
{
    public static SceneObject Build() =>
        TabSheet("PrestigeWindow", "STR_TAB_PRESTIGE", []).With(new PrestigeWindowView()).With(new PrestigeWindowController());
}

using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>The layout of the team tab.</summary>
public sealed class UnitWindowView : EmbeddedWindowView
{
    public static SceneObject Build() =>
        TabSheet("UnitWindow", "STR_TAB_HEROES", []).With(new UnitWindowView()).With(new UnitWindowController());
}

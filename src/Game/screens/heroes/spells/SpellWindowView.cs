using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>The layout of the spells tab.</summary>
public sealed class SpellWindowView : EmbeddedWindowView
{
    public static SceneObject Build() =>
        TabSheet("SpellWindow", "STR_TAB_SPELLS", []).With(new SpellWindowView()).With(new SpellWindowController());
}

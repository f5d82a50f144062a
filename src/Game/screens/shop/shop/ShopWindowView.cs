using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>The layout of the shop tab.</summary>
public sealed class ShopWindowView : EmbeddedWindowView
{
    public static SceneObject Build() =>
        TabSheet("ShopWindow", "STR_TAB_SHOP", []).With(new ShopWindowView()).With(new ShopWindowController());
}

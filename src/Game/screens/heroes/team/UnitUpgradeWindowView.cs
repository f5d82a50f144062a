using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>The layout of the popup of a hero's upgrades.</summary>
public sealed class UnitUpgradeWindowView : PopupWindowView
{
    public static SceneObject Build()
    {
        var controller = new UnitUpgradeWindowController { DestroyAfterClose = false };
        return Popup("UnitUpgradesWindow", title: null).WithCloseButton(() => controller.Close(instant: false))
            .With(new UnitUpgradeWindowView()).With(controller);
    }
}

using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>The layout of the popup that picks a hero for a slot.</summary>
public sealed class UnitSelectionWindowView : PopupWindowView
{
    public static SceneObject Build()
    {
        var controller = new UnitSelectionWindowController { DestroyAfterClose = false };
        return Popup("UnitSelectionWindow", title: null).WithCloseButton(() => controller.Close(instant: false))
            .With(new UnitSelectionWindowView()).With(controller);
    }
}

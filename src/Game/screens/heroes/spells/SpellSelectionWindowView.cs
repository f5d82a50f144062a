using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>The layout of the popup that picks a spell for a slot.</summary>
public sealed class SpellSelectionWindowView : PopupWindowView
{
    public static SceneObject Build()
    {
        var controller = new SpellSelectionWindowController { DestroyAfterClose = false };
        return Popup("SpellSelectionWindow", title: null).WithCloseButton(() => controller.Close(instant: false))
            .With(new SpellSelectionWindowView()).With(controller);
    }
}

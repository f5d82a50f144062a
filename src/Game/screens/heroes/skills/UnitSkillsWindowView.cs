using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>The layout of the popup of a hero's skill tree.</summary>
public sealed class UnitSkillsWindowView : PopupWindowView
{
    public static SceneObject Build()
    {
        var controller = new UnitSkillsWindowController { DestroyAfterClose = false };
        return Popup("UnitSkillsWindow", title: null).WithCloseButton(() => controller.Close(instant: false))
            .With(new UnitSkillsWindowView()).With(controller);
    }
}

using Vt.ResModule;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>The layout of the fresh start after a prestige.</summary>
public sealed class AfterPrestigeWindowView : PopupWindowView
{
    [ResourcePath(AfterPrestigeWindowController.TemplatePath)]
    private static SceneObject Build()
    {
        var controller = new AfterPrestigeWindowController();
        return Popup("AfterPrestigeWindow", title: null).WithCloseButton(() => controller.Close(instant: false))
            .With(new AfterPrestigeWindowView()).With(controller);
    }
}

using Vt.ResModule;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>The layout of the options.</summary>
public sealed class OptionsWindowView : PopupWindowView
{
    [ResourcePath(OptionsWindowController.TemplatePath)]
    private static SceneObject Build()
    {
        var controller = new OptionsWindowController();
        return Popup("OptionsWindow", title: null).WithCloseButton(() => controller.Close(instant: false))
            .With(new OptionsWindowView()).With(controller);
    }
}

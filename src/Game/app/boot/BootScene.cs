/*
 * Assembles the first scene from the lasting tree of RootLayout and a canvas for the boot screen.
 * The canvas shows the title art, a line each for the user id and the version, and a panel of
 * developer buttons. Those buttons call straight into the BootUiController that sits on the same
 * canvas.
 */
using Ruda.Ui;
using static Ruda.Ui.Kit;

namespace Ruda;

/// <summary>The first scene: the root, and the screen that shows while it loads.</summary>
public static class BootScene
{
    public static IEnumerable<SceneObject> Build() => [RootLayout.Build(), Screen()];

    private static SceneObject Screen()
    {
        // Created before the widgets, since the buttons below bind to its methods while they are
        // built.
        var controller = new BootUiController();
        var switcher = Panel(
                Row(
                    SwitchButton("Live", controller.OnLiveWorldSet),
                    SwitchButton("Dev", controller.OnDevWorldSet),
                    SwitchButton("Preview", controller.OnPreviewWorldSet),
                    SwitchButton("Qa", controller.OnQaWorldSet)),
                Button(out var reset, "ResetButton", ButtonLook.Danger, PlainLabel("RESET", TextStyle.Number)).Width(340f).OnClick(controller.OnReset))
            .Named(BootUiController.WorldSwitcher).At(Anchor.Bottom, 0f, 160f);
        // The panel is built in each case but stays hidden without the Dev option. The controller
        // finds it again by the name given above.
        switcher.SetActive(Stage.Current.Host.Options.Dev);

        return MainCanvas(
                "BootUi",
                Layer("Panel", TitleLayout.Backdrop(), TitleLayout.Fireflies(), TitleLayout.RadialGlow(), TitleLayout.Logo()),
                Column(0f, TitleLayout.SmallPrint(out var userId, "UserId"), TitleLayout.SmallPrint(out var version, "Version"))
                    .Across(Anchor.Bottom, Theme.Margin),
                switcher)
            .With(new BootUiView { appVersionText = version, userId = userId, resetButton = reset })
            .With(controller);
    }

    private static SceneObject SwitchButton(string variant, Action choose) =>
        Button(out _, variant + "Button", ButtonLook.Secondary, PlainLabel(variant, TextStyle.Number)).Width(210f).OnClick(choose);
}

/*
 * Builds the title screen in code and returns it as a single root object. Build lays out the
 * backdrop, logo and keepers in a panel, adds the buttons and small print over it, and collects
 * the labels and animators through out parameters. These go into the view, which is attached to
 * the screen together with the controller that handles the clicks.
 */
using Ruda.Sfx;
using Ruda.Ui;
using static Ruda.Ui.Kit;

namespace Ruda;

/// <summary>The title screen: the keepers on the road to the great lantern.</summary>
public static class MenuScene
{
    /// <summary>
    /// Each key is a time and an offset: the logo reaches 16 at second 2 and is back at 0 at second
    /// 4, so the loop restarts without a jump.
    /// </summary>
    private static readonly AnimatorGraph Floating = AnimatorGraph.Playing(new Clip(4f, loop: true).MoveY("", (0f, 0f), (2f, 16f), (4f, 0f)));

    /// <summary>
    /// Waiting swells to 1.04 and returns to 1 every 1.6 seconds. The "play" trigger leads to the
    /// other state, a 0.2 second pop from 0.9 to 1.12; whoever fires it must use that exact name.
    /// </summary>
    private static readonly AnimatorGraph PlayButtonClips = new(
        new AnimatorState("Waiting", new Clip(1.6f, loop: true).Scale("", (0f, 1f), (0.8f, 1.04f), (1.6f, 1f))),
        new AnimatorState("Play", new Clip(0.2f).Scale("", (0f, 0.9f), (0.2f, 1.12f, Ease.OutBack))) { Trigger = "play" });

    // Back to front; a negative scale faces left.
    private static readonly (string Hero, float X, float Y, float Scale)[] Keepers =
    [
        ("Tock", -385f, -350f, 1.15f), ("Cinder", 385f, -350f, -1.15f),
        ("Marisol", -215f, -410f, 1.3f), ("Fennel", 215f, -410f, -1.3f),
        ("Brannock", 0f, -470f, 1.5f),
    ];

    public static IEnumerable<SceneObject> Build()
    {
        // The same instance takes the button handlers and is attached to the screen at the end, so
        // clicks reach the controller that lives in the scene.
        var controller = new MenuUiController();
        var panel = Layer("Panel",
        [
            TitleLayout.Backdrop(),
            TitleLayout.RadialGlow(),
            TitleLayout.Logo().Playing(Floating).Out(out Animator logo),
            .. Keepers.Select(keeper => Standee(keeper.Hero, keeper.Scale).At(Anchor.Center, keeper.X, keeper.Y)),
            TitleLayout.Fireflies(),
        ]);
        var play = Button(out _, "PlayButton", ButtonLook.Confirm, Label("STR_MENU_PLAY", TextStyle.Title with { Size = 76f }))
            .Size(520f, 170f).CenteredAt(Anchor.Bottom, 0f, 300f).OnClick(controller.OnPlayButton)
            .With(new VtButtonSound { soundEvent = SoundEventType.UI_playButton }).Playing(PlayButtonClips).Out(out Animator playAnimator);
        var reset = Button(out _, "ResetButton", ButtonLook.Danger, PlainLabel("RESET", TextStyle.Number))
            .Width(220f).At(Anchor.TopLeft, Theme.Margin, -Theme.Margin).OnClick(controller.OnResetButton);
        // Built in any case, but active only when the host runs with its Dev option.
        reset.SetActive(Stage.Current.Host.Options.Dev);

        var screen = MainCanvas(
            "MenuUi",
            panel,
            play,
            IconButton(out _, "OptionsButton", "Gear", ButtonLook.Secondary, 132f).CenteredAt(Anchor.Bottom, -370f, 300f).OnClick(controller.OnOptionsButton),
            IconButton(out _, "QuitButton", "Close", ButtonLook.Danger, 132f).CenteredAt(Anchor.Bottom, 370f, 300f).OnClick(controller.OnQuit),
            reset,
            Column(0f, TitleLayout.SmallPrint(out var userId, "UserId"), TitleLayout.SmallPrint(out var version, "Version"))
                .Across(Anchor.Bottom, Theme.Margin));
        // Made last, since it needs the labels and animators that the builders above hand out.
        var view = new MenuUiView { versionIdentifier = version, userId = userId, logoAnimator = logo, playButtonAnimator = playAnimator };
        return [screen.With(view).With(controller)];
    }
}

/*
 * Shows and hides the loading wheel through IUi and checks its scene object and fade in the game
 * that ServicesTest provides. Time runs after each call, because the wheel is switched off only
 * once its fade has ended.
 */
using Lanternfall.Workbench;
using Ruda;
using Vt.Sl;

namespace Lanternfall.Game.Tests;

public sealed class LoadingWheelTests : ServicesTest
{
    [Fact]
    public void The_wheel_is_put_away_once_it_has_faded_and_comes_back_when_shown_again()
    {
        var ui = Root.Resolve<IUi>();
        var wheel = Game.Stage.FindAll<UiManager>().Single().loadingWheel.SceneObject;
        var fade = wheel.GetComponent<CanvasGroup>()!;

        // The second round starts from a wheel that the first has switched off, which proves that
        // it can return.
        for (var round = 0; round < 2; round++)
        {
            ui.ShowLoadingSceen();
            Game.Run(1);
            Assert.True(wheel.ActiveInHierarchy);
            Assert.Equal(1f, fade.Alpha, 0.01f);

            ui.HideLoadingScreen();
            Game.Run(0.5);
            Assert.False(wheel.ActiveSelf);
        }

        // A request that starts and ends within one frame never shows it, and leaves nothing turning.
        ui.ShowLoadingSceen();
        ui.HideLoadingScreen();
        Game.Run(0.5);
        Assert.False(wheel.ActiveSelf);
    }
}

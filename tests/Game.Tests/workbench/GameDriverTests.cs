/*
 * Checks the driver that other tests rely on: that its clicks go through hit testing like a
 * player's, that exceptions thrown by components surface in the test, and that a restart keeps
 * preferences while the clock moves on. The scenes are built by hand from panels and small
 * components.
 */
using Lanternfall.Engine.Ui;
using Lanternfall.Workbench;

namespace Lanternfall.Game.Tests.Workbench;

public class GameDriverTests
{
    [Fact]
    public void A_click_reaches_its_button_and_says_why_when_it_cannot()
    {
        using var game = new GameDriver();
        var clicks = 0;
        var buy = Panel("Buy", 200).With(out var button, new Button());
        // Larger than the button and later among the children, so once active it takes the
        // button's clicks. The refused clicks must not count, hence the single one at the end.
        var cover = Panel("Cover", 900).Inactive();
        button.Clicked += () => clicks++;
        game.Show(new SceneObject("Shop", buy, cover).With(new Canvas()));

        game.Click("Shop/Buy");
        cover.SetActive(true);
        Assert.Contains("land on Shop/Cover", Assert.Throws<DriverException>(() => game.Click("Buy")).Message);
        buy.SetActive(false);
        Assert.Contains("Shop/Buy, which is hidden", Assert.Throws<DriverException>(() => game.Click("Buy")).Message);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void An_exception_in_the_game_fails_the_caller()
    {
        using var game = new GameDriver();
        var failure = Assert.Throws<DriverException>(() => game.Show(new SceneObject("Broken").With(new Broken())));
        Assert.IsType<DivideByZeroException>(failure.InnerException);
    }

    [Fact]
    public void A_restart_launches_again_with_the_same_preferences_after_the_time_away()
    {
        using var game = new GameDriver();
        var start = WallClock.UtcNow;
        // The launch action runs again on the restart: the first start stores 1, the second reads
        // it back and stores 2.
        game.Launch(stage => stage.Host.Preferences.SetInt("starts", stage.Host.Preferences.GetInt("starts") + 1));
        game.Step(28);
        game.Restart(away: TimeSpan.FromHours(1));

        Assert.Equal(2, game.Preferences.GetInt("starts"));
        // The hour away makes 3600 of these seconds; the remaining one is the game time passed in
        // the launches and steps.
        Assert.Equal(TimeSpan.FromSeconds(3601), WallClock.UtcNow - start);
    }

    private static SceneObject Panel(string name, float size)
    {
        var panel = new SceneObject(name).With(new Box { RaycastTarget = true });
        panel.Transform.Size = new Vector2(size);
        return panel;
    }

    private sealed class Broken : Component
    {
        protected override void Start() => throw new DivideByZeroException();
    }
}

/*
 * Calls SleepWatch.Look by hand on a driven game whose clock the tests move. Advance lets time
 * pass without frames, as a sleeping machine does, while Set only changes what the wall clock
 * shows. A PauseRecorder in the scene notes which pauses the game hears and at what time.
 */
using Lanternfall.Desktop;
using Lanternfall.Workbench;

namespace Lanternfall.Game.Tests.Desktop;

public class SleepWatchTests
{
    [Fact]
    public void Sleep_is_a_pause_stamped_at_its_start_and_then_a_resume_unless_the_game_was_minimised()
    {
        using var game = new GameDriver();
        game.Show(new SceneObject("Root").With(out var recorder, new PauseRecorder()));
        var watch = new SleepWatch(game.Stage);
        game.Run(2);
        Assert.False(watch.Look());

        var bedtime = WallClock.UtcNow;
        game.Clock.Advance(TimeSpan.FromHours(8));
        Assert.True(watch.Look());
        // Look runs after the eight hours, yet the pause must carry the time before them and the
        // resume the time after.
        Assert.Equal([(true, bedtime), (false, bedtime.AddHours(8))], recorder.Heard);

        // A game that is already paused gets no second pause, and above all no resume, which would
        // wake it while minimised.
        game.Stage.SetPaused(true);
        game.Clock.Advance(TimeSpan.FromHours(8));
        Assert.False(watch.Look());
        Assert.True(game.Stage.IsPaused);
    }

    [Theory]
    [InlineData(365)]
    [InlineData(-365)]
    public void The_wall_clock_set_while_the_game_runs_is_no_sleep(int days)
    {
        using var game = new GameDriver();
        game.Show(new SceneObject("Root").With(out var recorder, new PauseRecorder()));
        var watch = new SleepWatch(game.Stage);
        game.Run(2);

        game.Clock.Set(TimeSpan.FromDays(days));
        game.Run(1);

        Assert.False(watch.Look());
        Assert.Empty(recorder.Heard);
    }

    /// <summary>
    /// Reads the clock inside the callback, so it records the time that components see during the
    /// pause.
    /// </summary>
    private sealed class PauseRecorder : Component
    {
        public List<(bool, DateTimeOffset)> Heard { get; } = [];

        protected override void OnApplicationPause(bool paused) => Heard.Add((paused, WallClock.UtcNow));
    }
}

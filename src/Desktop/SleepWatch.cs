namespace Lanternfall.Desktop;

/// <summary>Turns a long gap between two frames, as after the machine's sleep, into the pause and resume that nobody announced.</summary>
public sealed class SleepWatch(Stage stage)
{
    private static readonly TimeSpan LongGap = TimeSpan.FromSeconds(10);

    private long lastLook = Now(stage);

    /// <summary>Call before anything else reaches the stage. True when there was a gap.</summary>
    public bool Look()
    {
        var gapStart = lastLook;
        lastLook = Now(stage);
        var gap = TimeSpan.FromMilliseconds(lastLook - gapStart);
        if (stage.IsPaused || gap < LongGap)
        {
            return false;
        }

        // The game stamps the pause with the wall clock, and the time away counts from that stamp.
        var clock = WallClock.Source;
        WallClock.Source = new ManualClock(clock.GetUtcNow() - gap);
        try
        {
            stage.SetPaused(true);
        }
        finally
        {
            WallClock.Source = clock;
        }

        stage.SetPaused(false);
        return true;
    }

    // On the clock that counts sleep: the wall clock set forward while the game runs is no gap.
    private static long Now(Stage stage) => stage.Host.UnbiasedClock.UnixMilliseconds;
}

namespace Lanternfall.Desktop;

/// <summary>Turns a long gap between two frames, as after the machine's sleep, into the pause and resume that nobody announced.</summary>
public sealed class SleepWatch(Stage stage)
{
    private static readonly TimeSpan LongGap = TimeSpan.FromSeconds(10);

    private DateTimeOffset lastLook = WallClock.UtcNow;

    /// <summary>Call before anything else reaches the stage. True when there was a gap.</summary>
    public bool Look()
    {
        var gapStart = lastLook;
        lastLook = WallClock.UtcNow;
        if (stage.IsPaused || lastLook - gapStart < LongGap)
        {
            return false;
        }

        // The game stamps the pause with the wall clock, and the time away counts from that stamp.
        var clock = WallClock.Source;
        WallClock.Source = new ManualClock(gapStart);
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
}

namespace Lanternfall.Workbench;

/// <summary>How many times faster than real time the scripted player plays, over the command's own default of three hours.</summary>
public static class PlaythroughBench
{
    private const double Hours = 3;

    [Benchmark("playthrough_speed_x")]
    private static double Speed()
    {
        var report = Playthrough.Play(Hours, seed: 1);
        return report.Failure is { } failure ? throw new InvalidOperationException(failure) : report.Played / report.RealTime;
    }
}

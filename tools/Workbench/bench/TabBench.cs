using System.Diagnostics;
using Lanternfall.Desktop;
using Ruda.Ui;

namespace Lanternfall.Workbench;

/// <summary>Each tab opened for the first time in a battle, by a click that comes through the window's frames.</summary>
public static class TabBench
{
    private const int WarmUpFrames = 300;
    private const int FramesPerTab = 60;
    private const double FrameBudgetMs = 1000 / 60.0;

    private static readonly string[] Tabs = [TabNames.Heroes, TabNames.Spells, TabNames.Trinkets, TabNames.Prestige, TabNames.Gifts, TabNames.Shop];

    /// <summary>The frames over a sixtieth of a second in the second after the click, for the worst of the tabs.</summary>
    [Benchmark("tab_first_open_dropped_frames")]
    private static double FirstOpen()
    {
        using var game = LateFightBench.Quiet();
        using var desktop = new WindowSystem();
        using var window = new GameWindow(540, 960, software: false);
        using var loop = new FrameLoop(window, game.Stage);
        for (var i = 0; i < WarmUpFrames; i++)
        {
            loop.Turn();
        }

        var worst = 0;
        foreach (var tab in Tabs)
        {
            game.Stage.Input.MovePointer(game.Stage.Camera.WorldToScreen(game.ReachablePoint(game.Find(tab))));
            game.Stage.Input.PressPointer();
            var dropped = Timed(loop);
            game.Stage.Input.ReleasePointer();
            for (var i = 1; i < FramesPerTab; i++)
            {
                dropped += Timed(loop);
            }

            worst = Math.Max(worst, dropped);
        }

        if (loop.IsOver || game.Stage.IsPaused)
        {
            throw new OperationCanceledException("The window was closed or minimised during the measurement.");
        }

        return worst;
    }

    private static int Timed(FrameLoop loop)
    {
        var start = Stopwatch.GetTimestamp();
        loop.Turn();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds > FrameBudgetMs ? 1 : 0;
    }
}

using System.Diagnostics;
using Lanternfall.Desktop;
using Ruda.Ui;

namespace Lanternfall.Workbench;

/// <summary>Each tab opened for the first time in a battle, by a click that comes through the window's frames.</summary>
public static class TabBench
{
    private const int WarmUpFrames = 300;
    // The costly work of an opening falls in its first frames; the rest of the slide is like any frame.
    private const int FramesPerTab = 10;
    private const double FrameBudgetMs = 1000 / 60.0;

    private static readonly string[] Tabs = [TabNames.Heroes, TabNames.Spells, TabNames.Trinkets, TabNames.Prestige, TabNames.Gifts, TabNames.Shop];

    /// <summary>
    /// For the worst of the tabs, the frames over a sixtieth of a second just after the click, less those over it just before:
    /// on a busy machine some frames are slow whatever is opened.
    /// </summary>
    [Benchmark("tab_first_open_dropped_frames")]
    private static double FirstOpen()
    {
        using var game = LateFightBench.Quiet();
        using var desktop = new WindowSystem();
        using var window = new GameWindow(540, 960, Renderer.OpenGl);
        using var loop = new FrameLoop(window, game.Stage);
        for (var i = 0; i < WarmUpFrames; i++)
        {
            loop.Turn();
        }

        var worst = 0;
        foreach (var tab in Tabs)
        {
            var before = 0;
            for (var i = 0; i < FramesPerTab; i++)
            {
                before += Timed(loop);
            }

            game.Stage.Input.MovePointer(game.Stage.Camera.WorldToScreen(game.ReachablePoint(game.Find(tab))));
            game.Stage.Input.PressPointer();
            var dropped = Timed(loop);
            game.Stage.Input.ReleasePointer();
            for (var i = 1; i < FramesPerTab; i++)
            {
                dropped += Timed(loop);
            }

            worst = Math.Max(worst, dropped - before);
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

using System.Diagnostics;
using Lanternfall.Desktop;

namespace Lanternfall.Workbench;

/// <summary>Times frames in the real window, without the frame rate's cap.</summary>
public static class FrameBench
{
    private const int WarmUpFrames = 300;
    private const int Batches = 10;
    private const int BatchFrames = 100;

    public static double MedianFrameMilliseconds(Action<Stage> setUp)
    {
        using var stage = new Stage();
        setUp(stage);
        return MeanFrameMilliseconds(stage);
    }

    /// <summary>For a stage that is set up already, such as a <see cref="GameDriver"/>'s, which stays its owner's to dispose.</summary>
    public static double MeanFrameMilliseconds(Stage stage)
    {
        using var desktop = new WindowSystem();
        using var window = new GameWindow(540, 960, Renderer.OpenGl);
        using var loop = new FrameLoop(window, stage);
        Turn(loop, WarmUpFrames);

        // The median batch, so that a burst of work elsewhere on the machine does not pass for the game's.
        var batches = new double[Batches];
        for (var i = 0; i < Batches; i++)
        {
            var start = Stopwatch.GetTimestamp();
            Turn(loop, BatchFrames);
            batches[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds / BatchFrames;
        }

        Array.Sort(batches);
        return (batches[(Batches - 1) / 2] + batches[Batches / 2]) / 2;
    }

    [Benchmark("reference_frame_ms", Rank = -1)]
    private static double ReferenceFrame() => MedianFrameMilliseconds(stage => stage.Add(ReferenceScene.Build()));

    private static void Turn(FrameLoop loop, int frames)
    {
        var goal = Time.FrameCount + frames;
        for (var i = 0; i < frames; i++)
        {
            loop.Turn();
        }

        if (Time.FrameCount != goal)
        {
            throw new OperationCanceledException("The window was closed or minimised during the measurement.");
        }
    }
}

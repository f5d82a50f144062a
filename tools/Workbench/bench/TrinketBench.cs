using Lanternfall.Engine.Ui;
using Ruda.Ui;

namespace Lanternfall.Workbench;

/// <summary>The trinkets tab open over the overlay with a bag of 200 unworn trinkets, scrolled from end to end and back.</summary>
public static class TrinketBench
{
    private const int BagSize = 200;

    [Benchmark("trinket_grid_scroll_frame_ms")]
    private static double GridScroll()
    {
        var start = new FixturePlayer(GameDriver.ShippedWorld());
        FixtureTrinkets.ReachTab(start);
        FixtureTrinkets.FillBag(start, BagSize);
        using var game = new GameDriver().WithOverlay(start);
        game.Click(TabNames.Trinkets);
        game.Run(0.5);
        var scroll = game.Find<ScrollView>("TrinketWindow/Panel/Body/Bag/ScrollView");
        game.Stage.Add(new SceneObject("Scroller").With(new Scroller { View = scroll }));
        return FrameBench.MeanFrameMilliseconds(game.Stage);
    }

    /// <summary>Moves the grid every frame, a full sweep in about three seconds.</summary>
    private sealed class Scroller : Component
    {
        private float time;

        public required ScrollView View { get; init; }

        protected override void Update()
        {
            time += Time.Delta;
            View.NormalizedPosition = 0.5f + (0.5f * MathF.Cos(time));
        }
    }
}

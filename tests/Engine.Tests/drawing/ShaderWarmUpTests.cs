using SkiaSharp;

namespace Lanternfall.Engine.Tests;

public class ShaderWarmUpTests
{
    // A kind that draws nothing, cut off by its own clip or too faint, would compile nothing and leave its stutter for a fight.
    [Fact]
    public void Every_kind_that_it_readies_puts_pixels_down()
    {
        using var painter = new Painter();
        using var warmUp = new ShaderWarmUp(gpu: null);
        using var target = SKSurface.Create(new SKImageInfo(256, 128, SKColorType.Rgba8888, SKAlphaType.Premul));
        var blank = new List<int>();
        for (var step = 0; step < warmUp.Count; step++)
        {
            target.Canvas.Clear(SKColors.Transparent);
            warmUp.Draw(painter, target, step);
            // Raw bytes: light that is added comes without alpha.
            using var pixels = target.Snapshot();
            using var bitmap = SKBitmap.FromImage(pixels);
            if (!bitmap.GetPixelSpan().ContainsAnyExcept((byte)0))
            {
                blank.Add(step);
            }
        }

        Assert.Empty(blank);
    }

    [Fact]
    public void Once_done_it_leaves_the_bake_cache_and_the_window_as_they_were()
    {
        using var painter = new Painter();
        var warmUp = new ShaderWarmUp(gpu: null);
        using var window = SKSurface.Create(new SKImageInfo(64, 64, SKColorType.Rgba8888, SKAlphaType.Premul));
        var bytes = BakeCache.Bytes;

        for (var frame = 0; frame < 100 && !warmUp.IsDone; frame++)
        {
            warmUp.Run(painter, window);
        }

        Assert.True(warmUp.IsDone);
        Assert.Equal(bytes, BakeCache.Bytes);
        Assert.Equal(1, window.Canvas.SaveCount);
    }
}

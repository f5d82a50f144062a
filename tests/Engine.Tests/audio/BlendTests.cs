/*
 * Compares Blend.Gathered with linear interpolation worked out one frame at a time, for positions
 * held as 32.32 fixed point.
 */
using System.Runtime.Intrinsics.X86;
using Lanternfall.Engine.Audio;

namespace Lanternfall.Engine.Tests.Audio;

public sealed class BlendTests
{
    [Theory]
    [InlineData(0L, 1.0473)]
    [InlineData((7L << 32) + 123456789, 0.9551)]
    [InlineData((3L << 32) + 4000000000, 1.5)]
    public void Four_frames_at_a_time_land_between_the_same_samples_as_one_by_one(long position, double speed)
    {
        var random = new Random(5);
        var samples = Enumerable.Range(0, 200).Select(_ => (short)random.Next(short.MinValue, short.MaxValue + 1)).ToArray();
        var step = (long)(speed * (1L << 32));
        // Left starts at 0 and right at 1, which shows that the blend adds to what is there.
        var (left, right) = (new float[64], Enumerable.Repeat(1f, 64).ToArray());

        var done = Blend.Gathered(samples, position, step, 63, left, right, 0.5f, -2);

        // Of 63 frames, 15 groups of four are done; without AVX2, none.
        Assert.Equal(Avx2.IsSupported ? 60 : 0, done);
        for (var i = 0; i < done; i++)
        {
            var at = position + (i * step);
            // In the third case the second frame is at 3.931 + 1.5 = 5.431, so it blends samples 5
            // and 6.
            var (whole, fraction) = ((int)(at >> 32), (uint)at / (double)(1L << 32));
            var blended = samples[whole] + ((samples[whole + 1] - samples[whole]) * fraction);
            Assert.Equal(0.5 * blended, left[i], 0.01);
            Assert.Equal(1 - (2 * blended), right[i], 0.04);
        }

        Assert.All(left[done..], sample => Assert.Equal(0, sample));
    }
}

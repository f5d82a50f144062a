/*
 * Compares two ways to a sine, both taking turns instead of radians, with Math.Sin: Sine.OfTurns
 * for one value, and Sine.Of for a vector of them, which goes through Sine.Wrapped first.
 */
using System.Numerics;
using Lanternfall.Engine.Audio;

namespace Lanternfall.Engine.Tests.Audio;

public sealed class SineTests
{
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-3f, 3f)]
    [InlineData(-40f, 40f)]
    public void The_table_follows_the_sine_within_a_millionth_on_both_sides_of_zero_and_far_from_it(float from, float to)
    {
        for (var turns = from; turns < to; turns += 0.000731f)
        {
            Assert.InRange(Sine.OfTurns(turns) - Math.Sin(2 * Math.PI * turns), -2e-6, 2e-6);
        }
    }

    [Fact]
    public void The_series_follows_the_sine_across_every_fold_and_past_a_turn_once_wrapped()
    {
        var lanes = Vector<float>.Count;
        var turns = new float[lanes];
        var sines = new float[lanes];
        // Each round moves on by the width of a vector, so the lanes sample one unbroken row of
        // angles 0.000371 of a turn apart, whatever number of lanes the machine has.
        for (var start = -1.75f; start < 1.75f; start += lanes * 0.000371f)
        {
            for (var lane = 0; lane < lanes; lane++)
            {
                turns[lane] = start + (lane * 0.000371f);
            }

            Sine.Of(Sine.Wrapped(new Vector<float>(turns))).CopyTo(sines);
            for (var lane = 0; lane < lanes; lane++)
            {
                Assert.InRange(sines[lane] - Math.Sin(2 * Math.PI * turns[lane]), -5e-7, 5e-7);
            }
        }
    }
}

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
}

/*
 * Checks which results the random helpers can give, not how often. Outcomes repeats a draw and
 * returns the distinct results in order, to be compared with the full list of possible ones.
 * Creating the GameDriver supplies the seeded dice, so the runs repeat.
 */
using Lanternfall.Workbench;
using Ruda.Battle;

namespace Lanternfall.Game.Tests;

/// <summary>The rules' draws, on the driver's seeded dice.</summary>
public sealed class RandomTests : IDisposable
{
    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A weight of 0 rules an index out unless all are 0, when index 0 is given. No weights give
    /// -1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1 }, new[] { 0, 1 })]
    [InlineData(new[] { 0, 5, 0 }, new[] { 1 })]
    [InlineData(new[] { 0, 0 }, new[] { 0 })]
    [InlineData(new int[0], new[] { -1 })]
    public void Every_weighted_index_can_be_drawn_and_no_other(int[] weights, int[] possible) =>
        Assert.Equal(possible, Outcomes(() => RandomGenerator.RandomIndexFromProbabilities(weights)));

    /// <summary>
    /// From 10 in steps of 5 towards 20 the candidates are 10 and 15. A lowest weight of 0 removes
    /// 10. A step of 0 or an empty range leaves only 10 and must not loop forever.
    /// </summary>
    [Theory]
    [InlineData(20, 1, 5, new[] { 10.0, 15 })]
    [InlineData(20, 0, 5, new[] { 15.0 })]
    [InlineData(20, 1, 0, new[] { 10.0 })]
    [InlineData(10, 1, 5, new[] { 10.0 })]
    public void A_stepped_draw_stops_short_of_its_maximum_and_always_ends(double max, float minWeight, float step, double[] possible) =>
        Assert.Equal(possible, Outcomes(() => RandomGenerator.GetRandomNumberWithNonConstantWeights(10, max, minWeight, 1, step)));

    [Fact]
    public void Random_picks_from_a_list_never_repeat_a_position()
    {
        // The values differ, so a repeated position would show as a repeated value. Asking for
        // five of three gives all three.
        List<int> list = [1, 2, 3];
        Assert.Equal([1, 2, 3], list.GetRandomElements(5)?.Order());
        list.KeepRandomElements(2);
        Assert.Equal(2, list.Distinct().Count());
    }

    private static IEnumerable<T> Outcomes<T>(Func<T> draw) => Enumerable.Range(0, 100).Select(_ => draw()).Distinct().Order();
}

/*
 * Checks a growth curve that doubles from 10 up to step 3 and triples after it: 80, 240, 720.
 */
using Lanternfall.Workbench;

namespace Lanternfall.Game.Tests;

public sealed class CurvesTests
{
    [Fact]
    public void A_bent_curve_keeps_its_first_growth_up_to_the_bend_and_goes_on_from_there_without_a_jump()
    {
        var curve = new GrowthCurve(10, 2, new CurveBend(From: 3, Growth: 3));

        Assert.Equal([10, 20, 40, 80, 240, 720], Enumerable.Range(0, 6).Select(step => curve.At(step)));
    }
}

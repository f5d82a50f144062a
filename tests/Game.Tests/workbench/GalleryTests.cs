/*
 * Draws each method marked as a shot at a small size, and fails it if the picture is nearly
 * uniform or the screen shows faults; the shots are found by their attribute, so a new one is
 * tested without being listed here.
 */
using Lanternfall.Workbench;

namespace Lanternfall.Game.Tests.Workbench;

public class GalleryTests
{
    public static TheoryData<string> Names => [.. NamedMethod.Find<ShotAttribute>().Select(shot => shot.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_shot_has_a_name_of_its_own_and_draws_something_without_a_fault(string name)
    {
        // Fails when two shots share a name, as Single then finds two.
        var shot = Assert.Single(NamedMethod.Find<ShotAttribute>(name), candidate => candidate.Name == name);
        // Copied before the shot is taken, so that pictures already missing are not blamed on it.
        var missing = Art.Missing.ToList();
        Gallery.Take(shot, game =>
        {
            using var surface = new OffscreenSurface(135, 240);
            surface.Draw(game.Stage);
            Assert.True(surface.ReadPixels().Distinct().Count() > 4, "The picture is blank.");
            Assert.Empty(ScreenFaults.Of(game, missing));
        });
    }
}

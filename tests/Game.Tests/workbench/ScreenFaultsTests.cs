/*
 * Builds one screen that holds each kind of fault next to things that look like faults but must be
 * passed over, and compares what ScreenFaults reports with the exact list expected. Label and
 * Picture make the pieces, with sizes that decide whether a text fits.
 */
using Lanternfall.Workbench;

namespace Lanternfall.Game.Tests.Workbench;

public class ScreenFaultsTests
{
    [Fact]
    public void Raw_keys_unfilled_placeholders_labels_too_big_for_their_box_and_absent_or_blank_pictures_are_faults()
    {
        using var game = new GameDriver();
        // Copied before the sprites below are asked for, so that the absent one counts as new to
        // this screen.
        var missing = Art.Missing.ToList();
        // Hidden and InClosed repeat faults of other labels, but one is inactive and the other
        // sits under a disabled canvas, so neither is seen by the player nor reported.
        game.Show(new SceneObject(
                "Screen",
                Label("Key", "STR_SHOP_NOWHERE", 400),
                Label("Placeholder", "You have {COUNT}", 400),
                Label("Long", "A name far too long for a small box", 120),
                Label("Fits", "Fine", 400),
                Label("Hidden", "Another name far too long for it", 120).Inactive(),
                new SceneObject("Closed", Label("InClosed", "STR_SHOP_NOWHERE", 400)).With(new Canvas { Enabled = false }),
                Picture("Icon", Art.Sprite("Blank")),
                Picture("Picture", Art.Sprite("NoPictureHasThisName")))
            .With(new Canvas()));

        var faults = ScreenFaults.Of(game, missing);

        // Collection demands this order and exactly five faults, so a report about Fits, Hidden or
        // Closed fails the test too.
        Assert.Collection(
            faults,
            fault => Assert.Contains("Screen/Key shows the raw STR_SHOP_NOWHERE", fault),
            fault => Assert.Contains("Screen/Placeholder shows the raw {COUNT}", fault),
            fault => Assert.Contains("Screen/Long does not fit", fault),
            fault => Assert.Contains("Screen/Icon shows no picture", fault),
            fault => Assert.Contains("NoPictureHasThisName", fault));
    }

    private static SceneObject Picture(string name, Sprite sprite)
    {
        var picture = new SceneObject(name).With(new Image { Sprite = sprite });
        picture.Transform.Size = new Vector2(100, 100);
        return picture;
    }

    /// <summary>
    /// The height is the same for all labels, so the width decides: the long names get 120, the
    /// others 400.
    /// </summary>
    private static SceneObject Label(string name, string value, float width)
    {
        var label = new SceneObject(name).With(new Text { Value = value, FontSize = 40 });
        label.Transform.Size = new Vector2(width, 60);
        return label;
    }
}

/*
 * Build assembles one new tree per call, which FrameBench adds to a bare stage to time and Shot
 * shows through a driver. Stars and sky are placed in world units, while the panels hang under a
 * Canvas and are laid out in its pixels. Only the stars change from frame to frame, through their
 * Spinner. Counts, sizes and spacing are part of the load, so changing one breaks comparison with
 * earlier figures.
 */
namespace Lanternfall.Workbench;

/// <summary>A fixed load for the engine: a full background, 100 turning sprites and 30 rounded panels with outlined labels.</summary>
public static class ReferenceScene
{
    // Its own art, so that the figure stays comparable when the game's changes. Canvas pixels are halved in a 540x960 window.
    private const string SkySvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="1080" height="1920" viewBox="0 0 1080 1920">
          <linearGradient id="dusk" x2="0" y2="1"><stop stop-color="#2a2358"/><stop offset="1" stop-color="#e0836a"/></linearGradient>
          <rect width="1080" height="1920" fill="url(#dusk)"/>
        </svg>
        """;

    private const string StarSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="160" height="160" viewBox="0 0 160 160">
          <path d="M80 8 102 58 152 80 102 102 80 152 58 102 8 80 58 58Z" fill="#ffd45a" stroke="#24183a" stroke-width="8"/>
        </svg>
        """;

    private static readonly BoxStyle PanelStyle = new() { Fill = Color.Hex(0x4a3f8c), Radius = 28, OutlineWidth = 6 };

    public static SceneObject Build()
    {
        // Made once and shared, so the hundred stars don't each turn the SVG into a sprite.
        var star = Sprite.FromSvg("Star", StarSvg);
        return new SceneObject(
            "Reference",
            new SceneObject("Sky").With(new SpriteRenderer { Sprite = Sprite.FromSvg("Sky", SkySvg), SortingOrder = -1 }),
            new SceneObject("Stars", [.. Enumerable.Range(0, 100).Select(index => Star(star, index))]),
            new SceneObject("Panels", [.. Enumerable.Range(0, 30).Select(Panel)]).With(new Canvas()));
    }

    [Shot("reference")]
    private static void Shot(GameDriver game) => game.Show(Build());

    private static SceneObject Star(Sprite sprite, int index)
    {
        var star = new SceneObject("Star").With(new SpriteRenderer { Sprite = sprite }).With(new Spinner());
        // Ten columns by ten rows centred on the origin; the integer division picks the row. Index
        // 0 lands at (-2.88, -5.4), index 99 at (2.88, 5.4).
        star.Transform.LocalPosition = new Vector2(((index % 10) - 4.5f) * 0.64f, ((index / 10) - 4.5f) * 1.2f);
        star.Transform.LocalRotation = index * 7;
        return star;
    }

    private static SceneObject Panel(int index)
    {
        var label = new SceneObject("Label").With(new Text { Value = $"Lantern {index + 1}", FontSize = 44, OutlineWidth = 5 });
        var panel = new SceneObject("Panel", label).With(new Box { Style = PanelStyle });
        panel.Transform.Size = label.Transform.Size = new Vector2(320, 100);
        // Three columns by ten rows, filled from the top: index 0 sits at (-350, 810), index 29 at
        // (350, -810). At 320 by 100, neighbours stay 30 apart sideways and 80 vertically.
        panel.Transform.AnchoredPosition = new Vector2(((index % 3) - 1) * 350, (4.5f - (index / 3)) * 180);
        return panel;
    }

    private sealed class Spinner : Component
    {
        /// <summary>
        /// Scaled by the frame's time, so the turning speed doesn't depend on the frame rate being
        /// measured.
        /// </summary>
        protected override void Update() => Transform.LocalRotation += 90 * Time.Delta;
    }
}

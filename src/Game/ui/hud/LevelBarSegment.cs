/*
 * Colours one box as lit or unlit, at once or over a short time. SetHighlighted picks the way:
 * straight to the colour, a fade, or a flash when the segment turns from unlit to lit. The running
 * routine is kept in highLightRoutine, so that a new call can stop it before two of them write the
 * colour.
 */
using System.Collections;
using Vt;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>One step of a <see cref="LevelBar"/>.</summary>
public sealed class LevelBarSegment : MonoGod
{
    private static readonly Color Flash = new(1f, 235f / 255f, 4f / 255f, 1f);

    public Color active = Theme.Teal;
    public Color inactive = Theme.Night;
    public required Box image;

    private bool initialized;
    private Routine? highLightRoutine;

    public bool isHighlighted { get; private set; }

    public static Template<LevelBarSegment> Template(float height) => new("LevelBarSegment", () =>
        Shape(Theme.Flat(Color.White)).Named("Segment").Height(height).Grow().Out(out Box box).With(new LevelBarSegment { image = box }));

    public void SetHighlighted(bool highlighted, bool useColorInterpolation)
    {
        highLightRoutine?.Stop();
        highLightRoutine = null;
        // The box is built white, so the first call sets its colour outright.
        if (!useColorInterpolation || !initialized)
        {
            image.Color = highlighted ? active : inactive;
            initialized = true;
        }
        else if (!highlighted)
        {
            highLightRoutine = StartRoutine(Fade(inactive, 0.1f));
        }
        else
        {
            // isHighlighted still holds the state before this call, so only an unlit segment
            // flashes; it must be updated afterwards.
            highLightRoutine = StartRoutine(isHighlighted ? Fade(active, 0.2f) : FlashOn());
        }

        isHighlighted = highlighted;
    }

    private IEnumerator FlashOn()
    {
        yield return Fade(Flash, 0.1f);
        yield return Wait.Seconds(0.05f);
        yield return Fade(active, 0.2f);
    }

    private IEnumerator Fade(Color to, float seconds)
    {
        // Read when Fade is called, so FlashOn's second fade starts from the colour the first one
        // reached.
        var from = image.Color;
        return VisualUtils.Iterate(0f, 1f, seconds, t => image.Color = Color.Lerp(from, to, t));
    }
}

namespace Lanternfall.Engine;

/// <summary>The look of a <see cref="Box"/>. Lengths are canvas pixels; all but the drop lies inside the box's rectangle.</summary>
public sealed record BoxStyle
{
    public Color Fill { get; init; } = Color.White;

    /// <summary>Makes the fill a gradient down to this colour.</summary>
    public Color? FillBottom { get; init; }

    /// <summary>Never more than half the shorter side, so a large one makes a pill or a disc.</summary>
    public float Radius { get; init; }

    public Color Outline { get; init; } = Color.Black;

    public float OutlineWidth { get; init; }

    /// <summary>The height of the darker band along the bottom.</summary>
    public float Lip { get; init; }

    /// <summary>Without one, the lip is a shade of the fill.</summary>
    public Color? LipColor { get; init; }

    /// <summary>The opacity of the white strip along the top; about 0.3 suits a button.</summary>
    public float Gloss { get; init; }

    /// <summary>Without one, the strip's height follows the box's.</summary>
    public float? GlossHeight { get; init; }

    /// <summary>How far the soft shadow falls.</summary>
    public float Drop { get; init; }

    public Color DropColor { get; init; } = Color.Black.WithAlpha(0.35f);

    /// <summary>Whether its rectangle, short of the rounded corners, is wholly solid.</summary>
    internal bool IsOpaque => Fill.A >= 1 && (FillBottom?.A ?? 1) >= 1 && (OutlineWidth <= 0 || Outline.A >= 1)
        && (Lip <= 0 || (LipColor?.A ?? 1) >= 1);

    internal bool IsPlain => this is { Radius: 0, OutlineWidth: 0, Lip: 0, Gloss: 0, Drop: 0, FillBottom: null };
}

namespace Lanternfall.Engine;

/// <summary>
/// A label in its object's rectangle, or around its origin when that has no size. It reads the tags <c>&lt;size=40&gt;</c>,
/// <c>&lt;color=#RRGGBB&gt;</c> and <c>&lt;sprite name=Gold&gt;</c>. <see cref="Graphic.Color"/> colours the letters only.
/// </summary>
public sealed class Text : Graphic
{
    private readonly TextBlock block = new();
    private TextDrawing? drawing;
    private bool shaped;
    private TextFrame? arrangedIn;
    private TextInk? paintedWith;

    public string Value
    {
        get;
        set => shaped &= !SetMeasured(ref field, value);
    } = "";

    public float FontSize
    {
        get;
        set => shaped &= !SetMeasured(ref field, value);
    } = 36;

    public FontWeight Weight
    {
        get;
        set => shaped &= !SetMeasured(ref field, value);
    } = FontWeight.ExtraBold;

    /// <summary>Switch it off for what a player wrote; see also <see cref="Escape"/>.</summary>
    public bool RichText
    {
        get;
        set => shaped &= !SetMeasured(ref field, value);
    } = true;

    public bool Wrap
    {
        get;
        set => SetMeasured(ref field, value);
    }

    /// <summary>When above 0, a text too large for its rectangle shrinks, at most to this size.</summary>
    public float MinFontSize
    {
        get;
        set => SetLook(ref field, value);
    }

    public TextAlign Alignment
    {
        get;
        set => SetLook(ref field, value);
    } = TextAlign.Center;

    public VerticalAlign VerticalAlignment
    {
        get;
        set => SetLook(ref field, value);
    } = VerticalAlign.Middle;

    /// <summary>How far the outline reaches beyond the letters.</summary>
    public float OutlineWidth
    {
        get;
        set => SetLook(ref field, value);
    }

    public Color OutlineColor
    {
        get;
        set => SetLook(ref field, value);
    } = Color.Black;

    /// <summary>With y up, so a shadow below has a negative y.</summary>
    public Vector2 ShadowOffset
    {
        get;
        set => SetLook(ref field, value);
    }

    public Color ShadowColor
    {
        get;
        set => SetLook(ref field, value);
    } = Color.Black.WithAlpha(0.5f);

    /// <summary>Whether it runs out of its rectangle even after wrapping and shrinking.</summary>
    public bool Overflows => Arranged().Overflows;

    /// <summary>The font size after shrinking.</summary>
    public float ShownFontSize => FontSize * Arranged().Scale;

    private protected override Color Tint => Color.White.WithAlpha(Alpha);

    // A text may run out of its rectangle; this is far enough for any that should be seen.
    private protected override float Overhang => Camera.DesignSize.X;

    // Its letters are of the font's size, whatever the rectangle's.
    internal override bool BakesBySize => false;

    /// <summary>Makes a piece show literally inside a text whose tags are read.</summary>
    public static string Escape(string text) => text.Replace("<", $"<{TextShaper.ZeroWidthSpace}");

    public override Vector2 Measure(float width = float.PositiveInfinity) => Shaped().Measure(Wrap && width > 0 ? width : float.MaxValue);

    protected override void OnDestroy()
    {
        drawing?.Leave();
        drawing = null;
    }

    private protected override void Paint(Painter painter, Rect area)
    {
        if (Arranged(area.Size).Size.X <= 0)
        {
            return;
        }

        var ink = new TextInk(Color.WithAlpha(1), OutlineWidth, OutlineColor, ShadowOffset, ShadowColor);
        if (paintedWith != ink || drawing is null)
        {
            paintedWith = ink;
            drawing?.Leave();
            drawing = TextDrawing.Use(new TextLook(Value, FontSize, Weight, RichText, arrangedIn.GetValueOrDefault(), ink, Art.Opened), block);
        }

        var share = new Vector2((int)Alignment, 2 - (int)VerticalAlignment) / 2;
        painter.Snaps = true;
        painter.Draw(drawing, new Rect(area.Min + ((area.Size - block.Size) * share), block.Size).Inflate(drawing.Margin), Tracker);
    }

    private TextBlock Shaped()
    {
        if (!shaped)
        {
            TextShaper.Shape(Value, Typeface.Of(Weight), FontSize, RichText, block.Glyphs);
            shaped = true;
            arrangedIn = null;
        }

        return block;
    }

    private TextBlock Arranged() => Arranged(Transform.Size * (GetComponentInParent<Canvas>() is null ? Camera.PixelsPerUnit : 1));

    private TextBlock Arranged(Vector2 box)
    {
        var frame = new TextFrame(box, Wrap, MinFontSize > 0 ? MathF.Min(1, MinFontSize / FontSize) : 1, Alignment);
        Shaped();
        if (arrangedIn != frame)
        {
            block.Arrange(frame);
            arrangedIn = frame;
            paintedWith = null;
        }

        return block;
    }
}

namespace Lanternfall.Engine;

/// <summary>A graphic of which only a share may show, as in bars and cooldowns.</summary>
public abstract class FilledGraphic : Graphic
{
    public FillMethod FillMethod
    {
        get;
        set => SetLook(ref field, value);
    }

    /// <summary>Fills from the right, from the top, or counter-clockwise.</summary>
    public bool FillReversed
    {
        get;
        set => SetLook(ref field, value);
    }

    /// <summary>Kept between 0 and 1; the NaN of an empty bar's 0 / 0 counts as 0.</summary>
    public float FillAmount
    {
        get;
        set => SetLook(ref field, value > 0 ? MathF.Min(value, 1) : 0);
    } = 1;

    private protected abstract void PaintWhole(Painter painter, Rect area);

    private protected override void Paint(Painter painter, Rect area)
    {
        if (FillAmount >= 1)
        {
            PaintWhole(painter, area);
        }
        else if (FillAmount > 0 && FillMethod == FillMethod.Radial)
        {
            PaintSector(painter, area, 0, MathF.Min(FillAmount, 0.5f) * 360);
            PaintSector(painter, area, 180, FillAmount * 360);
        }
        else if (FillAmount > 0)
        {
            painter.Canvas.Save();
            painter.Clip(Share(area, FillAmount));
            PaintWhole(painter, area);
            painter.Canvas.Restore();
        }
    }

    private protected Rect Share(Rect area, float amount)
    {
        var size = area.Size * (FillMethod == FillMethod.Vertical ? new Vector2(1, amount) : new Vector2(amount, 1));
        return new Rect(FillReversed ? area.Max - size : area.Min, size);
    }

    /// <summary>At most half a turn, which is the overlap of two half-planes and so needs no stencil buffer.</summary>
    private void PaintSector(Painter painter, Rect area, float from, float to)
    {
        if (to <= from)
        {
            return;
        }

        var reach = area.Width + area.Height;
        var rightHalf = new Rect(area.Center.X, area.Center.Y - reach, reach, 2 * reach);
        painter.Canvas.Save();

        // A turned clip is smoothed, and on the processor Skia works out its mask over all that it covers within the clip so
        // far: without this, much of the window, twice, in every frame that a skill charges.
        painter.Clip(area.Inflate(Overhang + 2));
        painter.Clip(rightHalf, FillReversed ? to : -from, area.Center);
        painter.Clip(rightHalf, FillReversed ? from + 180 : 180 - to, area.Center);
        PaintWhole(painter, area);
        painter.Canvas.Restore();
    }
}

/*
 * Holds WidenedBlit to Skia: a test draws the same thing with Skia on one surface and with
 * WidenedBlit on the pixels of its twin, then compares the bytes. Pictures come from Picture and
 * surfaces from Backdrop or Noise, which must give the same pixels at each call for the comparison
 * to mean anything. All tests but the one of a faded box demand equal bytes. Where a third,
 * untouched surface is made, it shows whether anything was drawn, since two blank results would
 * agree as well.
 */
using SkiaSharp;

namespace Lanternfall.Engine.Tests;

public class WidenedBlitTests
{
    // Whether the picture is solid, where it goes, how many more times its middle column is drawn, and the clip.
    public static TheoryData<bool, int, int, int, int, int, int, int> Cases => new()
    {
        { false, 20, 30, 90, 0, 0, 200, 150 },
        { false, 5, 7, 0, 0, 0, 200, 150 },
        { true, 20, 30, 90, 0, 0, 200, 150 },
        { false, 20, 30, 90, 37, 41, 131, 60 },
        { true, 20, 30, 90, 60, 0, 80, 150 },
        { false, -25, -10, 190, 0, 0, 200, 150 },
        { false, 150, 120, 30, 0, 0, 200, 150 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_box_on_whole_pixels_comes_out_as_Skia_draws_it_to_the_byte(
        bool solid, int x, int y, int extra, int clipLeft, int clipTop, int clipRight, int clipBottom)
    {
        using var picture = Picture(solid);
        using var pixels = picture.PeekPixels();
        // The picture is 41 wide, so its middle column is 20. With x at 20 and 90 extra it is
        // drawn 91 times: columns 0 to 19 land on pixels 20 to 39, the middle on 40 to 130, and
        // columns 21 to 40 on 131 to 150.
        var (middle, clip) = (picture.Width / 2, new SKRectI(clipLeft, clipTop, clipRight, clipBottom));
        using var skia = Backdrop();
        using var ours = Backdrop();
        skia.Canvas.ClipRect(clip);
        skia.Canvas.Translate(x, y);
        using (var brush = new SKPaint())
        {
            // As tall as the picture, so the nine-patch keeps its height and only widens. Nearest
            // filtering repeats the column without mixing in its neighbours.
            var stretched = new SKRectI(middle, 0, middle + 1, picture.Height);
            skia.Canvas.DrawImageNinePatch(picture, stretched, new SKRect(0, 0, picture.Width + extra, picture.Height), SKFilterMode.Nearest, brush);
        }

        using (var target = ours.PeekPixels())
        {
            WidenedBlit.Draw(target, clip, pixels, x, y, middle, extra);
        }

        using var untouched = Backdrop();
        Assert.NotEqual(Bytes(untouched), Bytes(ours));
        Assert.Equal(Bytes(skia), Bytes(ours));
    }

    // Whether the picture is solid, where it goes, and the clip: cut on each side in turn, and the picture off each edge.
    [Theory]
    [InlineData(false, 20, 30, 0, 0, 200, 150)]
    [InlineData(true, 20, 30, 0, 0, 200, 150)]
    [InlineData(false, 20, 30, 37, 0, 200, 150)]
    [InlineData(true, 20, 30, 0, 44, 200, 150)]
    [InlineData(false, 20, 30, 0, 0, 49, 150)]
    [InlineData(true, 20, 30, 0, 0, 200, 51)]
    [InlineData(false, -7, 130, 0, 0, 200, 150)]
    [InlineData(true, 180, -12, 0, 0, 200, 150)]
    [InlineData(false, 70, 50, 60, 60, 90, 70)]
    public void A_picture_on_whole_pixels_with_nothing_stretched_comes_out_as_Skia_draws_it_to_the_byte(
        bool solid, int x, int y, int clipLeft, int clipTop, int clipRight, int clipBottom)
    {
        using var picture = Picture(solid);
        using var pixels = picture.PeekPixels();
        var clip = new SKRectI(clipLeft, clipTop, clipRight, clipBottom);
        using var skia = Backdrop();
        using var ours = Backdrop();
        using (var brush = new SKPaint())
        {
            skia.Canvas.ClipRect(clip);
            skia.Canvas.DrawImage(picture, x, y, new SKSamplingOptions(SKFilterMode.Nearest), brush);
        }

        using (var target = ours.PeekPixels())
        {
            // With nothing extra, column 0 is drawn once like the others, which makes this a plain
            // copy. At -7, 130 columns 7 to 40 land on pixels 0 to 33, and only the first 20 rows
            // fit above the lower edge.
            WidenedBlit.Draw(target, clip, pixels, x, y, 0, 0);
        }

        using var untouched = Backdrop();
        Assert.NotEqual(Bytes(untouched), Bytes(ours));
        Assert.Equal(Bytes(skia), Bytes(ours));
    }

    // Carry a rectangle onto the pixels: as they are, and as the world, whose y runs up, is carried there.
    private static readonly Matrix3x2[] Carries =
    [
        Matrix3x2.Identity,
        new(1.5f, 0, 0, -0.75f, 20.25f, 120.5f),
        new(2, 0, 0, -0.5f, 0.499999f, 0.500001f),
    ];

    // The colour, the rectangle, how it is carried onto the pixels, how far the clip lies inside them and whether anything shows.
    // Edges fall on half pixels and near them, a rectangle runs off the pixels, and some are a pixel thin or thinner.
    public static TheoryData<uint, float, float, float, float, int, int, bool> Fills => new()
    {
        { 0x80203040, 10.5f, 20.5f, 100.5f, 60.5f, 0, 0, true },
        { 0xFFC08040, 10.3f, 20.7f, 100.6f, 60.2f, 0, 25, true },
        { 0x03FFFFFF, 12.1f, 40.3f, 70.8f, 50.45f, 1, 0, true },
        { 0xFE102030, -30, -20, 300, 200, 0, 0, true },
        { 0xC0602080, -50, -250, 400, 300, 2, 40, true },
        { 0x40FF0000, 50.4f, 10, 0.3f, 100, 0, 0, true },
        { 0x40FF0000, 10, 70.49f, 150, 1.02f, 0, 0, true },
        { 0x40FF0000, 50.6f, 10, 0.3f, 100, 0, 0, false },
        { 0x9000FF00, 10, 10, 70, 100, 0, 80, false },
    };

    /// <summary>
    /// A pixel is covered when its centre lies inside. A width of 0.3 from 50.4 holds the centre at
    /// 50.5 and fills one column; from 50.6 it ends at 50.9, holds none and must change nothing. A
    /// height of 1.02 from 70.49 holds 70.5 and 71.5, so two rows.
    /// </summary>
    [Theory]
    [MemberData(nameof(Fills))]
    public void A_filled_rectangle_covers_and_blends_the_pixels_as_Skia_does_to_the_byte(
        uint color, float left, float top, float width, float height, int carry, int clipInset, bool shows)
    {
        var (area, toTarget) = (SKRect.Create(left, top, width, height), Carries[carry]);
        // The sides are inset unequally, so that mixing them up would show. An inset of 80 gives
        // 80, 40, 160, 70; the fill that spans 10 to 80 across then ends just where the clip
        // starts.
        var clip = new SKRectI(clipInset, clipInset / 2, 200 - (clipInset / 2), 150 - clipInset);
        using var skia = Noise();
        using var ours = Noise();
        using (var brush = new SKPaint { Color = new SKColor(color) })
        {
            skia.Canvas.ClipRect(clip);
            var matrix = toTarget.ToSkia();
            skia.Canvas.SetMatrix(in matrix);
            skia.Canvas.DrawRect(area, brush);
        }

        using (var target = ours.PeekPixels())
        {
            // Fill gets the rectangle uncarried. The second matrix turns y over: a top of 40.3
            // lands at about 90.3 and a bottom of 90.75 at about 52.4, so which edge is the upper
            // one cannot be taken from the rectangle.
            WidenedBlit.Fill(target, clip, area, toTarget, new SKColor(color));
        }

        using var untouched = Noise();
        Assert.Equal(shows, !Bytes(untouched).SequenceEqual(Bytes(ours)));
        Assert.Equal(Bytes(skia), Bytes(ours));
    }

    [Fact]
    public void A_fill_of_every_alpha_blends_as_Skia_does_over_every_shade_to_the_byte()
    {
        for (var alpha = 0; alpha < 256; alpha++)
        {
            // The products wrap within a byte, which varies the shades from pass to pass: alpha 10
            // gives red 114, green 245 and blue 242. The colour is not premultiplied yet.
            var color = new SKColor((byte)(alpha * 37), (byte)(255 - alpha), (byte)(alpha * 101), (byte)alpha);
            // Made afresh for each alpha, since fills piled on one another would soon wear away
            // the range of shades beneath.
            using var skia = Noise();
            using var ours = Noise();
            using (var brush = new SKPaint { Color = color })
            {
                skia.Canvas.DrawRect(0, 0, 200, 150, brush);
            }

            using (var target = ours.PeekPixels())
            {
                WidenedBlit.Fill(target, new SKRectI(0, 0, 200, 150), new SKRect(0, 0, 200, 150), Matrix3x2.Identity, color);
            }

            Assert.True(Bytes(skia).SequenceEqual(Bytes(ours)), $"Alpha {alpha} blends otherwise than Skia.");
        }
    }

    // Scale, where it goes, how many more texels wide its middle column is drawn, its alpha, whether it is solid, and the clip.
    public static TheoryData<float, float, float, float, byte, bool, int, int, int, int> SmoothedCases => new()
    {
        { 1, 20.3f, 30.6f, 90, 255, false, 0, 0, 200, 150 },
        { 1, 20.5f, 30.5f, 90.4f, 255, false, 0, 0, 200, 150 },
        { 0.97f, 20.3f, 30.6f, 90.7f, 255, false, 0, 0, 200, 150 },
        { 1.06f, 12.8f, 7.1f, 20.25f, 230, false, 0, 0, 200, 150 },
        { 1.5f, -25.4f, -10.2f, 130.6f, 255, false, 0, 0, 200, 150 },
        { 0.5f, 20.3f, 30.6f, 0.3f, 100, false, 0, 0, 200, 150 },
        { 1, 20.3f, 30.6f, 90.5f, 255, false, 37, 41, 131, 60 },
        { 0.93f, 150.2f, 120.7f, 30, 255, true, 0, 0, 200, 150 },
        { 1.02f, 20.3f, 30.6f, 90, 160, true, 60, 0, 80, 150 },
        { 1.3f, 60.6f, 40.45f, 0, 255, false, 0, 0, 200, 150 },
        { 0.87f, 60.6f, 40.45f, 0.1f, 51, false, 70, 50, 200, 150 },
    };

    [Theory]
    [MemberData(nameof(SmoothedCases))]
    public void A_box_off_whole_pixels_comes_out_as_Skias_smoothed_nine_patch_to_the_byte(
        float scale, float x, float y, float extra, byte alpha, bool solid, int clipLeft, int clipTop, int clipRight, int clipBottom)
    {
        using var picture = Picture(solid);
        using var pixels = picture.PeekPixels();
        var (middle, clip) = (picture.Width / 2, new SKRectI(clipLeft, clipTop, clipRight, clipBottom));
        // Counted in texels before scaling; DrawSmoothed takes this right edge where Draw takes
        // the extra columns. At scale 0.97, x 20.3 and extra 90.7 it is 131.7, which lands at
        // about 148.05.
        var right = picture.Width + extra;
        using var skia = Backdrop();
        using var ours = Backdrop();
        skia.Canvas.ClipRect(clip);
        skia.Canvas.Translate(x, y);
        // Down differs slightly from across, so that using one scale for both would show.
        skia.Canvas.Scale(scale, scale * 1.01f);
        using (var brush = new SKPaint { Color = SKColors.White.WithAlpha(alpha) })
        {
            var stretched = new SKRectI(middle, 0, middle + 1, picture.Height);
            skia.Canvas.DrawImageNinePatch(picture, stretched, new SKRect(0, 0, right, picture.Height), SKFilterMode.Linear, brush);
        }

        // Read back from the canvas so that both sides work from the very same floats; computing
        // them again could round otherwise and cost the match to the byte. Scale and shift are
        // enough, as nothing here turns or skews.
        var m = skia.Canvas.TotalMatrix;
        using (var target = ours.PeekPixels())
        {
            WidenedBlit.DrawSmoothed(target, clip, pixels, new Vector2(m.ScaleX, m.ScaleY), new Vector2(m.TransX, m.TransY), middle, right, alpha);
        }

        using var untouched = Backdrop();
        var (expected, actual) = (Bytes(skia), Bytes(ours));
        Assert.NotEqual(Bytes(untouched), actual);
        Assert.Equal(expected, actual);
    }

    [Theory]
    [InlineData(230, 20, 30, 90)]
    [InlineData(30, 20, 30, 0)]
    [InlineData(205, -5, 130, 40)]
    public void A_faded_box_on_whole_pixels_comes_out_as_Skia_draws_it_to_within_a_shade(byte alpha, int x, int y, int extra)
    {
        using var picture = Picture(solid: false);
        using var pixels = picture.PeekPixels();
        var middle = picture.Width / 2;
        using var skia = Backdrop();
        using var ours = Backdrop();
        skia.Canvas.Translate(x, y);
        // On a picture the paint's white has no effect, only its alpha: 230 fades it to 230/255.
        using (var brush = new SKPaint { Color = SKColors.White.WithAlpha(alpha) })
        {
            var stretched = new SKRectI(middle, 0, middle + 1, picture.Height);
            skia.Canvas.DrawImageNinePatch(picture, stretched, new SKRect(0, 0, picture.Width + extra, picture.Height), SKFilterMode.Nearest, brush);
        }

        using (var target = ours.PeekPixels())
        {
            WidenedBlit.Draw(target, new SKRectI(0, 0, 200, 150), pixels, x, y, middle, extra, alpha);
        }

        // Skia blends the unstretched parts by another rounding of the same sum.
        Assert.InRange(Bytes(skia).Zip(Bytes(ours), (a, b) => Math.Abs(a - b)).Max(), 0, 1);
    }

    /// <summary>
    /// A rounded box, soft at its edges, with a half-clear band. Solid, it is a gradient whose alpha falls a shade short of
    /// whole in places, as a bake's does where shapes abut.
    /// </summary>
    private static SKImage Picture(bool solid)
    {
        var info = new SKImageInfo(41, 33, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        using (var brush = new SKPaint { IsAntialias = true })
        {
            canvas.Clear(solid ? new SKColor(30, 60, 200) : SKColors.Transparent);
            brush.Color = new SKColor(230, 90, 40, 235);
            canvas.DrawRoundRect(1.5f, 1.5f, 38, 30, 9, 9, brush);
            brush.Color = new SKColor(20, 220, 90, 128);
            canvas.DrawRect(3, 20, 35, 5, brush);
        }

        if (solid)
        {
            var texels = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
            // The first six rows of 41, 246 texels, get an alpha of 250 and keep their colours.
            // This counts on rows without padding and on alpha being the top byte.
            for (var i = 0; i < 41 * 6; i++)
            {
                texels[i] = (texels[i] & 0x00FFFFFF) | 0xFA000000;
            }
        }

        // When solid, it is labelled opaque though those rows hold 250, so copying by the label
        // and blending by the alpha would differ there. The pixels are copied, so the bitmap may
        // go when the method returns.
        return SKImage.FromPixelCopy(info.WithAlphaType(solid ? SKAlphaType.Opaque : SKAlphaType.Premul), bitmap.GetPixels(), bitmap.RowBytes);
    }

    /// <summary>
    /// Light on the left half, darker on the right and opaque throughout, so that soft edges and
    /// half-clear parts blend over two shades.
    /// </summary>
    private static SKSurface Backdrop()
    {
        var surface = SKSurface.Create(new SKImageInfo(200, 150, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var brush = new SKPaint { Color = new SKColor(250, 240, 200) };
        surface.Canvas.Clear(new SKColor(90, 110, 130));
        surface.Canvas.DrawRect(0, 0, 100, 150, brush);
        return surface;
    }

    /// <summary>Premultiplied pixels of every alpha and shade, solid in every third.</summary>
    private static SKSurface Noise()
    {
        var surface = SKSurface.Create(new SKImageInfo(200, 150, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var pixels = surface.PeekPixels();
        var texels = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan());
        // The seed is fixed so that two calls give the same pixels; otherwise the two sides would
        // differ before anything was drawn.
        var dice = new Random(7);
        for (var i = 0; i < texels.Length; i++)
        {
            var alpha = i % 3 == 0 ? 255 : dice.Next(256);
            // Next leaves out its upper bound, so alpha + 1 lets a colour reach alpha but not pass
            // it, as premultiplied pixels require; alpha 0 gives three zeros.
            var (red, green, blue) = ((uint)dice.Next(alpha + 1), (uint)dice.Next(alpha + 1), (uint)dice.Next(alpha + 1));
            texels[i] = ((uint)alpha << 24) | (red << 16) | (green << 8) | blue;
        }

        return surface;
    }

    private static byte[] Bytes(SKSurface surface)
    {
        using var pixels = surface.PeekPixels();
        // Copied, because the span points into the surface's own memory, which goes once the
        // caller disposes it.
        return pixels.GetPixelSpan().ToArray();
    }
}

using SkiaSharp;

namespace Lanternfall.Engine.Tests;

public class SmoothBlitTests
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    // Degrees, scale, alpha, whether its light is added, and how far the clip lies inside the 200 by 150 pixels: when less than
    // nothing, the picture lies partly off their edge.
    public static TheoryData<float, float, float, byte, bool, int> Cases => new()
    {
        { 7, 1, 1, 255, false, 0 },
        { -33, 1, 1, 255, false, 0 },
        { 90, 1, 1, 255, false, 0 },
        { 4, 0.93f, 1.06f, 128, false, 0 },
        { 160, -1.4f, 0.7f, 255, false, 0 },
        { -12, 2.5f, 2.5f, 200, false, 0 },
        { 30, 1, 1, 179, true, 0 },
        { 12, 1, 1, 255, false, 30 },
        { 75, 1.3f, 0.9f, 255, false, -40 },
        { 0, 0.93f, 1.06f, 255, false, 0 },
        { 0, -1.2f, 0.9f, 128, false, 0 },
        { 0, 1, 1, 179, true, 30 },
        { 0, 2.2f, 2.2f, 255, false, -40 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_turned_or_scaled_picture_comes_out_as_Skia_draws_it_to_within_a_few_shades(
        float degrees, float scaleX, float scaleY, byte alpha, bool adds, int clipInset)
    {
        using var picture = Picture(adds);
        using var pixels = picture.PeekPixels();
        var toTarget = Matrix3x2.CreateTranslation(-30.5f, -20.25f) * Matrix3x2.CreateScale(scaleX, scaleY)
            * Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)) * Matrix3x2.CreateTranslation(100.3f, 75.7f);
        var clip = clipInset >= 0 ? new SKRectI(clipInset, clipInset / 2, 200 - clipInset, 150 - (clipInset / 2)) : new SKRectI(0, 0, 200, 150);
        if (clipInset < 0)
        {
            toTarget *= Matrix3x2.CreateTranslation(clipInset, clipInset);
        }

        var expected = DrawnBySkia(picture, toTarget, alpha, clip);
        var actual = Drawn(target => SmoothBlit.Draw(target, clip, pixels, toTarget, alpha));
        Assert.NotEqual(Drawn(), actual);
        // Upright, Skia takes a quicker path that rounds its weights more coarsely, the more so the more it enlarges.
        Assert.InRange(expected.Zip(actual, (a, b) => Math.Abs(a - b)).Max(), 0, degrees == 0 ? 12 : 3);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(0.93f, 1.06f)]
    [InlineData(-1.3f, 0.7f)]
    [InlineData(2.5f, -2.5f)]
    public void An_upright_picture_comes_out_as_one_turned_by_a_hair(float scaleX, float scaleY)
    {
        using var picture = Picture(adds: false);
        using var pixels = picture.PeekPixels();
        var toTarget = Matrix3x2.CreateTranslation(-30.5f, -20.25f) * Matrix3x2.CreateScale(scaleX, scaleY) * Matrix3x2.CreateTranslation(100.3f, 75.7f);
        var clip = new SKRectI(10, 5, 190, 140);
        var upright = Drawn(target => SmoothBlit.Draw(target, clip, pixels, toTarget, 230));
        var turned = Drawn(target => SmoothBlit.Draw(target, clip, pixels, Matrix3x2.CreateRotation(1e-6f, new Vector2(100, 75)) * toTarget, 230));
        Assert.NotEqual(Drawn(), upright);
        Assert.InRange(turned.Zip(upright, (a, b) => Math.Abs(a - b)).Max(), 0, 1);
    }

    // Scales across and down: enlarged, shrunk and mirrored.
    [Theory]
    [InlineData(1, 1)]
    [InlineData(0.5f, 1.3f)]
    [InlineData(-1.7f, 0.6f)]
    [InlineData(2.3f, 2.3f)]
    public void Passing_over_what_is_clear_leaves_every_pixel_as_drawing_it_all_does(float scaleX, float scaleY)
    {
        // Specks far apart, so that most rows are clear and the others mostly so.
        var info = new SKImageInfo(97, 71, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        bitmap.Erase(SKColors.Transparent);
        for (var y = 3; y < 71; y += 23)
        {
            for (var x = (y * 7) % 11; x < 97; x += 29)
            {
                bitmap.SetPixel(x, y, new SKColor(200, 90, 40, 230));
            }
        }

        using var picture = SKImage.FromBitmap(bitmap);
        using var pixels = picture.PeekPixels();
        var toTarget = Matrix3x2.CreateTranslation(-48.3f, -35.6f) * Matrix3x2.CreateScale(scaleX, scaleY) * Matrix3x2.CreateTranslation(100.4f, 75.2f);
        var clip = new SKRectI(0, 0, 200, 150);
        var whole = Drawn(target => SmoothBlit.Draw(target, clip, pixels, toTarget, 255));
        var passing = Drawn(target => SmoothBlit.Draw(target, clip, pixels, toTarget, 255, Coverage.Of(pixels)));
        Assert.NotEqual(Drawn(), whole);
        Assert.Equal(whole, passing);
    }

    // Width, height and degrees of a picture coloured to its very edges, where the edge texels stand in for what lies beyond.
    [Theory]
    [InlineData(2, 5, 0)]
    [InlineData(2, 5, 21)]
    [InlineData(7, 3, -64)]
    [InlineData(7, 3, 0)]
    public void A_picture_solid_to_its_edges_keeps_them_as_Skia_draws_it(int width, int height, float degrees)
    {
        var info = new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                bitmap.SetPixel(x, y, new SKColor((byte)(40 + (200 * x / width)), (byte)(220 - (50 * y)), 90, (byte)(255 - (30 * ((x + y) % 3)))));
            }
        }

        using var picture = SKImage.FromBitmap(bitmap);
        using var pixels = picture.PeekPixels();
        var toTarget = Matrix3x2.CreateScale(9.3f, 7.1f) * Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)) * Matrix3x2.CreateTranslation(90.4f, 60.6f);
        var clip = new SKRectI(0, 0, 200, 150);
        var expected = DrawnBySkia(picture, toTarget, 255, clip);
        var actual = Drawn(target => SmoothBlit.Draw(target, clip, pixels, toTarget, 255));

        // Whether a pixel on the outline is covered, the two round apart; within it the edge texels are what is compared.
        Assert.True(Matrix3x2.Invert(toTarget, out var toPicture));
        var compared = 0;
        for (var i = 0; i < expected.Length; i++)
        {
            var texel = Vector2.Transform(new Vector2((i / 4 % 200) + 0.5f, (i / 4 / 200) + 0.5f), toPicture);
            if (texel is { X: > 0.1f, Y: > 0.1f } && texel.X < width - 0.1f && texel.Y < height - 0.1f)
            {
                Assert.InRange(Math.Abs(expected[i] - actual[i]), 0, degrees == 0 ? 12 : 3);
                compared++;
            }
        }

        Assert.InRange(compared, 4 * 40 * width * height, int.MaxValue);
    }

    /// <summary>
    /// An oval with soft edges and a half-clear circle on it, and stripes that run to a clear border of a pixel, as a bake has.
    /// </summary>
    private static SKImage Picture(bool adds)
    {
        var info = new SKImageInfo(61, 43, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        using (var brush = new SKPaint { IsAntialias = true })
        {
            canvas.Clear();
            canvas.ClipRect(new SKRect(1, 1, 60, 42));
            brush.Color = new SKColor(230, 90, 40);
            canvas.DrawOval(30, 21, 28, 19, brush);
            brush.Color = new SKColor(20, 220, 90, 128);
            canvas.DrawCircle(22, 18, 12, brush);
            brush.Color = new SKColor(40, 40, 200, 200);
            for (var x = 0; x < 61; x += 9)
            {
                canvas.DrawRect(x + 0.5f, 0, 3.3f, 43, brush);
            }
        }

        if (adds)
        {
            // As a light's copy for the plain blend has it: colour and no alpha, which must not run over into the next channel.
            var span = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
            for (var i = 0; i < span.Length; i++)
            {
                span[i] &= 0x00FFFFFF;
            }
        }

        return SKImage.FromPixelCopy(info, bitmap.GetPixels(), bitmap.RowBytes);
    }

    /// <summary>Bright enough that an added light runs over in places.</summary>
    private static SKSurface Backdrop()
    {
        var surface = SKSurface.Create(new SKImageInfo(200, 150, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var brush = new SKPaint();
        surface.Canvas.Clear(new SKColor(90, 110, 130));
        brush.Color = new SKColor(250, 240, 200);
        surface.Canvas.DrawRect(0, 0, 100, 150, brush);
        return surface;
    }

    /// <summary>The backdrop's bytes once <paramref name="draw"/> has drawn on its pixels; the backdrop's own without.</summary>
    private static byte[] Drawn(Action<Pixels>? draw = null)
    {
        using var surface = Backdrop();
        using (var target = surface.PeekPixels())
        {
            draw?.Invoke(target);
        }

        return Bytes(surface);
    }

    /// <summary>The backdrop's bytes once Skia has drawn <paramref name="picture"/> on it, smoothed, as the blit is to draw it.</summary>
    private static byte[] DrawnBySkia(SKImage picture, in Matrix3x2 toTarget, byte alpha, SKRectI clip)
    {
        using var surface = Backdrop();
        using var brush = new SKPaint { Color = SKColors.White.WithAlpha(alpha) };
        surface.Canvas.ClipRect(clip);
        var matrix = toTarget.ToSkia();
        surface.Canvas.SetMatrix(in matrix);
        surface.Canvas.DrawImage(picture, 0, 0, Smooth, brush);
        return Bytes(surface);
    }

    private static byte[] Bytes(SKSurface surface)
    {
        using var pixels = surface.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }
}

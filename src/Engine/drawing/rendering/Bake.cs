using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using SkiaSharp;

namespace Lanternfall.Engine;

/// <summary>A drawing rendered at one scale. <see cref="Area"/> is the part of the scaled drawing that the image holds.</summary>
internal sealed class Bake(SKImage image, Vector2 scale, SKRectI area, bool fleeting = false)
{
    // Only a few: a colour that changes in every frame must not copy the picture in every frame.
    private const int MostLooks = 4;

    // Levels by which neighbouring pixels of a smooth picture, such as a soft glow, differ at most. Its nearest pixel is then
    // within this of what smoothing would give, as if the picture were shifted by under half a pixel.
    private const int SmoothStep = 6;

    private static long asked;

    private Look[] looks = [];
    private Pixels? pixels;
    private Coverage? coverage;
    private bool? smooth;

    public SKImage Image { get; private set; } = image;

    public Vector2 Scale { get; } = scale;

    public SKRectI Area { get; } = area;

    /// <summary>How a turned bake is turned and scaled; null for one that is upright and scaled by <see cref="Scale"/>.</summary>
    public Matrix3x2? Turn { get; init; }

    /// <summary>Where the corner of the bake's pixels lies from the drawing's origin, once turned.</summary>
    public Vector2 Origin { get; init; }

    /// <summary>With the copies made for its looks.</summary>
    public long Bytes
    {
        get
        {
            var pictures = 1;
            foreach (var look in looks)
            {
                pictures += look.Image is null ? 0 : 1;
            }

            return PictureBytes * pictures;
        }
    }

    /// <summary>
    /// Whether no two neighbouring pixels differ by more than a few levels, so that drawn scaled, its nearest pixels stand for
    /// smoothed ones, at well under half their cost on the processor. Its looks are tinted copies, and smoother still.
    /// </summary>
    public bool IsSmooth => smooth ??= FindSmooth();

    /// <summary>Whether it is seldom shown again once it is gone, as a number that has changed since.</summary>
    public bool Fleeting { get; } = fleeting;

    /// <summary>When it was last shown, in <see cref="Time.RealNow"/>.</summary>
    public double LastUse { get; set; }

    /// <summary>Its place in the cache's queue, until it is released.</summary>
    public LinkedListNode<Bake>? Node { get; set; }

    public bool IsReleased => Node is null;

    private long PictureBytes => 4L * Area.Width * Area.Height;

    /// <summary>
    /// The picture with <paramref name="filter"/> applied ahead and, when it <paramref name="adds"/> light, with no alpha left, so
    /// that a plain blend onto an opaque picture adds it. Null the first time that a look is asked for: a colour that is only
    /// passing through, as in a fade from one to another, is not worth a copy.
    /// </summary>
    public SKImage? WithLook(SKColorFilter? filter, bool adds)
    {
        asked++;
        var spare = 0;
        for (var i = 0; i < looks.Length; i++)
        {
            ref var look = ref looks[i];
            if (look.Filter == filter && look.Adds == adds)
            {
                look.Asked = asked;
                if (look.Image is null)
                {
                    look.Image = Copy(filter, adds);
                    BakeCache.Grow(this, PictureBytes);
                }

                return look.Image;
            }

            // One never made goes before one made, and of those alike the one asked for the longest ago.
            if ((look.Image is null, looks[spare].Image is null) switch
                {
                    (true, false) => true,
                    (false, true) => false,
                    _ => look.Asked < looks[spare].Asked,
                })
            {
                spare = i;
            }
        }

        if (looks.Length < MostLooks)
        {
            Array.Resize(ref looks, looks.Length + 1);
            spare = looks.Length - 1;
        }
        else if (looks[spare].Image is { } old)
        {
            old.Dispose();
            BakeCache.Grow(this, -PictureBytes);
        }

        looks[spare] = new Look(filter, adds, null, asked);
        return null;
    }

    /// <summary>Where the pixels of <paramref name="image"/>, its own picture or a look's, lie in memory; null for a texture.</summary>
    public Pixels? PixelsOf(SKImage image)
    {
        if (image == Image)
        {
            return pixels ??= Pixels.Of(Image);
        }

        for (var i = 0; i < looks.Length; i++)
        {
            if (looks[i].Image == image)
            {
                return looks[i].Pixels ??= Pixels.Of(image);
            }
        }

        return Pixels.Of(image);
    }

    /// <summary>Where <paramref name="image"/>, its own picture or a look's, holds anything, worked out once; null for a texture.</summary>
    public Coverage? CoverageOf(SKImage image)
    {
        if (image == Image)
        {
            return coverage ??= PixelsOf(image) is { } own ? Coverage.Of(own) : null;
        }

        for (var i = 0; i < looks.Length; i++)
        {
            if (looks[i].Image == image)
            {
                return looks[i].Coverage ??= PixelsOf(image) is { } look ? Coverage.Of(look) : null;
            }
        }

        return null;
    }

    /// <summary>Swaps the pixels in memory for a texture, which the GPU would otherwise keep as a second copy in its cache.</summary>
    public void Upload(GRContext gpu)
    {
        if (Image.ToTextureImage(gpu) is { } texture)
        {
            Image.Dispose();
            Image = texture;
            (pixels, coverage) = (null, null);
        }
    }

    /// <summary>Lets go of the pixels. <see cref="Bytes"/> is of no size after.</summary>
    public void Dispose()
    {
        Image.Dispose();
        foreach (var look in looks)
        {
            look.Image?.Dispose();
        }

        looks = [];
        (pixels, coverage) = (null, null);
    }

    private bool FindSmooth()
    {
        // A texture has no pixels at hand, and the GPU smooths at no cost.
        using var pixmap = Image.PeekPixels();
        if (pixmap is null)
        {
            return false;
        }

        ReadOnlySpan<byte> pixels = pixmap.GetPixelSpan();
        var width = pixmap.Width * 4;
        for (var y = 0; y < pixmap.Height; y++)
        {
            var row = pixels.Slice(y * pixmap.RowBytes, width);
            if (Steep(row[..^4], row[4..]) || (y + 1 < pixmap.Height && Steep(row, pixels.Slice((y + 1) * pixmap.RowBytes, width))))
            {
                return false;
            }
        }

        return true;
    }

    private static bool Steep(ReadOnlySpan<byte> one, ReadOnlySpan<byte> other)
    {
        var step = Vector128.Create((byte)SmoothStep);
        var i = 0;
        for (; i + Vector128<byte>.Count <= one.Length; i += Vector128<byte>.Count)
        {
            var (a, b) = (Vector128.Create(one[i..]), Vector128.Create(other[i..]));
            if (Vector128.GreaterThanAny(Vector128.Max(a, b) - Vector128.Min(a, b), step))
            {
                return true;
            }
        }

        for (; i < one.Length; i++)
        {
            if (Math.Abs(one[i] - other[i]) > SmoothStep)
            {
                return true;
            }
        }

        return false;
    }

    private SKImage Copy(SKColorFilter? filter, bool adds)
    {
        var info = new SKImageInfo(Image.Width, Image.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        using (var brush = new SKPaint { ColorFilter = filter, BlendMode = SKBlendMode.Src })
        {
            canvas.DrawImage(Image, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest), brush);
        }

        if (adds)
        {
            // Premultiplied colour without alpha: the plain blend then leaves all that lies under it and adds the colour on top.
            foreach (ref var pixel in MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()))
            {
                pixel &= 0x00FFFFFF;
            }
        }

        return SKImage.FromPixelCopy(info, bitmap.GetPixels(), bitmap.RowBytes);
    }

    private record struct Look(SKColorFilter? Filter, bool Adds, SKImage? Image, long Asked)
    {
        public Pixels? Pixels { get; set; }

        public Coverage? Coverage { get; set; }
    }
}

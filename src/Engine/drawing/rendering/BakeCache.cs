using System.Runtime.InteropServices;
using SkiaSharp;

namespace Lanternfall.Engine;

/// <summary>A drawing rendered at one scale. <see cref="Area"/> is the part of the scaled drawing that the image holds.</summary>
internal sealed class Bake(SKImage image, Vector2 scale, SKRectI area)
{
    // Only a few: a colour that changes in every frame must not copy the picture in every frame.
    private const int MostLooks = 4;

    private static long asked;

    private Look[] looks = [];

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

    /// <summary>Swaps the pixels in memory for a texture, which the GPU would otherwise keep as a second copy in its cache.</summary>
    public void Upload(GRContext gpu)
    {
        if (Image.ToTextureImage(gpu) is { } texture)
        {
            Image.Dispose();
            Image = texture;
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

    private record struct Look(SKColorFilter? Filter, bool Adds, SKImage? Image, long Asked);
}

/// <summary>Keeps the memory of all bakes within a budget by releasing those that have gone unused the longest.</summary>
internal static class BakeCache
{
    // Busy screens show up to about this much at once; below it, they bake again and again.
    public const long Budget = 64L << 20;

    // Each bake is also a texture, and drivers slow down under very many small ones.
    private const int MostBakes = 4096;

    // Seconds. A bake unshown this long is mostly a number that has changed since, so it need not wait for the budget to go.
    private const double Idle = 30;

    private static readonly LinkedList<Bake> ByLastUse = [];

    public static long Bytes { get; private set; }

    /// <summary>How many bakes were ever made.</summary>
    public static long Made { get; private set; }

    /// <summary>Where the bakes live as textures, while a GPU draws them.</summary>
    public static GRContext? Gpu
    {
        get;
        set
        {
            // Each bake belongs to the context that it was made for.
            Clear();
            field = value;
        }
    }

    public static Bake Add(Bake bake)
    {
        while (ByLastUse.First is { } oldest
            && (Bytes + bake.Bytes > Budget || ByLastUse.Count >= MostBakes || Time.RealNow - oldest.Value.LastUse > Idle))
        {
            Release(oldest.Value);
        }

        if (Gpu is { } gpu)
        {
            bake.Upload(gpu);
        }

        bake.LastUse = Time.RealNow;
        bake.Node = ByLastUse.AddLast(bake);
        Bytes += bake.Bytes;
        Made++;
        return bake;
    }

    /// <summary>Counts what a bake in the cache has taken on or let go of since it was added.</summary>
    public static void Grow(Bake bake, long bytes)
    {
        if (!bake.IsReleased)
        {
            Bytes += bytes;
        }
    }

    public static Bake Touch(Bake bake)
    {
        if (bake.Node is { } node)
        {
            bake.LastUse = Time.RealNow;
            ByLastUse.Remove(node);
            ByLastUse.AddLast(node);
        }

        return bake;
    }

    public static void Release(Bake bake)
    {
        if (bake.Node is { } node)
        {
            ByLastUse.Remove(node);
            Bytes -= bake.Bytes;
            bake.Node = null;
            bake.Dispose();
        }
    }

    public static void Clear()
    {
        while (ByLastUse.First is { } oldest)
        {
            Release(oldest.Value);
        }
    }
}

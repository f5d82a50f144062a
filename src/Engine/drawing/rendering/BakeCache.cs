using SkiaSharp;

namespace Lanternfall.Engine;

/// <summary>A drawing rendered at one scale. <see cref="Area"/> is the part of the scaled drawing that the image holds.</summary>
internal sealed class Bake(SKImage image, Vector2 scale, SKRectI area)
{
    public SKImage Image { get; private set; } = image;

    public Vector2 Scale { get; } = scale;

    public SKRectI Area { get; } = area;

    public long Bytes => 4L * Area.Width * Area.Height;

    /// <summary>When it was last shown, in <see cref="Time.RealNow"/>.</summary>
    public double LastUse { get; set; }

    /// <summary>Its place in the cache's queue, until it is released.</summary>
    public LinkedListNode<Bake>? Node { get; set; }

    public bool IsReleased => Node is null;

    /// <summary>Swaps the pixels in memory for a texture, which the GPU would otherwise keep as a second copy in its cache.</summary>
    public void Upload(GRContext gpu)
    {
        if (Image.ToTextureImage(gpu) is { } texture)
        {
            Image.Dispose();
            Image = texture;
        }
    }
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

    // Seconds. A released bake's texture stays in the GPU's cache for reuse, which an image of another size never finds.
    private const double GpuIdle = 5;

    private static double lastGpuPurge;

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
            if (Time.RealNow - lastGpuPurge is > 1 or < 0)
            {
                lastGpuPurge = Time.RealNow;
                gpu.PurgeUnusedResources((long)(GpuIdle * 1000));
            }
        }

        bake.LastUse = Time.RealNow;
        bake.Node = ByLastUse.AddLast(bake);
        Bytes += bake.Bytes;
        Made++;
        return bake;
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
            bake.Image.Dispose();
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

using SkiaSharp;

namespace Lanternfall.Engine;

/// <summary>Keeps the memory of all bakes within a budget by releasing those that have gone unused the longest.</summary>
internal static class BakeCache
{
    // Busy screens show up to about this much at once; below it, they bake again and again.
    public const long Budget = 64L << 20;

    // Each bake is also a texture, and drivers slow down under very many small ones.
    private const int MostBakes = 4096;

    // Seconds that a bake may go unshown before it is released, without waiting for the budget to go: pictures come back
    // when a screen opens again, while the most of the texts are numbers that have changed since and will not.
    private const double Idle = 30;
    private const double FleetingIdle = 10;

    // Seconds. A released bake's texture would stay in the GPU's cache for reuse, which an image of another size never finds;
    // what draws every frame, such as layers, is used again well within this.
    private const double GpuIdle = 2;

    // Each oldest first.
    private static readonly LinkedList<Bake> Lasting = [], Passing = [];

    private static double lastGpuPurge;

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
        ReleaseIdle(Lasting, Idle);
        ReleaseIdle(Passing, FleetingIdle);
        while (Oldest() is { } oldest && (Bytes + bake.Bytes > Budget || Lasting.Count + Passing.Count >= MostBakes))
        {
            Release(oldest);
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
        bake.Node = (bake.Fleeting ? Passing : Lasting).AddLast(bake);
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
        if (bake.Node is { List: { } queue } node)
        {
            bake.LastUse = Time.RealNow;
            queue.Remove(node);
            queue.AddLast(node);
        }

        return bake;
    }

    public static void Release(Bake bake)
    {
        if (bake.Node is { List: { } queue } node)
        {
            queue.Remove(node);
            Bytes -= bake.Bytes;
            bake.Node = null;
            bake.Dispose();
        }
    }

    public static void Clear()
    {
        while (Oldest() is { } oldest)
        {
            Release(oldest);
        }
    }

    private static Bake? Oldest() => (Lasting.First?.Value, Passing.First?.Value) switch
    {
        ({ } lasting, { } passing) => lasting.LastUse <= passing.LastUse ? lasting : passing,
        (var lasting, var passing) => lasting ?? passing,
    };

    private static void ReleaseIdle(LinkedList<Bake> queue, double idle)
    {
        while (queue.First is { } oldest && Time.RealNow - oldest.Value.LastUse > idle)
        {
            Release(oldest.Value);
        }
    }
}

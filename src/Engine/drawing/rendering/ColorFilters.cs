using SkiaSharp;

namespace Lanternfall.Engine;

/// <summary>Colour filters, kept so that tinted drawing makes no garbage.</summary>
internal static class ColorFilters
{
    private const int MostTints = 4096;

    private static readonly Dictionary<(uint Multiply, uint Add), SKColorFilter> Tints = [];
    private static readonly SKColorFilter?[] Cutoffs = new SKColorFilter?[256];

    /// <summary>Multiplies by a colour and then blends towards white. Null when that changes nothing.</summary>
    public static SKColorFilter? Tint(Color color, float whiten)
    {
        var multiply = color.WithAlpha(1).Darker(whiten).ToSkia();
        var add = Color.Black.Lighter(whiten).ToSkia();
        if (multiply == SKColors.White)
        {
            return null;
        }

        if (!Tints.TryGetValue(((uint)multiply, (uint)add), out var filter))
        {
            if (Tints.Count >= MostTints)
            {
                foreach (var old in Tints.Values)
                {
                    old.Dispose();
                }

                Tints.Clear();
            }

            Tints[((uint)multiply, (uint)add)] = filter = SKColorFilter.CreateLighting(multiply, add);
        }

        return filter;
    }

    /// <summary>Makes solid what is at least as opaque as <paramref name="cutoff"/>, and clears the rest.</summary>
    public static SKColorFilter Cutoff(float cutoff)
    {
        var level = Math.Clamp((int)MathF.Round(cutoff * 255), 1, 255);
        return Cutoffs[level] ??= SKColorFilter.CreateColorMatrix([0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 255, 1 - level]);
    }
}

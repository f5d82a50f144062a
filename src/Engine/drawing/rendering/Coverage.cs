namespace Lanternfall.Engine;

/// <summary>
/// Where each row of a picture holds anything at all, for the blit of an upright picture to pass over what is clear without
/// reading it: a damage number is mostly clear around its digits. Anything means any byte, since a light's copy for the plain
/// blend has colour without alpha.
/// </summary>
internal sealed unsafe class Coverage
{
    private readonly ushort[] rowStarts;
    private readonly ushort[] rowEnds;

    private Coverage(int height) => (rowStarts, rowEnds) = (new ushort[height], new ushort[height]);

    public static Coverage Of(in Pixels pixels)
    {
        if (pixels.Width > ushort.MaxValue)
        {
            throw new ArgumentException("The picture is too wide to be mapped.", nameof(pixels));
        }

        var coverage = new Coverage(pixels.Height);
        for (var y = 0; y < pixels.Height; y++)
        {
            var row = new ReadOnlySpan<uint>((uint*)(pixels.Address + ((long)y * pixels.RowBytes)), pixels.Width);
            if (row.IndexOfAnyExcept(0u) is var start and >= 0)
            {
                (coverage.rowStarts[y], coverage.rowEnds[y]) = ((ushort)start, (ushort)(row.LastIndexOfAnyExcept(0u) + 1));
            }
        }

        return coverage;
    }

    /// <summary>The texels of row <paramref name="y"/> from the first that holds anything to just past the last; empty when none does.</summary>
    public (int Start, int End) Row(int y) => (rowStarts[y], rowEnds[y]);
}

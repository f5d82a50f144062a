using Lanternfall.Engine.Platform;
using Ruda;

namespace Lanternfall.Game.Tests;

/// <summary>A small gzip reply that inflates to a good document followed by more blanks than the game will inflate.</summary>
public static class GzipBomb
{
    // Gzip members may follow one another, and the blanks after a JSON document are still JSON.
    private static readonly Lazy<byte[]> Blanks = new(() => DataDecompressor.Compress(new string(' ', DataDecompressor.MaxInflatedBytes)));

    public static WebReply Around(string document) => new(200, [.. DataDecompressor.Compress(document), .. Blanks.Value]);
}

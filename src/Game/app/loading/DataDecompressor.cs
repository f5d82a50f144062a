using System.IO.Compression;
using System.Text;

namespace Ruda;

/// <summary>Gzip, as the backend uses it for any of its replies.</summary>
public static class DataDecompressor
{
    /// <summary>
    /// The most that a reply may inflate to. The shipped world is under half a megabyte as text; a small reply that inflates far
    /// beyond this would hold the main thread and its memory, so it counts as unreadable.
    /// </summary>
    public const int MaxInflatedBytes = 32 << 20;

    public static bool IsGZipped(byte[] bytes) => bytes is [0x1F, 0x8B, _, ..];

    /// <summary>A reply's body as text, whether it came compressed or not.</summary>
    /// <exception cref="InvalidDataException">It looks like gzip but is not, or inflates past <see cref="MaxInflatedBytes"/>.</exception>
    public static string ReadBody(byte[] bytes) => IsGZipped(bytes) ? Decompress(bytes) : Encoding.UTF8.GetString(bytes);

    /// <exception cref="InvalidDataException">Not gzip, or inflates past <see cref="MaxInflatedBytes"/>.</exception>
    public static string Decompress(byte[] bytes)
    {
        using var zip = new GZipStream(new MemoryStream(bytes), CompressionMode.Decompress);
        using var inflated = new MemoryStream();
        var buffer = new byte[81920];
        for (int read; (read = zip.Read(buffer)) > 0;)
        {
            if (inflated.Length + read > MaxInflatedBytes)
            {
                throw new InvalidDataException($"The reply inflates to more than {MaxInflatedBytes >> 20} MB.");
            }

            inflated.Write(buffer, 0, read);
        }

        inflated.Position = 0;
        using var reader = new StreamReader(inflated, Encoding.UTF8);
        return reader.ReadToEnd();
    }

    public static byte[] Compress(string text)
    {
        using var packed = new MemoryStream();
        using (var zip = new GZipStream(packed, CompressionLevel.Optimal))
        {
            zip.Write(Encoding.UTF8.GetBytes(text));
        }

        return packed.ToArray();
    }
}

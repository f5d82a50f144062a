using System.IO.Compression;
using System.Text;

namespace Ruda;

/// <summary>Gzip, as the backend uses it for any of its replies.</summary>
public static class DataDecompressor
{
    public static bool IsGZipped(byte[] bytes) => bytes is [0x1F, 0x8B, _, ..];

    /// <summary>A reply's body as text, whether it came compressed or not.</summary>
    /// <exception cref="InvalidDataException">It looks like gzip but is not.</exception>
    public static string ReadBody(byte[] bytes) => IsGZipped(bytes) ? Decompress(bytes) : Encoding.UTF8.GetString(bytes);

    public static string Decompress(byte[] bytes)
    {
        using var reader = new StreamReader(new GZipStream(new MemoryStream(bytes), CompressionMode.Decompress), Encoding.UTF8);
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

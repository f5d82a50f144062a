/*
 * Downloads a JSON document and falls back on a local file. Load runs the request in a nested
 * routine, takes the bytes from the reply or else from the file, and passes them to Read, which
 * turns parse failures into a result with a code. Exactly one of the two callbacks then gets the
 * outcome.
 */
using System.Collections;
using System.Text;
using System.Text.Json;
using Lanternfall.Engine.Platform;

namespace Ruda;

/// <summary>Downloads any JSON document, keeping a copy in a file for when the download fails.</summary>
public sealed class Loader(string url, string localPath, bool decompress, IJsonSerializer serializer) : VtObject, ILoader
{
    private const long UnreadableCode = 501;

    public string Url => url;

    public string LocalPath => localPath;

    public bool Decompress => decompress;

    public IJsonSerializer Serializer => serializer;

    public IEnumerator Load<T>(Action<T> onFinished, Action<long, string> onError)
        where T : class
    {
        // Two random numbers make a repeated address very unlikely, so a cache on the way does not
        // answer with an old document.
        var request = Stage.Current.Host.Web.Get($"{Url}?p={CacheBreaker()}{CacheBreaker()}");
        yield return StartRoutine(Download(request));

        var downloaded = request.Error is null;
        var data = downloaded ? request.Body : File.Exists(LocalPath) ? File.ReadAllBytes(LocalPath) : null;
        // With no bytes at all, the code is the request's own status; bytes that fail to parse
        // give UnreadableCode. A serializer that returns null leaves the default code, 0, and an
        // empty message.
        var result = data is null ? new(default, request.Status, request.Error ?? "") : Read<T>(data);
        if (result.Value is { } loaded)
        {
            // Kept only once it has been read, so that a junk download cannot spoil the copy.
            if (downloaded)
            {
                KeepCopy(data!);
            }

            onFinished(loaded);
        }
        else
        {
            onError(result.Code, result.Message);
        }
    }

    private static int CacheBreaker() => Dice.Range(1_000_000, 8_000_000);

    private static IEnumerator Download(WebRequest request)
    {
        yield return request;
    }

    private void KeepCopy(byte[] data)
    {
        // A failed write costs only the fallback copy: the document is already read, so Load still
        // goes on to onFinished.
        try
        {
            File.WriteAllBytes(LocalPath, data);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"No copy was kept at {LocalPath}: {error.Message}");
        }
    }

    private LoadResult<T> Read<T>(byte[] data)
    {
        try
        {
            // The file keeps the bytes as they were downloaded, so a copy needs the same
            // decompression as a fresh reply.
            return new(Serializer.FromJson<T>(Decompress ? DataDecompressor.Decompress(data) : Encoding.UTF8.GetString(data)));
        }
        catch (Exception error) when (error is JsonException or InvalidDataException)
        {
            return new(default, UnreadableCode, $"Cannot load from url: {Url} local path:{LocalPath} {error.Message}");
        }
    }
}

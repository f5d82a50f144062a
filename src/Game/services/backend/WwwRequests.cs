using Lanternfall.Engine.Platform;
using Ruda;

namespace Net.Utils;

/// <summary>Requests to the backend, through the host's web client.</summary>
public static class WwwRequests
{
    public static WebRequest CreateServerPostRequest(string url, IReadOnlyList<KeyValuePair<string, string>> form) =>
        Stage.Current.Host.Web.Post(url, form);

    public static WebRequest CreateServerGetRequest(string url) => Stage.Current.Host.Web.Get(url);

    /// <exception cref="InvalidDataException">The body is broken gzip.</exception>
    public static string GetResponse(WebRequest request) => DataDecompressor.ReadBody(request.Body);
}

using System.Collections;
using System.Text.Json;
using System.Text.Json.Nodes;
using Lanternfall.Engine.Platform;
using Vt.Sl;

namespace Ruda;

/// <summary>Fetches the texts from the backend, and falls back on the stored ones.</summary>
public sealed class TextsLoader(IPrefs prefs, string url) : ILoader
{
    private const string TextsKey = PrefKeys.Texts;
    private const string HashKey = PrefKeys.TextsHash;

    public IPrefs Prefs => prefs;

    public string Url => url;

    public IEnumerator Load<T>(Action<T> onFinished, Action<long, string> onError)
        where T : class
    {
        // Read before the request, so that texts dropped as damaged are fetched in full.
        var hash = HasStoredTexts() && Prefs.ReadString(HashKey) is { Length: > 0 } stored ? stored : "X";
        var request = Stage.Current.Host.Web.Get($"{Url}localization?hash={Uri.EscapeDataString(hash)}");
        yield return request;

        LoadResult<T> result = request switch
        {
            { IsNetworkError: true } => new(default, LoadError.Network, "Network error while downloading the texts from: " + request.Url),
            { Status: 404 } => new(default, LoadError.Status, "No texts found on " + request.Url),
            { Status: not 200 } => new(default, LoadError.Status, $"Unknown response code: {request.Status} from {request.Url}"),
            { Body: [] } => new(default),
            _ => ReadAndStore<T>(request),
        };
        if (request.IsNetworkError)
        {
            Log.Warning($"The texts did not come from {request.Url}: {request.Error}");
        }

        if ((result.Value ?? Prefs.ReadObject<T>(TextsKey)) is { } texts)
        {
            onFinished(texts);
        }
        else
        {
            Log.Warning($"The texts could not be loaded (error {result.Code}). {result.Message}");
            onError(result.Code, "Error when downloading localizations texts: " + result.Message);
        }
    }

    // The texts service takes whatever maps, and a null list there would stop the start without a word.
    private static bool IsTexts(JsonNode? data) => data is JsonObject { } document && document["Languages"] is JsonArray && document["Translations"] is JsonObject;

    /// <summary>Whether usable texts are stored. Ones stored before their shape was checked are dropped, to be fetched anew.</summary>
    private bool HasStoredTexts()
    {
        var json = Prefs.ReadString(TextsKey);
        try
        {
            if (json.Length == 0 || IsTexts(JsonNode.Parse(json)))
            {
                return json.Length > 0;
            }
        }
        catch (JsonException)
        {
        }

        Log.Warning($"The stored \"{TextsKey}\" are not a texts document, so they are dropped and fetched anew.");
        Prefs.DeleteKey(TextsKey);
        return false;
    }

    private LoadResult<T> ReadAndStore<T>(WebRequest request)
    {
        try
        {
            var reply = Json.ParseObject(DataDecompressor.ReadBody(request.Body));
            if (reply["hash"] is not JsonValue hash || reply["data"] is not JsonObject data || !IsTexts(data))
            {
                throw new JsonException("The reply needs hash and data with Languages and Translations");
            }

            var texts = Json.Map<T>(data);
            Prefs.Save(HashKey, hash.ToString());
            Prefs.Save(TextsKey, Json.ToIndentedText(data));
            return new(texts);
        }
        catch (Exception error) when (error is JsonException or InvalidDataException)
        {
            // Told also when the stored texts stand in, or whoever hosts the backend would never hear of it.
            Log.Warning($"The texts from the backend are not used: {error.Message}");

            // The player reads this in a dialog, so it carries no stack trace.
            return new(default, LoadError.Unreadable, $"Error in deserialization of downloaded texts {error.GetType()}: {error.Message}");
        }
    }
}

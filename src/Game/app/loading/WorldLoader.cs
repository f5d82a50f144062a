using System.Collections;
using System.Text.Json;
using Lanternfall.Engine.Platform;
using Ruda.Data;
using Vt.Sl;

namespace Ruda;

/// <summary>Fetches the world from the backend, and falls back on the copy that this build cached.</summary>
public sealed class WorldLoader(IPrefs prefs, string url, int buildNumber, string clientId) : ILoader
{
    private const string WorldKey = PrefKeys.World;
    private const string BuildKey = PrefKeys.ClientBundleCode;

    private readonly WorldHeaderParser worldHeaderParser = new();
    private readonly WorldDeserializer deserializer = new();

    public IPrefs Prefs => prefs;

    public string Url => url;

    public int BuildNumber => buildNumber;

    public string ClientId => clientId;

    public IEnumerator Load<T>(Action<T> onFinished, Action<long, string> onError)
        where T : class
    {
        var cachedText = Prefs.ReadString(WorldKey);
        var cached = cachedText.Length > 0 ? worldHeaderParser.Parse(cachedText) : null;
        var version = cached?.worldVersion ?? -1;
        var request = Stage.Current.Host.Web.Get(WorldUrlComposer.ComposeUrl(Url, version, BuildNumber, ClientId));
        yield return request;

        // Messages are shown and logged, so their address leaves the session key out.
        var result = Decide(request, WorldUrlComposer.ComposeUrl(Url, version, BuildNumber, ""), cached, cachedText);
        if (result.Value is { } world)
        {
            Prefs.Save(BuildKey, BuildNumber);
            onFinished((T)(object)world);
        }
        else
        {
            onError(result.Code, result.Message);
        }
    }

    private LoadResult<World> Decide(WebRequest request, string address, WorldHeader? cached, string cachedText)
    {
        const string Unreadable = "Cannon deserialize world from server: ";
        switch (request)
        {
            case { IsNetworkError: true }:
                return FallBack(cached, LoadError.Network, "Network error while downloading the world from: " + address);
            case { Status: 404 }:
                return FallBack(null, LoadError.NoWorldForBuild, "No suitable world found for Client " + BuildNumber);
            case { Status: not 200 }:
                return FallBack(cached, LoadError.Status, $"Unknown response code: {request.Status} from {address}");
            case { Body: [] }:
                return cached is null ? FallBack(null, LoadError.Unusable, "") : Map(cached, Unreadable);
        }

        var text = TryReadBody(request);
        var unchanged = text == cachedText;
        if ((unchanged ? cached : worldHeaderParser.Parse(text)) is not { } header)
        {
            return FallBack(cached, LoadError.Unusable, "");
        }

        // Cached only once it has been mapped, or one bad reply would ruin every later start without a network.
        var result = Map(header, Unreadable);
        if (result.Value is not null && !unchanged)
        {
            Prefs.Save(WorldKey, text);
        }

        return result;
    }

    private LoadResult<World> FallBack(WorldHeader? cached, long code, string message) =>
        cached is null ? new(null, code, message)
        : Prefs.ReadInt(BuildKey) != BuildNumber ? new(null, LoadError.Network, message)
        : Map(cached, "Cannon deserialize cached world: ");

    private LoadResult<World> Map(WorldHeader header, string complaint)
    {
        try
        {
            var world = deserializer.From(header.worldData);
            world.Version = header.worldVersion;
            return new(world);
        }
        catch (JsonException error)
        {
            return new(null, LoadError.Unreadable, complaint + error.Message);
        }
    }

    /// <summary>Broken gzip reads as no text, which is no world either.</summary>
    private static string TryReadBody(WebRequest request)
    {
        try
        {
            return DataDecompressor.ReadBody(request.Body);
        }
        catch (InvalidDataException)
        {
            return "";
        }
    }
}

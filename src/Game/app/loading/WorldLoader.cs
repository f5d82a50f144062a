using System.Collections;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Nodes;
using Lanternfall.Engine.Platform;
using Ruda.Data;
using Ruda.Experiments;
using Ruda.Server;
using Vt.Sl;

namespace Ruda;

/// <summary>
/// Fetches the world from the backend, and falls back on the copy that this build cached. A downloaded world is cached and
/// played only once it has been read whole, linked, and found to hold the saved profile.
/// </summary>
public sealed class WorldLoader(IPrefs prefs, string url, int buildNumber, string clientId) : ILoader
{
    private const string WorldKey = PrefKeys.World;
    private const string BuildKey = PrefKeys.ClientBundleCode;
    private const string FromServer = "Cannon deserialize world from server: ";
    private const string FromCache = "Cannon deserialize cached world: ";

    private readonly WorldHeaderParser worldHeaderParser = new();
    private readonly WorldDeserializer deserializer = new();

    // What each checked world becomes under every experiment, since the session plays that one when the backend switches them on.
    private readonly ConditionalWeakTable<World, World> patchedOf = [];
    private World? shipped;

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

        shipped = null;
        // Messages are shown and logged, so their address leaves the session key out.
        var result = Decide(request, WorldUrlComposer.ComposeUrl(Url, version, BuildNumber, ""), cached, cachedText);

        // Also a world cached before such checks, or a cache that no longer reads: the player should never pay for a bad world.
        var misfit = result.Value is { } chosen ? HoldsProfile(chosen)
            : result.Code is LoadError.Unusable or LoadError.Unreadable ? result.Message
            : null;
        if (misfit is not null && Holds(Shipped()))
        {
            var why = result.Value is null ? "no other can be played" : "the other one cannot hold the saved progress: " + misfit;
            Log.Warning($"Playing the world shipped with the game, since {why}.");
            result = new(Shipped());
        }

        // Only this load's checks want them: kept, the shipped world and the patched copies would each hold a second world, with its
        // parsed file, beside the one in play all day.
        var shippedWorld = shipped;
        shipped = null;
        patchedOf.Clear();
        if (result.Value is { } world)
        {
            // It vouches for the cached world, which the shipped one does not replace: a cache of another build stays untrusted.
            if (world != shippedWorld)
            {
                Prefs.Save(BuildKey, BuildNumber);
            }

            onFinished((T)(object)world);
        }
        else
        {
            Log.Warning($"The world could not be loaded (error {result.Code}). {result.Message}");
            onError(result.Code, result.Message);
        }
    }

    private LoadResult<World> Decide(WebRequest request, string address, WorldHeader? cached, string cachedText)
    {
        switch (request)
        {
            case { IsNetworkError: true }:
                Log.Warning($"The world did not come from {address}: {request.Error}");
                return FallBack(cached, LoadError.Network, "Network error while downloading the world from: " + address);
            case { Status: 404 }:
                return FallBack(null, LoadError.NoWorldForBuild, "No suitable world found for Client " + BuildNumber);
            case { Status: not 200 }:
                Log.Warning($"The backend answered the world with {request.Status}.");
                return FallBack(cached, LoadError.Status, $"Unknown response code: {request.Status} from {address}");
            case { Body: [] }:
                return cached is null ? FallBack(null, LoadError.Unusable, "") : Map(cached, FromServer);
        }

        string text;
        try
        {
            text = DataDecompressor.ReadBody(request.Body);
        }
        catch (InvalidDataException error)
        {
            return Refuse(cached, LoadError.Unusable, error.Message);
        }

        if (text == cachedText && cached is not null)
        {
            return Map(cached, FromServer);
        }

        if (worldHeaderParser.Parse(text) is not { } header)
        {
            return Refuse(cached, LoadError.Unusable, "it is not a world document");
        }

        var (world, fault) = Check(header);
        if (world is null)
        {
            return Refuse(cached, LoadError.Unreadable, fault!);
        }

        if (HoldsProfile(world) is { } misfit && (cached is null || Holds(Check(cached).World) || Holds(Shipped())))
        {
            return Refuse(cached, LoadError.Unreadable, "it cannot hold the saved progress: " + misfit);
        }

        // Cached only now, or one bad reply would ruin every later start without a network.
        Prefs.Save(WorldKey, text);
        return new(world);
    }

    /// <summary>
    /// A world that is read, linked and complete, also as every experiment would patch it, or why not. The session patches and links it
    /// again, to the same effect.
    /// </summary>
    private (World? World, string? Fault) Check(WorldHeader header)
    {
        try
        {
            var world = Read(header.worldData);
            world.Version = header.worldVersion;
            var copy = Read(header.worldData.DeepClone().AsObject());
            var patched = new WorldConverter().Patch(copy, AllExperiments);
            if (patched != copy)
            {
                RequireSheets(patched.OriginalParsedJson!);
                new WorldConverter().Convert(patched);
                patchedOf.AddOrUpdate(world, patched);
            }

            return (world, null);
        }
        catch (Exception error)
        {
            // Whatever the backend sent: a sheet of the wrong shape fails in the mapper, the patcher or the linker, each in its own way.
            return (null, error.Message);
        }
    }

    private static Dictionary<ExperimentType, bool> AllExperiments => Enum.GetValues<ExperimentType>().ToDictionary(type => type, _ => true);

    /// <summary>The reader lets a null sheet through as defaults, which would be a boss time of 0 or a shop with nothing in it.</summary>
    private static void RequireSheets(JsonObject document)
    {
        var nulls = WorldDeserializer.RequiredMembers.Where(name => document.ContainsKey(name) && document[name] is null);
        if (string.Join("\", \"", nulls) is { Length: > 0 } names)
        {
            throw new InvalidDataException($"its \"{names}\" is null");
        }
    }

    private World Read(JsonObject document)
    {
        RequireSheets(document);
        var world = deserializer.From(document);
        new WorldConverter().Convert(world);
        return world;
    }

    private bool Holds(World? world) => world is not null && HoldsProfile(world) is null;

    /// <summary>The world that came with the program, read and checked once a load; null when there is none or it fails.</summary>
    private World? Shipped()
    {
        if (shipped is null && Stage.Current.Host.ShippedWorld() is { } document)
        {
            shipped = document["worldVersion"] is JsonValue number && number.TryGetValue(out int version) && document["worldData"] is JsonObject data
                ? Check(new WorldHeader(version, null, data)).World
                : null;
        }

        return shipped;
    }

    /// <summary>Null when there is no saved profile or it reads with the world, else why it does not.</summary>
    private string? HoldsProfile(World? world)
    {
        if (world is null)
        {
            return "";
        }

        if (!Prefs.HasKey(PrefKeys.Player))
        {
            return null;
        }

        JsonObject stored;
        try
        {
            stored = Json.ParseObject(Prefs.GetString(PrefKeys.Player));
        }
        catch (Exception)
        {
            // A profile damaged in itself fits no world; the local server names it to the player, so the world is not to blame.
            return null;
        }

        try
        {
            ProfileReader.Read(stored, world);
            if (patchedOf.TryGetValue(world, out var patched))
            {
                ProfileReader.Read(stored, patched);
            }

            return null;
        }
        catch (Exception error)
        {
            // A profile can fail in the parser, the converters or the linker, each with exceptions of its own.
            return error.Message;
        }
    }

    /// <summary>The backend's world is neither cached nor played; the log says why, the player sees only that it cannot be used.</summary>
    private LoadResult<World> Refuse(WorldHeader? cached, long code, string reason)
    {
        Log.Warning($"The world from the backend is not used: {reason.TrimEnd('.')}.");
        var message = FromServer + "it cannot be read or does not fit this version of the game.";
        return FallBack(cached, code, message) is { Value: not null } fallback ? fallback : new(null, code, message);
    }

    private LoadResult<World> FallBack(WorldHeader? cached, long code, string message)
    {
        if (cached is null)
        {
            return new(null, code, message);
        }

        if (Prefs.ReadInt(BuildKey) != BuildNumber)
        {
            return new(null, LoadError.Network, message);
        }

        Log.Info($"Playing the world cached by this build, version {cached.worldVersion}.");
        return Map(cached, FromCache);
    }

    // Checked as a downloaded world is: a cache may be older than the checks, and the session patches whatever it is given.
    private LoadResult<World> Map(WorldHeader header, string complaint)
    {
        var (world, fault) = Check(header);
        return world is null ? new(null, LoadError.Unreadable, complaint + fault) : new(world);
    }
}

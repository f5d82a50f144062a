/*
 * Checks how the world, the texts and a plain list are loaded when the reply, the stored copy or
 * both are bad. Each test feeds a loader through Load, which swaps in a web client with the wanted
 * reply, runs the routine for a few frames and returns either a value or an error code. The
 * addresses and messages gathered on the way show what was asked and what was told. Most tests
 * load twice, since a bad reply may fail without a stored copy and yet be covered by one.
 */
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using Lanternfall.Engine.Platform;
using Lanternfall.Offline;
using Lanternfall.Workbench;
using Ruda;
using Ruda.Data;
using Vt.Data;
using Vt.Sl;

namespace Lanternfall.Game.Tests;

public sealed class LoaderTests : ServicesTest
{
    private const string Secret = "se cret&key";

    /// <summary>
    /// The world and the texts tests share these replies. Some fail as requests, some cannot be
    /// read, and "no languages" and "unmappable" are valid JSON with the wrong content.
    /// </summary>
    private static readonly Dictionary<string, WebReply> Replies = new()
    {
        ["unreachable"] = WebReply.Unreachable("Timed out"),
        ["404"] = new(404, []),
        ["500"] = new(500, []),
        ["empty"] = Body(""),
        ["not JSON"] = Body("<html>"),
        ["truncated"] = Body("""{ "worldVersion": 9, "hash": "h", "da"""),
        ["no members"] = Body("{}"),
        ["member twice"] = Body("""{ "hash": "a", "hash": "b" }"""),
        ["broken gzip"] = new(200, [0x1F, 0x8B, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10]),
        ["no languages"] = Body("""{ "hash": "h", "data": { "Languages": null, "Translations": { "STR_A": ["A"] } } }"""),
        ["unmappable"] = Body("""{ "worldVersion": 9, "worldData": {}, "hash": "h", "data": { "Translations": 1 } }"""),
    };

    /// <summary>
    /// Addresses pile up over all loads of a test, while messages holds only those of the latest
    /// load.
    /// </summary>
    private readonly List<string> addresses = [];
    private string messages = "";

    private static IPrefs Prefs => Root.Resolve<IPrefs>();

    /// <summary>
    /// Code 0 is an error like the others, and null stands for success. Only the 404 still fails
    /// when a good world is cached.
    /// </summary>
    [Theory]
    [InlineData("unreachable", 1, null)]
    [InlineData("404", 2, 2)]
    [InlineData("500", 3, null)]
    [InlineData("empty", 0, null)]
    [InlineData("not JSON", 0, null)]
    [InlineData("truncated", 0, null)]
    [InlineData("no members", 0, null)]
    [InlineData("member twice", 0, null)]
    [InlineData("broken gzip", 0, null)]
    [InlineData("no languages", 0, null)]
    [InlineData("unmappable", 4, null)]
    public void A_bad_world_reply_fails_or_falls_back_and_never_harms_the_cache(string reply, int codeWithoutCache, int? codeWithCache)
    {
        Assert.Equal(codeWithoutCache, Load<World>(Worlds(), Replies[reply]).Code);
        Assert.False(Prefs.HasKey("world"));
        Assert.Single(Game.Logged, entry => entry.Message.StartsWith($"The world could not be loaded (error {codeWithoutCache})", StringComparison.Ordinal));
        if (Replies[reply].NetworkError is { } cause)
        {
            Assert.Single(Game.Logged, entry => entry.Message.EndsWith(cause, StringComparison.Ordinal));
        }


        // Without a reply the backend sends a good world, which fills the cache for the second
        // attempt.
        var served = Load<World>(Worlds()).Value!;
        var cache = Prefs.GetString("world");
        var (world, code) = Load<World>(Worlds(), Replies[reply]);

        // Success gives no code and the cached version, failure gives a code and no world. After a
        // 500 this expects (null, served.Version), after a 404 (2, null).
        Assert.Equal((codeWithCache, codeWithCache is null ? served.Version : (int?)null), (code, world?.Version));
        Assert.Equal(cache, Prefs.GetString("world"));
        // The query names the version in the cache, and the key is escaped: its space becomes %20
        // and its ampersand %26.
        Assert.EndsWith($"world?worldVersion={served.Version}&clientVersion=472&clientId=se%20cret%26key", addresses[^1]);
    }

    [Theory]
    [InlineData("a gzip bomb", 0, "inflates to more than 32 MB")]
    [InlineData("a null sheet", 4, "its \"Settings\" is null")]
    [InlineData("fewer fights than the profile has reached", 4, "cannot hold the saved progress: This version of the game has no fight 43")]
    [InlineData("a sheet of the wrong shape", 4, "The JSON value could not be converted")]
    [InlineData("a patch that empties a sheet", 4, "its \"Mana\" is null")]
    [InlineData("a patch that takes away fights that the profile has reached", 4, "cannot hold the saved progress: This version of the game has no fight 43")]
    public void A_downloaded_world_that_cannot_be_played_is_neither_cached_nor_used_and_the_log_says_why(string fault, int code, string why)
    {
        var profile = new FixturePlayer(GameDriver.ShippedWorld());
        profile.GoToFight(43);
        // The loader measures a world against the stored profile. This one stands at fight 43, so
        // a world cut to 40 fights cannot hold it.
        Prefs.Save(PrefKeys.Player, profile.ToJson());
        var document = ShippedContent.WorldReply();
        document["worldVersion"] = 7;
        var data = document["worldData"]!.AsObject();
        // Served ignores its argument, which is there for its side effect: the assignment spoils
        // the document before Served turns it into text. Only the chosen arm runs, so each case
        // has a single fault.
        var reply = fault switch
        {
            "a gzip bomb" => GzipBomb.Around(document.ToJsonString()),
            "a null sheet" => Served(data["Settings"] = null),
            "fewer fights than the profile has reached" => Served(data["Fights"] = new JsonArray([.. data["Fights"]!.AsArray().Take(40).Select(fight => fight!.DeepClone())])),
            "a patch that empties a sheet" => Served(data["Patches"] = new JsonObject()),
            "a patch that takes away fights that the profile has reached" => Served(PatchFights(data, 40)),
            _ => Served(data["Settings"]!["BossFightTimeLimit"] = "soon"),
        };

        var (_, failure) = Load<World>(Worlds(), reply);
        Assert.Equal(code, failure);
        // The technical reason belongs in the log, where one case expects "The JSON value could
        // not be converted", and must stay out of the message handed to the caller.
        Assert.DoesNotContain("JSON", messages);
        var served = Load<World>(Worlds()).Value!;
        var cache = Prefs.GetString("world");
        // The first attempt logged the same reason, so it is cleared to make sure that the entry
        // found below comes from the attempt with a cache.
        Game.ForgetLogged();

        Assert.Equal(served.Version, Load<World>(Worlds(), reply).Value?.Version);
        Assert.Equal(cache, Prefs.GetString("world"));
        Assert.Contains(Game.Logged, entry => entry.Message.StartsWith("The world from the backend is not used", StringComparison.Ordinal) && entry.Message.Contains(why));

        WebReply Served(object? _) => Body(document.ToJsonString());
    }

    [Theory]
    [InlineData("sent now", "fewer fights")]
    [InlineData("cached before it was checked", "fewer fights")]
    [InlineData("cached before it was checked", "a patch that empties a sheet")]
    [InlineData("cached before it was checked", "a patch that takes away fights")]
    public void Without_a_cache_that_holds_the_progress_the_shipped_world_stands_in_for_a_bad_one(string when, string fault)
    {
        Game.Host.ShippedWorld = () => ShippedContent.WorldReply();
        var profile = new FixturePlayer(GameDriver.ShippedWorld());
        profile.GoToFight(43);
        Prefs.Save(PrefKeys.Player, profile.ToJson());
        var document = ShippedContent.WorldReply();
        // Read before the document gets version 7, so that the result tells the shipped world from
        // the bad one.
        var shippedVersion = (int)document["worldVersion"]!;
        document["worldVersion"] = 7;
        var data = document["worldData"]!.AsObject();
        _ = fault switch
        {
            "fewer fights" => data["Fights"] = new JsonArray([.. data["Fights"]!.AsArray().Take(40).Select(fight => fight!.DeepClone())]),
            "a patch that empties a sheet" => data["Patches"] = new JsonObject(),
            _ => PatchFights(data, 40),
        };
        if (when == "cached before it was checked")
        {
            Prefs.Save("world", document.ToJsonString());
            // The cache counts only for the build that stored it, so this has to match the default
            // build of Worlds.
            Prefs.Save("clientbundlecode", 472);
        }

        var (world, _) = Load<World>(Worlds(), when == "sent now" ? Body(document.ToJsonString()) : Body(""));

        Assert.Equal(shippedVersion, world?.Version);
        Assert.Equal(when == "sent now" ? "" : document.ToJsonString(), Prefs.GetString("world"));
        Assert.Contains(Game.Logged, entry => entry.Message.StartsWith("Playing the world shipped with the game", StringComparison.Ordinal));
    }

    /// <summary>
    /// The code is 4 in each case and only the wording differs. An empty reply, or the same world
    /// sent again, is told as a fault of the server's world, a 500 as a fault of the cached one.
    /// </summary>
    [Theory]
    [InlineData("empty", "Cannon deserialize world from server: ")]
    [InlineData("the cached world again", "Cannon deserialize world from server: ")]
    [InlineData("500", "Cannon deserialize cached world: ")]
    public void A_cached_world_that_no_longer_reads_is_told_as_the_reply_that_led_to_it(string reply, string message)
    {
        var document = ShippedContent.WorldReply();
        document["worldData"]!["Settings"] = null;
        Prefs.Save("world", document.ToJsonString());
        Prefs.Save("clientbundlecode", 472);

        var answer = reply == "the cached world again" ? Body(document.ToJsonString()) : Replies[reply];
        Assert.Equal(4, Load<World>(Worlds(), answer).Code);
        Assert.StartsWith(message + "its \"Settings\" is null", messages);
    }

    [Fact]
    public void A_first_start_asks_for_any_world_also_under_a_culture_with_its_own_minus_sign()
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = DecimalComma.Culture;
        try
        {
            Assert.NotNull(Load<World>(Worlds()).Value);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }

        // With nothing cached the version is -1, and it must be written with the plain minus sign
        // whatever the culture uses.
        Assert.EndsWith("world?worldVersion=-1&clientVersion=472&clientId=se%20cret%26key", addresses[0]);
    }

    [Fact]
    public void A_world_cached_by_another_build_is_not_trusted_without_a_network_even_after_the_shipped_one_stood_in()
    {
        Load<World>(Worlds(build: 471));
        // A 500 with no cache at all gives 3, so the 1 shows that a cache was found and turned
        // down for its build.
        Assert.Equal(1, Load<World>(Worlds(), Replies["500"]).Code);

        Game.Host.ShippedWorld = () => ShippedContent.WorldReply();
        Assert.NotNull(Load<World>(Worlds(), Replies["not JSON"]).Value);
        // The shipped world replaced an unreadable reply but left the cache and its build alone,
        // so the same request fails as before.
        Assert.Equal(1, Load<World>(Worlds(), Replies["500"]).Code);
    }

    [Theory]
    [InlineData("unreachable", 1)]
    [InlineData("404", 3)]
    [InlineData("500", 3)]
    [InlineData("empty", 0)]
    [InlineData("not JSON", 4)]
    [InlineData("truncated", 4)]
    [InlineData("no members", 4)]
    [InlineData("member twice", 4)]
    [InlineData("broken gzip", 4)]
    [InlineData("a gzip bomb", 4)]
    [InlineData("no languages", 4)]
    [InlineData("unmappable", 4)]
    public void A_bad_texts_reply_is_an_error_only_until_texts_are_stored(string reply, int code)
    {
        // The same loader serves all three loads, so what the second one stores is there for the
        // third.
        var loader = new TextsLoader(Prefs, "/");
        var bad = reply == "a gzip bomb" ? GzipBomb.Around(ShippedContent.TextsReply().ToJsonString()) : Replies[reply];
        Assert.Equal(code, Load<Texts>(loader, bad).Code);

        var served = Load<Texts>(loader).Value!;
        Game.ForgetLogged();
        Assert.Equal(served.Translations, Load<Texts>(loader, bad).Value!.Translations);
        // Only replies with code 4 are logged as unused. An unreachable backend, an HTTP error or
        // an empty reply falls back on the stored texts without that entry.
        Assert.Equal(code == 4, Game.Logged.Any(entry => entry.Message.StartsWith("The texts from the backend are not used", StringComparison.Ordinal)));
        // The second request still sends X, which shows that the bad reply stored no hash. The
        // third sends the hash that came with the good texts.
        Assert.Equal(["/localization?hash=X", "/localization?hash=" + Prefs.GetString("textshash")], addresses[1..]);
    }

    [Fact]
    public void Texts_stored_without_their_languages_are_fetched_anew()
    {
        var loader = new TextsLoader(Prefs, "/");
        Prefs.Save("texts", """{ "Languages": null, "Translations": { "STR_A": ["A"] } }""");
        Prefs.Save("textshash", "h");

        Assert.Equal(0, Load<Texts>(loader, Body("")).Code);
        Assert.NotEmpty(Load<Texts>(loader).Value!.Languages);
        // Both requests send X in place of the stored "h", so the backend is not told that the
        // unusable copy is current.
        Assert.Equal(["/localization?hash=X", "/localization?hash=X"], addresses);
    }

    [Fact]
    public void The_stored_texts_hash_cannot_change_the_query()
    {
        var loader = new TextsLoader(Prefs, "/");
        // Unescaped, this hash would add a second hash argument to the query. Escaped, its space,
        // ampersand and equals sign become %20, %26 and %3D.
        Load<Texts>(loader, Body("""{ "hash": "a b&hash=X", "data": { "Languages": ["English"], "Translations": { "STR_A": ["A"] } } }"""));
        Assert.Equal("A", Load<Texts>(loader, Body("")).Value!.Translations["STR_A"][0]);
        Assert.Equal("/localization?hash=a%20b%26hash%3DX", addresses[^1]);
    }

    [Fact]
    public void The_general_loader_falls_back_on_its_copy_and_reports_junk_only_as_an_error()
    {
        var copy = Path.GetTempFileName();
        try
        {
            var loader = new Loader("/list", copy, decompress: false, Utils.DefaultJsonSerializer);
            Load<List<int>>(loader, Body("[7]"));
            Assert.Equal([7], Load<List<int>>(loader, Replies["500"]).Value);
            // Junk is an error even though a copy exists, and the load after it still gives 7, so
            // the junk did not replace the copy.
            Assert.Equal(501, Load<List<int>>(loader, Replies["not JSON"]).Code);
            Assert.Equal([7], Load<List<int>>(loader, Replies["unreachable"]).Value);
        }
        finally
        {
            File.Delete(copy);
        }
    }

    /// <summary>
    /// Only the hash can be lost without harm offline: it is needed for asking, not for reading the
    /// stored texts. Losing the world, its build or the texts leaves nothing to fall back on, which
    /// gives 1.
    /// </summary>
    [Theory]
    [InlineData(PrefKeys.World, 1)]
    [InlineData(PrefKeys.ClientBundleCode, 1)]
    [InlineData(PrefKeys.Texts, 1)]
    [InlineData(PrefKeys.TextsHash, null)]
    public void A_cache_with_a_damaged_tag_is_stored_anew_and_without_a_network_counts_as_none(string key, int? offlineCode)
    {
        ILoader loader = key.StartsWith("text", StringComparison.Ordinal) ? new TextsLoader(Prefs, "/") : Worlds();
        int? Code(WebReply? reply = null) => loader is TextsLoader ? Load<Texts>(loader, reply).Code : Load<World>(loader, reply).Code;
        // Written to the raw preferences, this spoils the tag alone and leaves the value next to
        // it as it was.
        void Damage() => Game.Preferences.SetString(key + "_encryption_check", "damaged");

        Code();
        Damage();
        Assert.Null(Code());
        Assert.NotEmpty(key == PrefKeys.ClientBundleCode ? Prefs.GetInt(key).ToString(CultureInfo.InvariantCulture) : Prefs.GetString(key));

        // The load before stored the cache anew with a good tag, so it has to be damaged again for
        // the offline case.
        Damage();
        Assert.Equal(offlineCode, Code(Replies["unreachable"]));
    }

    /// <summary>An experiment that the backend may switch on later, which would leave only the first fights.</summary>
    private static JsonNode PatchFights(JsonObject data, int count)
    {
        // The full list stays in place under "Fights", and the short one is only named as its
        // variant. The fault therefore shows only to a check that also looks at the patches.
        data["Experiments"] = JsonNode.Parse("""[{ "Id": "TapAndHold", "SheetOriginal": "Fights", "SheetVariant": "FewFights" }]""");
        // A JSON node can have only one parent, so the fights are cloned before they go into a
        // second array.
        var fights = new JsonArray([.. data["Fights"]!.AsArray().Take(count).Select(fight => fight!.DeepClone())]);
        return data["Patches"] = new JsonObject { ["FewFights"] = fights };
    }

    private static WebReply Body(string text) => new(200, Encoding.UTF8.GetBytes(text));

    private static WorldLoader Worlds(int build = 472) => new(Prefs, "/", build, Secret);

    /// <summary>Without a reply the offline backend answers. Exactly one callback must come, and no message may give the key away.</summary>
    private (T? Value, int? Code) Load<T>(ILoader loader, WebReply? reply = null)
        where T : class
    {
        // The client is replaced on every load, so a reply never carries over to the next one.
        Game.Host.Web = new LocalWebClient(call =>
        {
            addresses.Add(call.Url);
            return reply ?? Game.Backend.Answer(call);
        });
        List<(T?, int?)> outcomes = [];
        messages = "";
        Root.Instance.StartRoutine(loader.Load<T>(value => outcomes.Add((value, null)), (code, message) =>
        {
            outcomes.Add((null, (int)code));
            messages += message;
        }));
        // The routine advances with the frames, and both callbacks must have had their chance
        // before the outcomes are counted.
        Game.Step(3);
        // This piece of the key is the same in its plain and its escaped form, so either one would
        // be noticed in a message or in the log.
        Assert.DoesNotContain("cret", messages);
        Assert.DoesNotContain(Game.Logged, entry => entry.Message.Contains("cret"));
        return Assert.Single(outcomes);
    }
}

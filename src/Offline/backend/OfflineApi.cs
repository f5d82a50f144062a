using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Lanternfall.Engine.Platform;

namespace Lanternfall.Offline;

/// <summary>The "api" endpoint: a signed batch of actions in, one reaction for each out.</summary>
internal sealed class OfflineApi(AccountStore accounts, string signingPhrase)
{
    private const int AuthError = 900;
    private const int DataError = 901;
    private const int SignatureError = 903;

    private static readonly JsonSerializerOptions Wire = new(JsonSerializerDefaults.Web) { RespectNullableAnnotations = true };

    public Func<long> Time { get; set; } = () => WallClock.UnixMilliseconds;

    public WebReply Answer(string data, string signature)
    {
        if (!IsSigned(data, signature))
        {
            return new WebReply(SignatureError, []);
        }

        if (Read(data) is not { Key: not null, Actions: not null } batch)
        {
            return new WebReply(DataError, []);
        }

        var reply = new JsonObject { ["time"] = Time() };
        var key = batch.Key;
        if (key == "new")
        {
            (key, var sessionKey) = accounts.Create();
            reply["updates"] = new JsonObject { ["key"] = key, ["sessionKey"] = sessionKey };
        }
        else if (!accounts.Admits(key, batch.SessionKey ?? ""))
        {
            return new WebReply(AuthError, []);
        }

        reply["reactions"] = new JsonArray([.. batch.Actions.Select(action => new JsonObject { ["id"] = action.Id, ["detail"] = React(key, action) })]);
        return new WebReply(200, JsonSerializer.SerializeToUtf8Bytes(reply));
    }

    private static Batch? Read(string data)
    {
        try
        {
            return JsonSerializer.Deserialize<Batch>(data, Wire);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static JsonObject Ok(string? member = null, JsonNode? value = null) =>
        member is null ? new JsonObject { ["status"] = "OK" } : new JsonObject { ["status"] = "OK", [member] = value };

    private static JsonObject Failed(string error) => new() { ["status"] = "FAILED", ["error"] = error };

    private bool IsSigned(string data, string signature)
    {
        var expected = Convert.ToBase64String(Hmac.Sha1(Encoding.UTF8.GetBytes(signingPhrase), Encoding.UTF8.GetBytes(data)));
        return Hmac.FixedTimeEquals(Encoding.UTF8.GetBytes(expected), Encoding.UTF8.GetBytes(signature));
    }

    private JsonObject React(string key, NetAction action) => action.Type switch
    {
        "get_profile" => Ok("player", PlayerOf(key)),
        "update_profile" => UpdateProfile(key, action),
        "get_experiments" => Ok("experiments", new JsonObject(Experiments(action))),
        "recover_account" => Failed("This game runs without a server, so there is no support desk that could recover an account."),
        "refresh" => Ok(),
        _ => Failed($"Unknown action {action.Type}."),
    };

    private static IEnumerable<KeyValuePair<string, JsonNode?>> Experiments(NetAction action) =>
        (action.Experiments ?? []).Distinct().Select(name => KeyValuePair.Create(name, (JsonNode?)false));

    /// <summary>Uploads leave "Profile" out, and this is where a player's id comes from.</summary>
    private JsonObject PlayerOf(string key)
    {
        var player = accounts.PlayerOf(key) is { } stored ? JsonNode.Parse(stored)!.AsObject() : [];
        player["Profile"] = new JsonObject { ["id"] = key, ["name"] = accounts.NameOf(key) };
        return player;
    }

    private JsonObject UpdateProfile(string key, NetAction action)
    {
        if (action.ProfileData?.Player is not { ValueKind: JsonValueKind.Object } player)
        {
            return Failed("The upload holds no player.");
        }

        accounts.Save(key, action.Name ?? "", player.GetRawText());
        return Ok();
    }

    private sealed record Batch(string? Key, string? SessionKey, List<NetAction>? Actions);

    private sealed record NetAction(int Id, string? Type, string? Name, ProfileData? ProfileData, List<string>? Experiments);

    private sealed record ProfileData(JsonElement Player);
}

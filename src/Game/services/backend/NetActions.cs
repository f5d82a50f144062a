/*
 * Defines the actions that a batch can carry to the backend. Each gives its type word to
 * ActionRequest, and those with data add their fields to the base's id and type in Serialize.
 * ParseResponse calls CustomParseResponse before it fills in status and error, whatever the
 * status, so the overrides must also cope with a refusal that lacks the data.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Net.Actions;

/// <summary>Asks for nothing; the reply's clock is what matters.</summary>
public sealed class RefreshNetAction() : ActionRequest("refresh");

public sealed class GetProfileNetAction() : ActionRequest("get_profile")
{
    protected override NetActionResponse CustomParseResponse(JsonObject detail) => new GetProfileResponse(detail["player"]?.AsObject());
}

public sealed class UpdateProfileNetAction(UserProfile userProfile) : ActionRequest("update_profile")
{
    public override JsonObject Serialize()
    {
        var action = base.Serialize();
        foreach (var (name, value) in userProfile.Serialize())
        {
            // A JSON node can have only one parent, and this value still belongs to the serialized
            // profile.
            action[name] = value?.DeepClone();
        }

        // The id is the backend's to keep, and the name travels beside the profile.
        (action["profileData"]?["player"] as JsonObject)?.Remove("Profile");
        return action;
    }
}

public sealed class RecoverAccountNetAction(string accountId, string recoveryToken) : ActionRequest("recover_account")
{
    public override JsonObject Serialize()
    {
        var action = base.Serialize();
        action["accountId"] = accountId;
        action["recoveryToken"] = recoveryToken;
        return action;
    }

    protected override NetActionResponse CustomParseResponse(JsonObject detail)
    {
        // Missing keys become empty text, which passes for a refusal; only an OK must bring both.
        var key = (string?)detail["useKey"] ?? "";
        var sessionKey = (string?)detail["useSessionKey"] ?? "";

        // Taken for a success, this would wipe the stored keys and then reset the game.
        if ((string?)detail["status"] == NetStatus.Ok && (key == "" || sessionKey == ""))
        {
            // ReadReply catches this, so the listener hears NET_ERROR instead of OK.
            throw new JsonException("A recovery came without its keys.");
        }

        return new RecoverAccountNetActionResponse(key, sessionKey);
    }
}

public sealed class GetExperimentsNetAction(List<string> existingExperiments) : ActionRequest("get_experiments")
{
    public override JsonObject Serialize()
    {
        var action = base.Serialize();
        action["experiments"] = JsonSerializer.SerializeToNode(existingExperiments);
        return action;
    }

    /// <summary>
    /// A missing map deserializes to null, not to an empty dictionary.
    /// </summary>
    protected override NetActionResponse CustomParseResponse(JsonObject detail) =>
        new GetExperimentsNetActionResponse(detail["experiments"].Deserialize<Dictionary<string, bool>>());
}

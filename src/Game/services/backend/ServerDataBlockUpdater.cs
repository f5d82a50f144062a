/*
 * Passes new keys, then a pushed profile, from a reply to the callbacks; either may be absent.
 */
using System.Text.Json.Nodes;

namespace Net;

public sealed class ServerDataBlockUpdater : CommonDataUpdater
{
    public override void UpdateFrom(JsonObject updates)
    {
        if ((string?)updates["key"] is { } key)
        {
            Callbacks.SessionKeysUpdated?.Invoke(key, (string?)updates["sessionKey"]);
        }

        // Without a PlayerUpdated callback, as after boot, the profile is ignored.
        if (Callbacks.PlayerUpdated is { } playerUpdated && updates["userProfile"]?["gamedata"]?["data"]?["player"] is { } player)
        {
            playerUpdated(player.AsObject());
        }
    }
}

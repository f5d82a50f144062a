using System.Text.Json.Nodes;

namespace Net;

/// <summary>Takes in the "updates" block, which any reply may carry.</summary>
public abstract class CommonDataUpdater
{
    public UpdateCallbacks Callbacks { get; } = new();

    public abstract void UpdateFrom(JsonObject updates);

    public sealed class UpdateCallbacks
    {
        public Action<string, string?>? SessionKeysUpdated { get; set; }
        public Action<JsonObject>? PlayerUpdated { get; set; }
    }
}

using System.Text.Json.Nodes;

namespace Net.Actions;

public static class NetStatus
{
    public const string Ok = "OK";
    public const string Failed = "FAILED";

    /// <summary>Never sent by the backend: the link writes it when there was no usable reply.</summary>
    public const string NetError = "NET_ERROR";
}

/// <summary>The backend's reaction to one action. Only an "OK" one is sure to be of the action's own type.</summary>
public abstract class NetActionResponse
{
    public string? Status { get; set; }
    public string? ErrorMessage { get; set; }
}

public sealed class EmptyResponse : NetActionResponse;

public sealed class GetProfileResponse(JsonObject? profile) : NetActionResponse
{
    public readonly JsonObject? profile = profile;
}

public sealed class RecoverAccountNetActionResponse(string useKey, string useSessionKey) : NetActionResponse
{
    public string UseKey { get; } = useKey;
    public string UseSessionKey { get; } = useSessionKey;
}

public sealed class GetExperimentsNetActionResponse(Dictionary<string, bool>? activeExperiments) : NetActionResponse
{
    public Dictionary<string, bool>? ActiveExperiments { get; } = activeExperiments;
}

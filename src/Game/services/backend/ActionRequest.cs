using System.Text.Json;
using System.Text.Json.Nodes;

namespace Net.Actions;

/// <summary>One thing asked of the backend. Its listener hears of the outcome exactly once.</summary>
public abstract class ActionRequest(string type) : ISerializable
{
    public readonly string type = type;

    /// <summary>The position in its batch, by which the reply refers to it.</summary>
    public int id;

    public Action<NetActionResponse>? OnActionResponse { get; private set; }

    public ActionRequest SetListener(Action<NetActionResponse> callback)
    {
        OnActionResponse = callback;
        return this;
    }

    public virtual JsonObject Serialize() => new() { ["id"] = id, ["type"] = type };

    public NetActionResponse ParseResponse(JsonObject reaction)
    {
        var detail = reaction["detail"] as JsonObject ?? throw new JsonException("A reaction has no detail.");
        var response = CustomParseResponse(detail);
        response.Status = (string?)detail["status"];
        response.ErrorMessage = (string?)detail["error"];
        return response;
    }

    /// <summary>Answers in the backend's place when no usable reaction came.</summary>
    public void Fail(string? error) => OnActionResponse?.Invoke(new EmptyResponse { Status = NetStatus.NetError, ErrorMessage = error });

    protected virtual NetActionResponse CustomParseResponse(JsonObject detail) => new EmptyResponse();
}

namespace Ruda.Server;

/// <summary>A handler's answer, before the client has applied it.</summary>
public sealed partial class LocalServerResponse(int code, IResponseData? data, string? error)
{
    public int Code { get; } = code;
    public IResponseData? Data { get; } = data;
    public string? Error { get; } = error;
    public ActionsRequest ActionReq { get; } = new();
}

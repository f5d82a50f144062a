namespace Ruda.Server;

public static class LocalServerResponseCode
{
    public const int Ok = 0;
    public const int LocalValidationFail = 1;
    public const int ServerActionFail = 2;
    public const int NetworkError = 3;
}

/// <summary>A handler's answer, before the client has applied it.</summary>
public sealed class LocalServerResponse(int code, IResponseData? data, string? error)
{
    public int Code { get; } = code;
    public IResponseData? Data { get; } = data;
    public string? Error { get; } = error;
    public ActionsRequest ActionReq { get; } = new();

    /// <summary>The typed result, for the few requests that have one.</summary>
    public sealed class ActionsRequest
    {
        public int Number { get; set; }
        public object? Data { get; set; }
    }
}

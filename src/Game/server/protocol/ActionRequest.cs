namespace Ruda.Server;

/// <summary>A message from the client to the local server, which picks the handler by the request's concrete type.</summary>
public abstract class ActionRequest(bool saveDb = false, bool saveRemotely = false)
{
    public int Number { get; set; }

    /// <summary>The profile is saved before the client sees the answer, even when the request was refused.</summary>
    public bool SaveDb { get; set; } = saveDb;

    /// <summary>That save also goes to the backend.</summary>
    public bool SaveRemotely { get; set; } = saveRemotely;

    /// <summary>Builds the operation's answer around the handler's typed result, if there is one.</summary>
    public ActionResponse CreateResponse(object? data) => CustomCreateResponse(data);

    protected virtual ActionResponse CustomCreateResponse(object? data) => new EmptyResponse();
}

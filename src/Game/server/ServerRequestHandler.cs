/*
 * Gives LocalServer one way to call any handler: it finds the handler by RequestType and calls
 * Handle, which passes the request and the callback on to CustomHandle.
 */
namespace Ruda.Server;

/// <summary>Answers one type of request, exactly once.</summary>
public abstract class ServerRequestHandler(RequestContext context, ServerRequestAttribs? attribs = null) : ServerWorker(context)
{
    public ServerRequestAttribs Attribs { get; } = attribs ?? new ServerRequestAttribs();

    public abstract Type RequestType { get; }

    public static LocalServerResponse CreateValidationErrorResponse(string message) =>
        new(LocalServerResponseCode.LocalValidationFail, null, message);

    public void Handle(ActionRequest request, Action<LocalServerResponse> onFinished) => CustomHandle(request, onFinished);

    /// <summary>
    /// LocalServer saves and raises RequestProcessingFinished inside onResponse, so a path that
    /// never calls it leaves the request unfinished.
    /// </summary>
    protected abstract void CustomHandle(ActionRequest request, Action<LocalServerResponse> onResponse);
}

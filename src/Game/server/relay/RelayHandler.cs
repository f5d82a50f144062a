using Net;
using Net.Actions;

namespace Ruda.Server;

/// <summary>A request that the backend decides. It is answered in a later frame, when the reaction arrives.</summary>
public abstract class RelayHandler<TRequest>(RequestContext context) : ServerRequestHandler(context)
    where TRequest : ActionRequest
{
    public sealed override Type RequestType => typeof(TRequest);

    protected sealed override void CustomHandle(ActionRequest request, Action<LocalServerResponse> onResponse)
    {
        if (CreateNetAction((TRequest)request) is not { } action)
        {
            return;
        }

        var batch = new ServerBatchRequest();
        batch.AddAction(action.SetListener(reaction => onResponse(HandleNetActionResponse(reaction))));
        Context.Tools.ServerSession.SendBatchRequestNow(batch);
    }

    /// <returns>What to send, or null to leave the request unanswered.</returns>
    protected abstract Net.Actions.ActionRequest? CreateNetAction(TRequest request);

    /// <summary>Acts on an "OK" reaction and gives the request's typed result, if it has one.</summary>
    protected virtual object? Accept(NetActionResponse reaction) => null;

    private LocalServerResponse HandleNetActionResponse(NetActionResponse reaction)
    {
        // An empty list of its own: the shared one now holds the blocks of whichever request ran in the meantime.
        var noBlocks = new ResponseData();
        if (reaction.Status == NetStatus.Ok)
        {
            return new LocalServerResponse(LocalServerResponseCode.Ok, noBlocks, null) { ActionReq = { Data = Accept(reaction) } };
        }

        // A status we don't know counts as a refusal. Boot and resume both wait for this answer.
        var code = reaction.Status == NetStatus.NetError ? LocalServerResponseCode.NetworkError : LocalServerResponseCode.ServerActionFail;
        return new LocalServerResponse(code, noBlocks, reaction.ErrorMessage);
    }
}

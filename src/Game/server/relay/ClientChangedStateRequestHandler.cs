using Net.Actions;

namespace Ruda.Server;

/// <summary>On resume, asks the backend for its clock again. A pause is neither relayed nor answered.</summary>
public sealed class ClientChangedStateRequestHandler(RequestContext context) : RelayHandler<ClientChangedStateRequest>(context)
{
    protected override RefreshNetAction? CreateNetAction(ClientChangedStateRequest request) => request.Paused ? null : new();
}

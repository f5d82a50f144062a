using Net;
using Net.Actions;
using Ruda.Battle;
using Ruda.Battle.Eval;
using Ruda.Data;
using Ruda.Iap;
using Ruda.Server.Local;
using Ruda.Services;
using Ruda.Shop;
using Ruda.User;
using Vt;
using Vt.Sl;

namespace Ruda.Server;

/// <summary>On resume, asks the backend for its clock again. A pause is neither relayed nor answered.</summary>
public sealed class ClientChangedStateRequestHandler(RequestContext context) : RelayHandler<ClientChangedStateRequest>(context)
{
    protected override RefreshNetAction? CreateNetAction(ClientChangedStateRequest request) => request.Paused ? null : new();
}

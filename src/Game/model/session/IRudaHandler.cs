using System.Collections;
using System.Text.Json;
using System.Text.Json.Nodes;
using Lanternfall.Engine.Platform;
using Ruda.Data;
using Ruda.Experiments;
using Ruda.Server;
using Ruda.Services;
using Ruda.Sfx;
using Ruda.User;
using Vt;
using Vt.Data;
using Vt.ResModule;
using Vt.Sl;

namespace Ruda;

/// <summary>Tells the player about what goes on outside the rules: failures, and waits behind the loading wheel.</summary>
public interface IRudaHandler
{
    void HandleDownloadDataError(long code, string message);
    void HandleIapPurchaseError(long code, string message);
    void HandleLocalServerRequestStarted(ServerRequestHandler requestHandler);
    void HandleLocalServerRequestFinished(ServerRequestHandler requestHandler);
    void HandleSyncWithServerStarted();
    void HandleSyncWithServerFinished();
}

using Ruda;
using Ruda.Server;

namespace Lanternfall.Workbench;

/// <summary>For a session that has no dialogs and no loading wheel to show.</summary>
public sealed class HeadlessHandler : IRudaHandler
{
    public string? LastError { get; private set; }

    public void HandleDownloadDataError(long code, string message) => LastError = message;
    public void HandleIapPurchaseError(long code, string message) => LastError = message;
    public void HandleLocalServerRequestStarted(ServerRequestHandler requestHandler) { }
    public void HandleLocalServerRequestFinished(ServerRequestHandler requestHandler) { }
    public void HandleSyncWithServerStarted() { }
    public void HandleSyncWithServerFinished() { }
}

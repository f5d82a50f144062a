using Ruda.Server;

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

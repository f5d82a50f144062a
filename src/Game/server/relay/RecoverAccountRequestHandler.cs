using Net.Actions;

namespace Ruda.Server;

/// <summary>
/// Switches this device to another account's keys. That account's profile arrives with the next start, and until it has,
/// this device's profile must not be uploaded under those keys.
/// </summary>
public sealed class RecoverAccountRequestHandler(RequestContext context) : RelayHandler<RecoverAccountRequest>(context)
{
    protected override RecoverAccountNetAction CreateNetAction(RecoverAccountRequest request) =>
        new(request.AccountId, request.RecoveryToken);

    protected override object? Accept(NetActionResponse reaction)
    {
        var keys = (RecoverAccountNetActionResponse)reaction;
        Context.Tools.Prefs.Save(PrefKeys.RecoveredAccount, keys.UseKey);
        Context.Tools.Prefs.DeleteKey(PrefKeys.RecoveryUnreadableTold);
        Context.Tools.ServerSession.UpdateSessionKeys(keys.UseKey, keys.UseSessionKey);
        return null;
    }
}

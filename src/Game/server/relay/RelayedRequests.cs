/*
 * Carries the input of three requests that the relay handlers turn into backend actions. They keep
 * the base defaults, so none asks for a save when created.
 */
namespace Ruda.Server;

public sealed class ClientChangedStateRequest(bool paused) : ActionRequest
{
    public bool Paused { get; } = paused;
}

public sealed class RecoverAccountRequest(string accountId, string recoveryToken) : ActionRequest
{
    public string AccountId { get; } = accountId;
    public string RecoveryToken { get; } = recoveryToken;
}

public sealed class GetActiveExperimentsRequest(List<string> existingExperiments) : ActionRequest
{
    public List<string> ExistingExperiments { get; } = existingExperiments;

    /// <summary>
    /// The handler's Accept must return this exact dictionary type or null; anything else makes the
    /// cast throw.
    /// </summary>
    protected override ActionResponse CustomCreateResponse(object? data) =>
        new GetActiveExperimentsResponse((Dictionary<string, bool>?)data);
}

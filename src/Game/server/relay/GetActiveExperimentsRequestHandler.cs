using Net.Actions;

namespace Ruda.Server;

/// <summary>Asks the backend which experiments are on. It runs during boot, before there is a profile.</summary>
public sealed class GetActiveExperimentsRequestHandler(RequestContext context) : RelayHandler<GetActiveExperimentsRequest>(context)
{
    protected override GetExperimentsNetAction CreateNetAction(GetActiveExperimentsRequest request) => new(request.ExistingExperiments);

    protected override object? Accept(NetActionResponse reaction) => ((GetExperimentsNetActionResponse)reaction).ActiveExperiments;
}

namespace Ruda.Server;

/// <summary>Damage within a fight is not kept; the answer only repeats the progress.</summary>
public sealed class FightProgressChangedRequestHandler(RequestContext context) : FightHandler<FightProgressChangedRequest>(context)
{
    protected override LocalServerResponse Perform(FightProgressChangedRequest request) => ReportProgress();
}

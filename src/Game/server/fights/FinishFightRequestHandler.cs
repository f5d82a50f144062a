using Ruda.Data;
using Ruda.User;

namespace Ruda.Server;

/// <summary>A won fight. It pays no gold here: the battle has already sent that, kill by kill.</summary>
public sealed class FinishFightRequestHandler(RequestContext context) : FightHandler<FinishFightRequest>(context)
{
    protected override LocalServerResponse Perform(FinishFightRequest request)
    {
        var wonStage = World.Fights[request.Fight].Stage;
        if (!Progress.Grinding)
        {
            Advance();
        }

        request.SaveRemotely = wonStage != World.Fights[Progress.Fight].Stage;
        return ReportProgress(withAccount: true);
    }
}

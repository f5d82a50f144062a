/*
 * Clears the grinding flag when the started fight is not of the Normal type, and reports the
 * progress either way.
 */
using Ruda.Data;
using Ruda.User;

namespace Ruda.Server;

/// <summary>Grinding ends as soon as a boss fight starts.</summary>
public sealed class FightStartedRequestHandler(RequestContext context) : FightHandler<FightStartedRequest>(context)
{
    protected override LocalServerResponse Perform(FightStartedRequest request)
    {
        // The requested fight must be a valid index into World.Fights.
        if (World.Fights[request.Fight].FightType != FightType.Normal)
        {
            Progress.Grinding = false;
        }

        return ReportProgress();
    }
}

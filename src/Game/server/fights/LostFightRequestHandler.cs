using Ruda.User;

namespace Ruda.Server;

/// <summary>A lost boss fight sends the team back to grind the fight before it.</summary>
public sealed class LostFightRequestHandler(RequestContext context) : FightHandler<LostFightRequest>(context)
{
    protected override LocalServerResponse Perform(LostFightRequest request)
    {
        Progress.Fight = Math.Max(0, Progress.Fight - 1);
        Progress.Grinding = true;
        return ReportProgress();
    }
}

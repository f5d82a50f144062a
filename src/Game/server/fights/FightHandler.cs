using Ruda.Data;
using Ruda.User;

namespace Ruda.Server;

/// <summary>A move on the ladder of fights. The observers then hand out the gifts and the first quest that it has reached.</summary>
public abstract class FightHandler<TRequest>(RequestContext context) : RulesHandler<TRequest>(context)
    where TRequest : ActionRequest
{
    protected Progress Progress => Player.Progress;

    protected void Advance() => Progress.Fight = Math.Min(World.Fights.Count - 1, Progress.Fight + 1);

    protected LocalServerResponse ReportProgress(bool withAccount = false)
    {
        AddProgressBlock();
        if (withAccount)
        {
            AddAccountBlock();
        }

        Blocks.Notify();
        return Ok();
    }
}

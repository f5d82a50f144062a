/*
 * Stores the requested index as the current fight and reports the progress, leaving the grinding
 * flag as it was.
 */
using Ruda.User;

namespace Ruda.Server;

/// <summary>The developers' jump to any fight.</summary>
public sealed class SetFightCheatRequestHandler(RequestContext context) : FightHandler<SetFightCheatRequest>(context)
{
    protected override LocalServerResponse Perform(SetFightCheatRequest request)
    {
        Progress.Fight = request.FightIndex;
        return ReportProgress();
    }
}

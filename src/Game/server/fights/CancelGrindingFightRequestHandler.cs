/*
 * Moves the player up one fight and ends grinding, which Validate requires to be on.
 */
using Ruda.User;

namespace Ruda.Server;

/// <summary>The player stops grinding and tries the boss again.</summary>
public sealed class CancelGrindingFightRequestHandler(RequestContext context) : FightHandler<CancelGrindingFightRequest>(context)
{
    protected override string? Validate(CancelGrindingFightRequest request) =>
        Progress.Grinding ? null : $"Not grinding fight {Progress.Fight}";

    protected override LocalServerResponse Perform(CancelGrindingFightRequest request)
    {
        // A boss lost at fight 10 left the player at 9, so this step leads back to 10.
        Advance();
        Progress.Grinding = false;
        return ReportProgress();
    }
}

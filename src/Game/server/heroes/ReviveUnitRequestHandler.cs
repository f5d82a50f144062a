using Ruda.Server.Local;

namespace Ruda.Server;

/// <summary>Brings a hero back at full health. The timer system removes the timer itself.</summary>
public sealed class ReviveUnitRequestHandler(RequestContext context) : RulesHandler<ReviveUnitRequest>(context)
{
    protected override string? Validate(ReviveUnitRequest request) =>
        Helper.GetPlayerUnit(request.UnitId) is null ? Refusals.NotInTeam(request.UnitId) : null;

    protected override LocalServerResponse Perform(ReviveUnitRequest request)
    {
        var unit = Helper.GetRequiredPlayerUnit(request.UnitId);
        unit.ReviveTimerId = null;
        Blocks.Add(BlockKey.Team, Player.Team, new UnitRevived(unit.Id), Health.Revive(unit));
        return Ok();
    }
}

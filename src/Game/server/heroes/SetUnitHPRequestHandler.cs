using Ruda.Server.Local;
using Ruda.User;

namespace Ruda.Server;

/// <summary>Stores a hero's health exactly as the battle sends it, which is with every hit.</summary>
public sealed class SetUnitHPRequestHandler(RequestContext context) : RulesHandler<SetUnitHPRequest>(context)
{
    protected override string? Validate(SetUnitHPRequest request) =>
        Helper.GetPlayerUnit(request.UnitId) is null ? Refusals.NotInTeam(request.UnitId) : null;

    protected override LocalServerResponse Perform(SetUnitHPRequest request)
    {
        var unit = Helper.GetRequiredPlayerUnit(request.UnitId);
        var before = unit.HP;
        unit.HP = request.HP;
        Blocks.Add(BlockKey.Team, Player.Team, new UnitHpChanged(unit.Id, unit.HP - before, Revived: before <= 0 && unit.HP > 0));
        return Ok();
    }
}

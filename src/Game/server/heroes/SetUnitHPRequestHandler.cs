namespace Ruda.Server;

/// <summary>Stores a hero's health exactly as the battle sends it, which is with every hit.</summary>
public sealed class SetUnitHPRequestHandler(RequestContext context) : RulesHandler<SetUnitHPRequest>(context)
{
    protected override string? Validate(SetUnitHPRequest request) =>
        Helper.GetPlayerUnit(request.UnitId) is null ? Refusals.NotInTeam(request.UnitId) : null;

    protected override LocalServerResponse Perform(SetUnitHPRequest request)
    {
        Blocks.Add(BlockKey.Team, Player.Team, Health.Set(Helper.GetRequiredPlayerUnit(request.UnitId), request.HP));
        return Ok();
    }
}

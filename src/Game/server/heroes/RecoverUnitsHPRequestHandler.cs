/*
 * Heals the listed heroes through Health.Heal, once Validate has found them all in the team.
 */
using Ruda.User;

namespace Ruda.Server;

/// <summary>Heals the heroes after a long enough absence.</summary>
public sealed class RecoverUnitsHPRequestHandler(RequestContext context)
    : RulesHandler<RecoverUnitsHPRequest>(context, new ServerRequestAttribs(ShowLoading: true))
{
    protected override string? Validate(RecoverUnitsHPRequest request) =>
        request.UnitIds.Find(id => Helper.GetPlayerUnit(id) is null) is { } stranger ? Refusals.NotInTeam(stranger) : null;

    protected override LocalServerResponse Perform(RecoverUnitsHPRequest request)
    {
        // The spread runs the lazy query, so the healing happens here, before the block is added.
        Blocks.Add(BlockKey.Team, Player.Team, [.. request.UnitIds.Select(Helper.GetRequiredPlayerUnit).Select(Health.Heal)]);
        return Ok();
    }
}

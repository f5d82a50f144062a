/*
 * Spends one skill point on a position in a hero's skill tree. Validate makes sure that the tree,
 * the node and the hero exist before it asks for the skill's state. Perform looks them up again,
 * creates the skill if the hero lacks it, and then raises it by one.
 */
using Ruda.Data;
using Ruda.Server.Local;
using Ruda.User;

namespace Ruda.Server;

/// <summary>Learns or improves a skill in a hero's tree, for one skill point.</summary>
public sealed class InvestSkillPointRequestHandler(RequestContext context) : RulesHandler<InvestSkillPointRequest>(context)
{
    protected override string? Validate(InvestSkillPointRequest request)
    {
        var (unitId, position) = (request.UnitId, request.SkillPositionId);
        if (!World.UnitSkillTrees.TryGetValue(unitId, out var tree))
        {
            return $"No skill tree for unit with id {unitId} exists";
        }

        if (!tree.Exists(node => node.SkillPositionId == position))
        {
            return $"No skill node definition found for unit with id {unitId} and skill position {position}";
        }

        if (Helper.GetPlayerUnit(unitId) is not { } unit)
        {
            return Refusals.NotInTeam(unitId);
        }

        // The first arm ignores the state, so a hero without points gets that reason even when the
        // skill is locked or maxed. A purchased skill below its limit falls through to null and
        // may be improved.
        var reason = Helper.Skills.GetSkillState(unitId, position) switch
        {
            _ when unit.SkillPoints == 0 => "no skill points",
            SkillState.Locked => "skill is LOCKED",
            SkillState.Purchased when IsMaxed(Helper.Skills.GetUnitSkillByPosition(unitId, position)) => "skill is MAXED",
            _ => null,
        };
        return reason is null ? null : $"Cannot invest skills points to skill {position} and unit {unitId}, {reason}";
    }

    protected override LocalServerResponse Perform(InvestSkillPointRequest request)
    {
        var (unitId, position) = (request.UnitId, request.SkillPositionId);
        var unit = Helper.GetRequiredPlayerUnit(unitId);
        var node = Helper.Skills.GetNode(unitId, position);
        var skill = Helper.Skills.GetUnitSkillByPosition(unitId, position);
        if (skill is null)
        {
            skill = new SkillInstance { SkillId = node.SkillId, Node = node };
            unit.Skills.Add(skill);
        }

        // Serves both a new and a known skill; the record calls it an initial purchase when the
        // result is 1.
        skill.Upgrade++;
        unit.SkillPoints--;
        Blocks.Add(BlockKey.Skills, unit.Skills, new SkillUpgraded(unitId, position, InitialPurchase: skill.Upgrade == 1));
        Analytics.TrackVirtualPayment("skill_upgrade", node.SkillId, unitId, 1, "skillPoint", skill.Upgrade);
        return Ok();
    }

    /// <summary>
    /// A missing skill counts as not maxed. With an UpgradesCount of 5, a skill at 4 can still be
    /// raised and one at 5 cannot.
    /// </summary>
    private bool IsMaxed(SkillInstance? skill) =>
        skill is not null && skill.Upgrade >= World.UnitSkillDefinitions[skill.SkillId].UpgradesCount;
}

/*
 * Answers what a hero's skill tree allows by matching the tree's nodes from the world with the
 * skills the hero has. A node is found by its position id, while the skill behind it is matched by
 * skill id. The check for a purchase itself lies in Helper.CanPurchaseSkill, which calls back into
 * this class for the node, the skill and the required positions.
 */
using Ruda.Data;

namespace Ruda.User;

/// <summary>The rules of the heroes' skill trees.</summary>
public sealed class SkillsHelper(Helper mainHelper, Func<Player?> playerResolver, Func<World> worldResolver)
{
    public readonly Func<Player?> ResolvePlayer = playerResolver;
    public readonly Func<World> ResolveWorld = worldResolver;

    private Player player => ResolvePlayer() ?? throw new InvalidOperationException("There is no player profile yet");

    private World world => ResolveWorld();

    /// <summary>
    /// Unlocked means that the required positions and the level are met; skill points are not
    /// looked at, so an unlocked skill may still fail CanPurchaseSkill.
    /// </summary>
    public SkillState GetSkillState(string unitId, string skillPositonId)
    {
        var node = GetNode(unitId, skillPositonId);
        var hero = mainHelper.GetRequiredPlayerUnit(unitId);
        // Tested first, so a bought skill stays Purchased whatever its requirements say, even when
        // it can be upgraded further.
        if (IsPurchased(unitId, node))
        {
            return SkillState.Purchased;
        }

        return AreRequiredPositionsPurchased(unitId, node) && hero.Level >= node.RequiredLevel ? SkillState.Unlocked : SkillState.Locked;
    }

    /// <summary>
    /// Finds the nodes that name the parent as a direct requirement; a node at the end of a branch
    /// gives an empty list.
    /// </summary>
    public List<SkillTreeNode> GetChildNodes(List<SkillTreeNode> skillTree, SkillTreeNode parentNode) =>
        skillTree.FindAll(node => node.RequiredSkillsList.Contains(parentNode.SkillPositionId));

    public List<SkillInstance> GetUnitSkills(string unitId) => mainHelper.GetRequiredPlayerUnit(unitId).Skills;

    /// <summary>
    /// Null when the hero has no such skill.
    /// </summary>
    public SkillInstance? GetUnitSkill(string unitId, string skillId) =>
        GetUnitSkills(unitId).FindWith(skillId, static (skill, id) => skill.SkillId == id);

    public SkillInstance? GetUnitSkillByPosition(string unitId, string skillPositionId) =>
        GetUnitSkills(unitId).FindWith(skillPositionId, static (skill, position) => skill.Node.SkillPositionId == position);

    public int GetUnitSkillPoints(string unitId) => mainHelper.GetRequiredPlayerUnit(unitId).SkillPoints;

    /// <summary>Position ids, in the order of the tree.</summary>
    public List<string> GetSkillsWhichCanBePurchased(string unitId) =>
    [
        .. world.UnitSkillTrees[unitId]
            .Select(node => node.SkillPositionId)
            .Where(position => mainHelper.CanPurchaseSkill(unitId, position).AllConditionsOK),
    ];

    /// <summary>The percentage that the team's skills add to its "Damage" or "Defence" while the player is away.</summary>
    public double GetRudaBuffSum(string subType)
    {
        var sum = 0.0;
        foreach (var hero in player.Team.Units)
        {
            foreach (var skill in hero.Skills)
            {
                foreach (var action in skill.Node.SkillDefinition.Actions)
                {
                    if (action.Type == "RudaBuff" && action.Subtype == subType)
                    {
                        // The first upgrade gives the bare ActionValue and each later one adds an
                        // increment: 10 with an increment of 5 at upgrade 3 gives 10 + 5 * 2 = 20.
                        sum += action.ActionValue + (action.ActionValueIncrement * (skill.Upgrade - 1));
                    }
                }
            }
        }

        return sum;
    }

    /// <summary>
    /// A position missing from the tree throws instead of giving null, so callers can use the node
    /// at once.
    /// </summary>
    internal SkillTreeNode GetNode(string unitId, string positionId) =>
        world.UnitSkillTrees[unitId].FindWith(positionId, static (node, position) => node.SkillPositionId == position)
        ?? throw new KeyNotFoundException($"The skill tree of {unitId} has no position \"{positionId}\"");

    /// <summary>
    /// Looks one step back only. A node without requirements passes, which is how a tree can be
    /// started.
    /// </summary>
    internal bool AreRequiredPositionsPurchased(string unitId, SkillTreeNode node) =>
        node.RequiredSkillsList.TrueForAll(position => IsPurchased(unitId, GetNode(unitId, position)));

    /// <summary>
    /// Having an instance is not enough: one at upgrade 0 counts as not bought.
    /// </summary>
    private bool IsPurchased(string unitId, SkillTreeNode node) => GetUnitSkill(unitId, node.SkillId) is { Upgrade: > 0 };
}

/*
 * Builds a source's target list in a fixed order: a taunt decides first, then the Owner type, and
 * only then are living candidates of the asked side gathered and narrowed by the filter registered
 * for the type. A separate lookup finds the nearest ally by place index, not by position.
 */
using Ruda.Data;

namespace Ruda.Battle;

/// <summary>Chooses whom an attack, a heal or a skill action acts on.</summary>
public static class TargetingProcessor
{
    private static readonly Dictionary<TargetingType, TargetingFilter> filters = new()
    {
        [TargetingType.RandomMore] = new RandomMoreFilter(),
        [TargetingType.All] = new AllFilter(),
        [TargetingType.RandomInRow] = new RandomInRowFilter(),
        [TargetingType.MostHp] = new MostHpFilter(),
        [TargetingType.LeastHp] = new LeastHpFilter(),
        [TargetingType.LeastHpButAlive] = new LeastHpButAliveFilter(),
        [TargetingType.Strongest] = new StrongestFilter(),
        [TargetingType.Weakest] = new WeakestFilter(),
        [TargetingType.Nearest] = new NearestFilter(),
    };

    /// <param name="buffer">A list to refill and return, for callers that ask on every tick.</param>
    public static List<BattleEntity> GetTargets(
        BattleEntity source,
        List<TargetableComponent> targetables,
        TargetingType targetingType,
        bool allies,
        int targetingParam,
        int maxTargets = BattleConst.MaxTargets,
        List<BattleEntity>? buffer = null)
    {
        // A passed buffer is emptied and returned, so the caller's previous result in it is gone.
        var targets = buffer ?? [];
        targets.Clear();
        // Comes before the rest, so a taunted source gets the forced target whatever type, side or
        // param was asked for.
        if (source.GetComponent<TauntComponent>() is { } taunt)
        {
            targets.Add(taunt.ForcedTarget);
            return targets;
        }

        // Owner has no entry in filters and must be answered before the lookup.
        if (targetingType == TargetingType.Owner)
        {
            targets.Add(source);
            return targets;
        }

        var seesAll = allies || source.Has<IgnoreInvisibleComponent>();
        // The cap applies before the filter: with a cap of 3 and 5 visible foes, Nearest chooses
        // among the first 3 in list order.
        for (var i = 0; i < targetables.Count && targets.Count < maxTargets; i++)
        {
            var candidate = targetables[i].Owner;
            // Comparing the side test with allies covers both cases: true asks for the same side,
            // false for the other. A targetable source counts among its own allies.
            if ((candidate.Side == source.Side) == allies && candidate.IsAlive && (seesAll || !candidate.Has<InvisibleComponent>()))
            {
                targets.Add(candidate);
            }
        }

        if (filters.TryGetValue(targetingType, out var filter))
        {
            filter.Filter(source, targets, targetingParam);
        }
        else
        {
            Invariant.Broken($"No such filter exists for targeting type {targetingType}");
        }

        return targets;
    }

    /// <summary>The unit of the source's side that stands closest to it, alive or not.</summary>
    public static BattleEntity? GetContiguousAlly(BattleEntity source, List<TargetableComponent> targetables)
    {
        if (EntitySystem.GetRequiredComponent<IndexComponent>(source) is not { } place)
        {
            return null;
        }

        BattleEntity? nearest = null;
        var nearestDistance = int.MaxValue;
        foreach (var targetable in targetables)
        {
            if (targetable.Owner.Side != source.Side || targetable.Owner.GetComponent<IndexComponent>() is not { } other)
            {
                continue;
            }

            var distance = Math.Abs(other.Index - place.Index);
            // Distance 0 rules out the source itself. From place 2, allies at 1 and 4 are 1 and 2
            // away, so place 1 wins; on a tie the earlier in the list stays.
            if (distance > 0 && distance < nearestDistance)
            {
                nearest = targetable.Owner;
                nearestDistance = distance;
            }
        }

        return nearest;
    }
}

/*
 * Cuts a candidate list down in place: the list passed in is also the result, and a rule may leave
 * it empty. Some rules edit the list directly, while the single-target ones only supply a score
 * and leave the search to SingleTargetFilter. The lowest score wins there, so rules that want the
 * largest value return it negated. The rules keep no state between calls.
 */
namespace Ruda.Battle;

/// <summary>One targeting rule: narrows the candidates in place.</summary>
public abstract class TargetingFilter
{
    public abstract void Filter(BattleEntity source, List<BattleEntity> targets, int param);
}

public sealed class AllFilter : TargetingFilter
{
    public override void Filter(BattleEntity source, List<BattleEntity> targets, int param) { }
}

public sealed class RandomMoreFilter : TargetingFilter
{
    public override void Filter(BattleEntity source, List<BattleEntity> targets, int param) => targets.KeepRandomElements(param);
}

public sealed class RandomInRowFilter : TargetingFilter
{
    public override void Filter(BattleEntity source, List<BattleEntity> targets, int param)
    {
        if (param <= 0)
        {
            Invariant.Broken("Count must be greater than 0");
        }

        // The start is drawn whatever the length, so that every use of the rule takes the same number of draws.
        var length = Math.Min(param, targets.Count);
        // With 5 candidates and a param of 2 the bounds are 0 and 4, and a start of 3 keeps the
        // last two. An empty list gives the bounds 0 and 1.
        var start = RandomGenerator.RandomBetween(0, targets.Count - length + 1);
        if (length <= 0)
        {
            targets.Clear();
            return;
        }

        targets.RemoveRange(0, start);
        // The run now begins at index 0, so only the tail is left to cut.
        targets.RemoveRange(length, targets.Count - length);
    }
}

/// <summary>Keeps the one candidate with the lowest score, the first of equals.</summary>
public abstract class SingleTargetFilter : TargetingFilter
{
    public sealed override void Filter(BattleEntity source, List<BattleEntity> targets, int param)
    {
        BattleEntity? best = null;
        var bestScore = 0d;
        foreach (var candidate in targets)
        {
            // The null check lets the first score in whatever its sign: bestScore starts at 0,
            // which no positive score would beat.
            if (Score(source, candidate) is { } score && (best is null || score < bestScore))
            {
                best = candidate;
                bestScore = score;
            }
        }

        targets.Clear();
        if (best is not null)
        {
            targets.Add(best);
        }
    }

    /// <returns>Null for a candidate that does not qualify.</returns>
    protected abstract double? Score(BattleEntity source, BattleEntity candidate);
}

public sealed class MostHpFilter : SingleTargetFilter
{
    /// <summary>
    /// 300 and 120 hit points score -300 and -120, so 300 wins. A candidate without Hp scores null
    /// and drops out.
    /// </summary>
    protected override double? Score(BattleEntity source, BattleEntity candidate) => -candidate.Hp?.GetHp();
}

/// <summary>The most wounded, by the share of its hit points that is left.</summary>
public class LeastHpFilter : SingleTargetFilter
{
    /// <summary>
    /// 50 of 200 scores 0.25 and wins over 30 of 100 at 0.3.
    /// </summary>
    protected override double? Score(BattleEntity source, BattleEntity candidate) =>
        candidate.Hp?.GetHp() / BuffUtils.GetTotalHpAfterApplyingBuff(candidate);
}

public sealed class LeastHpButAliveFilter : LeastHpFilter
{
    protected override double? Score(BattleEntity source, BattleEntity candidate) =>
        candidate.IsAlive ? base.Score(source, candidate) : null;
}

public sealed class StrongestFilter : SingleTargetFilter
{
    protected override double? Score(BattleEntity source, BattleEntity candidate) => -BuffUtils.GetTotalHpAfterApplyingBuff(candidate);
}

public sealed class WeakestFilter : SingleTargetFilter
{
    protected override double? Score(BattleEntity source, BattleEntity candidate) => BuffUtils.GetTotalHpAfterApplyingBuff(candidate);
}

public sealed class NearestFilter : SingleTargetFilter
{
    /// <summary>
    /// Squared distances sort like distances and need no root. A source without a position
    /// qualifies nobody, which empties the list.
    /// </summary>
    protected override double? Score(BattleEntity source, BattleEntity candidate) =>
        source.GetComponent<PositionComponent>() is { } from && candidate.GetComponent<PositionComponent>() is { } to
            ? Vector2.DistanceSquared(from.Position, to.Position)
            : null;
}

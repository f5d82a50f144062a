using Ruda.Data;

namespace Ruda.Battle;

/// <summary>One thing that a skill does, with the firings that wait to be run.</summary>
public sealed class SkillActionComponent : SkillPartComponent
{
    public override bool AllowsMultiple => true;

    /// <summary>The name of the executor.</summary>
    public required string Type { get; init; }

    /// <summary>The status, buff type or kind of reward.</summary>
    public string SubType { get; init; } = "";

    /// <summary>The tag that the action's attacks, statuses and buffs carry, for triggers and conditions to know them by.</summary>
    public string OriginalOwner { get; init; } = "";

    /// <summary>A buff of this action does not stack.</summary>
    public bool Unique { get; init; }

    public double ActionValue { get; init; }

    public double ActionValueIncrement { get; init; }

    public int CountValue { get; init; }

    public int CountValueIncrement { get; init; }

    public float Duration { get; init; }

    public float DurationIncrement { get; init; }

    public int UsageCounter { get; init; }

    public int UsageCounterIncrement { get; init; }

    public BattleCondition Condition { get; init; }

    public string ConditionTarget { get; init; } = "";

    public double ConditionValue { get; init; }

    public double ConditionIncrement { get; init; }

    public string ConditionStringValue { get; init; } = "";

    public bool UseTarget1FromTrigger { get; init; }

    public bool UseTarget2FromTrigger { get; init; }

    public TargetingType TargetType { get; init; } = TargetingType.Owner;

    public int TargetingParam { get; init; }

    public bool TargetAllies { get; init; }

    /// <summary>How many firings wait. The three lists below hold one entry for each.</summary>
    public int CanBeTriggered => Values.Count;

    public List<IReadOnlyList<BattleEntity>> ForcedTargetEntities1 { get; } = [];

    public List<IReadOnlyList<BattleEntity>> ForcedTargetEntities2 { get; } = [];

    public List<double> Values { get; } = [];

    public double GetActionValue() => ActionValue + (ActionValueIncrement * GetUpgrade());

    public double GetCountValue() => CountValue + (GetUpgrade() * CountValueIncrement);

    public float GetDuration() => Duration + (DurationIncrement * GetUpgrade());

    public int GetUsageCounter() => UsageCounter + (GetUpgrade() * UsageCounterIncrement);

    public double GetConditionValue() => ConditionValue + (ConditionIncrement * GetUpgrade());

    public void Queue(IReadOnlyList<BattleEntity> entities1, IReadOnlyList<BattleEntity> entities2, double value)
    {
        ForcedTargetEntities1.Add(entities1);
        ForcedTargetEntities2.Add(entities2);
        Values.Add(value);
    }

    /// <summary>Leaves exactly one firing waiting, however many there were.</summary>
    public void QueueExactlyOne()
    {
        Queue([], [], 0);
        KeepFirings(1);
    }

    public void ClearFirings() => KeepFirings(0);

    public override string GetLog() =>
        $"Type:{Type} SubType:{SubType} Condition:{Condition} ActionValue:{GetActionValue()} CountValue:{GetCountValue()} "
        + $"UsageCounter:{GetUsageCounter()} ConditionValue:{GetConditionValue()} "
        + $"UseTarget1FromTrigger:{UseTarget1FromTrigger} UseTarget2FromTrigger:{UseTarget2FromTrigger}";

    private void KeepFirings(int count)
    {
        var surplus = CanBeTriggered - count;
        ForcedTargetEntities1.RemoveRange(count, surplus);
        ForcedTargetEntities2.RemoveRange(count, surplus);
        Values.RemoveRange(count, surplus);
    }
}

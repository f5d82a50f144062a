namespace Ruda.Battle;

/// <summary>Fires its skill every so many seconds.</summary>
public sealed class SkillTimeLoopingComponent : SkillPartComponent
{
    public float LoopTime { get; init; }

    public float LoopTimeIncrement { get; init; }

    public float Timer { get; set; }

    public float GetLoopTime() => LoopTime + (LoopTimeIncrement * GetUpgrade());

    public override string GetLog() => $"Timer:{Timer} LoopTime:{GetLoopTime()} TotalCountIncrement:{LoopTimeIncrement}";
}

/// <summary>Fires its skill every so many times that something happens to its hero.</summary>
public abstract class SkillCountLoopingComponent : SkillPartComponent
{
    public int TotalCount { get; set; }

    public int TotalCountIncrement { get; set; }

    public int CurrentCounter { get; set; }

    public int GetTotalCountValue() => TotalCount + (GetUpgrade() * TotalCountIncrement);

    public override string GetLog() =>
        $"CurrentCounter:{CurrentCounter} TotalCount:{GetTotalCountValue()} TotalCountIncrement:{TotalCountIncrement}";
}

/// <summary>Counts the hero's attacks, extra attacks included.</summary>
public sealed class SkillAttackLoopingComponent : SkillCountLoopingComponent;

/// <summary>Counts the hits that the hero takes.</summary>
public sealed class SkillHitLoopingComponent : SkillCountLoopingComponent;

using Ruda.Data;
using Ruda.User;

namespace Ruda.Battle.Eval;

public sealed class FightParam(Fight fight)
{
    public Fight Fight = fight;
}

/// <summary>A hero in the team.</summary>
public sealed class UnitInstanceParameters(UnitInstance unit, FightType fightType = FightType.Normal)
{
    public readonly UnitInstance Unit = unit;
    // No formula reads it, but callers hand the fight's type in as the evaluators' parameters are laid out; it stays.
    public FightType FightType = fightType;
}

/// <summary>A hero that need not be owned, as on a preview.</summary>
public sealed class UnitGeneralParameters(string unitId, int level, int subLevel, int unlockOrder, FightType fightType)
{
    public string UnitId = unitId;
    public int Level = level;
    public int SubLevel = subLevel;
    public int UnlockOrder = unlockOrder;
    // Spelled so, and read by no formula; kept for the same reason as the one above.
    public FightType FigthType = fightType;
}

/// <summary>A spell that need not be owned.</summary>
public sealed class SpellGeneralParameters(string spellId, int level, int subLevel)
{
    public string SpellId = spellId;
    public int Level = level;
    public int SubLevel = subLevel;
}

internal static class Param
{
    public static T As<T>(object? param)
        where T : class => param as T
            ?? throw new InvalidCastException($"The formula takes a {typeof(T).Name}, not {param?.GetType().Name ?? "null"}");
}

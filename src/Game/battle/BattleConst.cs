namespace Ruda.Battle;

/// <summary>The numbers that the battle systems share.</summary>
public static class BattleConst
{
    public const float DelayBetweenFights = 2f;
    public const float DelayAfterBossFight = 3f;

    /// <summary>The share of its walk after which an enemy can be attacked.</summary>
    public const float EnemyBecomesTargetable = 0.5f;

    public const int MaxTargets = 5;

    /// <summary>Charge levels of a spell above the plain click.</summary>
    public const int MicroChargesCount = 3;

    public static float SpellMinTapTime => EntitySystem.Context.World.Settings.SpellMinTapTime;

    public static float SpellMicroChargeTime => EntitySystem.Context.World.Settings.SpellMicroChargeTime;
}

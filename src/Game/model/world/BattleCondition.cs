namespace Ruda.Battle;

/// <summary>When a skill action or trinket buff applies.</summary>
public enum BattleCondition
{
    AlwaysTrue,
    HpLess,
    ExistDamageBuff,
    BuffHasOriginalOwner,
    ExistComponent,
    IsStunnedOrPoisoned,
    IsPoisoned,
    IsElement,
    IsStunned,
}

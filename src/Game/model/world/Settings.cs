namespace Ruda.Data;

/// <summary>The world's global tuning numbers. Times are in seconds unless said otherwise; percentages run from 0 to 100.</summary>
public sealed class Settings
{
    public float MinRudaTime;
    public float BossFightTimeLimit;
    public float SliderAttackLogBase;
    public float SpellMinTapTime;
    public float SpellMicroChargeTime;
    public float DummySpeed;
    public float UnitReviveInvulnerability;
    public float FullHPRecoveryTime;
    public float OfflineFullHPRecoveryTime;
    public float MaxRudaTime; // hours
    public float ManaMinRechargeTreshold; // percent
    public float ManaMaxRechargeTreshold; // percent
    public int MaxRudaBattles;
    public int RudaMinimalFightIndex;
    public long DoublePrestigeCost;
    public float RudaExtraTimeTreshold;
    public int SurveyAfterFight;
    public int ChargedSpellUnlockFight;
    public int QuestStartStage;
    public int MaxQuestsAvailable;
    public long QuestCooldown; // milliseconds
    public int GiftsVisibleInFutureCount;
    public int MaxTrinketLevel;
    public int TrinketBuffUnlockLevel;
    public long TrinketUnequipCost;
    public float ExistingTrinketBuffWeightMultiplier;
    public float DefaultPoisonDuration;
    public float DefaultStunDuration;
    public float DefaultPoisonDamage; // percent
    public float DefaultCounterAttackDamage; // percent
    public float CriticalHitDamage; // percent
    // The caps of the chances, in percent.
    public float MaxPoisonChance;
    public float MaxStunChance;
    public float MaxCounterAttackChance;
    public float MaxDodgeChance;
    public float MaxReflectChance;
    public float MaxCriticalHitChance;
}

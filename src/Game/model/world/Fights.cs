namespace Ruda.Data;

public enum FightType
{
    Normal,
    NormalBoss,
    EpicBoss,
}

public enum ElementType
{
    Water,
    Ice,
    Fire,
    Electricity,
    Earth,
    Generic,
}

/// <summary>One rung of the fight ladder.</summary>
public sealed class Fight
{
    public string Environment = ""; // empty keeps the background of the fight before
    public List<string> DummyVisualList = [];
    public List<int> DummyDropRateList = [];
    public string BossVisual = "";
    public FightType FightType;
    public double BossHP; // the base hit points of waves too
    public double EnemyDPS;
    public int DummyCount;
    public int Stage;
    public Reward Reward = new();
    public float SliderGoldMultiplier;
    public long PrestigeGems;
    [NullAsDefault] public double Crystals;
}

public sealed class EnemyDefinition
{
    public string Name = "";
    public string Id = "";
    public int RelativeHP;
    public int RelativeDPS;
    public bool Boss;
    public float AttackInterval;
    public float AttackAnimationDelay;
    public ElementType Element;
    public TargetingType Targeting;
    public int TargetingParam;
}

/// <summary>Each element of the world's list beats the next one, and the last beats the first.</summary>
public sealed class ElementDefinition
{
    public ElementType Type;
    public float Attack;
    public float Defense;
}

/// <summary>Where a fight stands on the ladder.</summary>
public readonly record struct ProgressionInfo(int StageIndex, int WaveIndex, int AbsoluteIndex, int FirstFightIndex, int WavesCount);

/*
 * Defines the sources of loot as plain data: fairies, chests and gifts, along with the reward for
 * time away. Fairies and chests hold lists of entries, each with its own weight and stage limits,
 * while a gift is a single entry whose Type says what it gives.
 */
namespace Ruda.Data;

public sealed class FairyDefiniton
{
    public string Id = "";
    public float Cooldown;
    public float ActiveTime;
    public float AdRewardWeight;
    public int ActiveFromFight;
    /// <summary>
    /// Kept apart from AdRewards, though both use the same entry type, so an entry meant for both
    /// has to be listed twice.
    /// </summary>
    public List<FairySingleReward> CommonRewards = [];
    public List<FairySingleReward> AdRewards = [];

    public sealed class FairySingleReward
    {
        public string RewardType = "";
        public string Icon = "";
        public string Description = "";
        public float Weight;
        public double Amount;
        public int MinReachedStage;
        public int MinStage;
    }
}

public enum ChestType
{
    Quest,
    Shop,
}

public sealed class Chest
{
    public string Id = "";
    public string Name = "";
    public string Description = "";
    public ChestType Type;
    public float GoldMultipler;
    public long HCMin;
    public long HCMax;
    public List<ChestItem> Items = [];
    /// <summary>
    /// Null unless the data supplies a template, so check it before use.
    /// </summary>
    public TrinketTemplate? TrinketTemplate;
}

public sealed class ChestItem
{
    public string Id = "";
    public string Icon = "";
    public int MinStage;
    public int MinCurrentStage;
    public double Amount;
    public float Weight;
}

public enum GiftType
{
    Hc,
    Gold,
    PrestigeGems,
    Spell,
    Unit,
    Feature,
    Inventory,
}

public sealed class Gift
{
    public string Icon = "";
    public string Name = "";
    public string Param = "";
    public int Stage;
    public double Amount;
    public GiftType Type;
}

/// <summary>What the team earned while the player was away, or from a time-skip potion.</summary>
public sealed class RudaReward
{
    /// <summary>
    /// Starts as an empty bag, so amounts can be added straight away without a null check.
    /// </summary>
    public Resources Resources = new();
    public int FightsJumped;
    public float SecondsAway;
    public string? Source;
}

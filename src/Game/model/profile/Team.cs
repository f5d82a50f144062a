using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Serialization;
using Ruda.Data;

namespace Ruda.User;

public sealed class Team
{
    public Dictionary<string, PersistentUnitData> PersistentUnitsData = [];
    public List<string> UnlockedUnits = [];
    public List<UnitSlot> Slots = [];
    public List<UnitInstance> Units = [];
}

public sealed class UnitSlot
{
    public bool Unlocked;
    public string EquippedUnit = "";
}

/// <summary>A hero in the team.</summary>
public sealed class UnitInstance
{
    public string Id = "";
    public int Level;
    public int SubLevel;
    public int UnlockOrder;
    public double HP;
    public string? ReviveTimerId;
    public List<string> Upgrades = [];
    public List<SkillInstance> Skills = [];
    public int SkillPoints;
    [JsonIgnore] public List<UnitLevel> Progression = [];
    [JsonIgnore] public List<UnitUpgrade> UpgradesDefinitions = [];

    [JsonIgnore]
    public PersistentUnitData PermanentData { get => field ?? throw new NotLinkedException(Id); set; }

    [JsonIgnore]
    public UnitDefinition Definition { get => field ?? throw new NotLinkedException(Id); set; }
}

/// <summary>What a hero keeps through a prestige.</summary>
public sealed class PersistentUnitData
{
    public string Id = "";
    public Dictionary<string, int> TrinketBonuses = [];
    [JsonIgnore] public List<TrinketInstance> Trinkets = [];
}

public enum SkillState
{
    Purchased,
    Unlocked,
    Locked,
}

public sealed class SkillInstance
{
    public string SkillId = "";
    public int Upgrade; // how many times it was bought

    [JsonIgnore, AllowNull]
    public SkillTreeNode Node { get => field ?? throw new NotLinkedException(SkillId); set; }
}

/*
 * Keeps a hero's saved state beside references that are linked at run time.
 */
using System.Text.Json.Serialization;
using Ruda.Data;

namespace Ruda.User;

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
    /// <summary>
    /// Not saved, like UpgradesDefinitions: after loading both lists are empty until filled from
    /// the world's data.
    /// </summary>
    [JsonIgnore] public List<UnitLevel> Progression = [];
    [JsonIgnore] public List<UnitUpgrade> UpgradesDefinitions = [];

    /// <summary>
    /// What PersistentUnitData holds is saved under the team, not here; reading this before linking
    /// throws with the hero's id.
    /// </summary>
    [JsonIgnore]
    public PersistentUnitData PermanentData { get => field ?? throw new NotLinkedException(Id); set; }

    [JsonIgnore]
    public UnitDefinition Definition { get => field ?? throw new NotLinkedException(Id); set; }
}

/*
 * Holds the hero data of the world: definitions, level tables, starting units and team slots. The
 * types are plain records with no logic, except that UnitLevel also implements ISteppedLevel, so
 * hero and spell levels can be handled by the same code.
 */
using System.Text.Json.Serialization;

namespace Ruda.Data;

/// <summary>
/// Enemies use these values too, through EnemyDefinition, so a change here affects both sides of a
/// battle.
/// </summary>
public enum TargetingType
{
    RandomMore,
    All,
    RandomInRow,
    MostHp,
    LeastHp,
    LeastHpButAlive,
    Strongest,
    Weakest,
    Owner,
    Nearest,
}

public sealed class UnitDefinition
{
    public string Id = "";
    public string Name = "";
    public string StoryText = "";
    public string DescriptionText = "";
    public string TypeName = "";
    public string Visual = "";
    public string Arrow = "";
    public float AttackInterval;
    public float AttackAnimationDelay;
    public float DamageStatMultiplier;
    public float HealthStatMultiplier;
    public TargetingType Targeting;
    public int TargetingParam;
    public ElementType Element;
}

/// <summary>A hero or spell level, which is bought in steps.</summary>
public interface ISteppedLevel
{
    /// <summary>The gold of the whole level.</summary>
    double Cost { get; set; }

    /// <summary>The share of each step, in percent.</summary>
    List<int> PercentagesList { get; set; }

    /// <summary>The running sums of <see cref="PercentagesList"/>, filled by the world converter.</summary>
    List<int> AbsolutePercentage { get; set; }
}

/// <summary>
/// An interface cannot ask for fields, so the explicit properties below forward to the public
/// fields. Writing through ISteppedLevel therefore changes the same data.
/// </summary>
public sealed class UnitLevel : ISteppedLevel
{
    public double Cost;
    public double HP;
    public double DPS;
    /// <summary>
    /// Reading a level from JSON fails if this member is absent, so a level without steps has to
    /// say so with an empty list.
    /// </summary>
    [JsonRequired] public List<int> PercentagesList = [];
    /// <summary>
    /// Left out of the JSON both ways because it is derived: shares of 20, 30 and 50 give 20, 50
    /// and 100. Changing PercentagesList later does not update it.
    /// </summary>
    [JsonIgnore] public List<int> AbsolutePercentage = [];

    double ISteppedLevel.Cost { get => Cost; set => Cost = value; }

    List<int> ISteppedLevel.PercentagesList { get => PercentagesList; set => PercentagesList = value; }

    List<int> ISteppedLevel.AbsolutePercentage { get => AbsolutePercentage; set => AbsolutePercentage = value; }
}

public sealed class UnitProgression
{
    public List<UnitLevel> Levels = [];
}

public sealed class DefaultUnit
{
    public string Id = "";
    public int Level;
}

public sealed class UnitSlotDefinition
{
    public int Index;
    public int InitialLevel;
    public double Cost;
}

/*
 * Holds the mana numbers, the spell slots and the spells with their level tables. A spell's
 * Progression and a level's AbsolutePercentage are not read from JSON: WorldConverter.Convert
 * links the first by spell id and computes the second, so both are empty lists until it has run.
 */
using System.Text.Json.Serialization;

namespace Ruda.Data;

public sealed class ManaDefinition
{
    public float RechargeSpeed;
    public float Maximum;
    public float InitialMana;
}

public sealed class SpellSlotDefinition
{
    public int Index;
    public double Cost;
    public string DefaultSpell = "";
}

public sealed class SliderSpellDefiniton
{
    public string Id = "";
    public string Type = "";
    public string Icon = "";
    public int TargetingParam;
    public List<float> ManaCostList = [];
    public ElementType Element;
    public TargetingType Targeting;
    public List<float> PowerList = [];
    public string DescriptionText = "";

    /// <summary>The spell's level table, linked by the world converter. Entry L - 1 holds level L.</summary>
    [JsonIgnore] public List<SliderSpellLevel> Progression = [];

    public SliderSpellLevel GetLevel(int level) => Progression[level];
}

public sealed class SliderSpellLevel : ISteppedLevel
{
    public double Cost;
    public double EffectValue;
    [JsonRequired] public List<int> PercentagesList = [];
    /// <summary>
    /// Running totals of PercentagesList, with one entry for each entry there.
    /// </summary>
    [JsonIgnore] public List<int> AbsolutePercentage = [];

    /// <summary>
    /// A field cannot implement an interface property, so these explicit members forward to the
    /// fields and let the converter treat spell and unit levels alike.
    /// </summary>
    double ISteppedLevel.Cost { get => Cost; set => Cost = value; }

    List<int> ISteppedLevel.PercentagesList { get => PercentagesList; set => PercentagesList = value; }

    List<int> ISteppedLevel.AbsolutePercentage { get => AbsolutePercentage; set => AbsolutePercentage = value; }
}

/*
 * Holds the hero skills and the trees that offer them. A SkillTreeNode sets a skill at a position
 * and names it by SkillId only; WorldConverter.Convert then looks the id up in
 * World.UnitSkillDefinitions and sets the node's SkillDefinition. Several nodes with the same
 * SkillId therefore share one SkillDefinition, and a change to it shows in all of them.
 */
using System.Text.Json.Serialization;

namespace Ruda.Data;

public sealed class SkillTreeNode
{
    public string SkillPositionId = "";
    public string SkillId = "";
    /// <summary>
    /// Compared with the hero's level: a locked SkillItem shows this number while the hero is below
    /// it, and the upgrade counter once it is reached.
    /// </summary>
    public int RequiredLevel;

    /// <summary>The positions, not the skills, that must be bought first.</summary>
    public List<string> RequiredSkillsList = [];

    /// <summary>
    /// Kept out of the JSON because it is a link, not data. Reading it before the converter has set
    /// it throws with the skill id instead of returning null.
    /// </summary>
    [JsonIgnore]
    public SkillDefinition SkillDefinition { get => field ?? throw new NotLinkedException(SkillId); set; }
}

/// <summary>A hero skill. Every field that ends in Increment is added once for each upgrade of the skill.</summary>
public sealed class SkillDefinition
{
    public string Id = "";
    public string Name = "";
    public string Description = "";
    /// <summary>
    /// The number of upgrades at which SkillItem shows the skill as maxed.
    /// </summary>
    public int UpgradesCount;
    /// <summary>
    /// SkillItem also reads this to tell skills apart on the tree: one with a cooldown gets the
    /// larger glow.
    /// </summary>
    [NullAsDefault] public bool CooldownEnabled;
    [NullAsDefault] public float Cooldown;
    [NullAsDefault] public float CooldownIncrement;
    [NullAsDefault] public bool TriggerEnabled;
    public string TriggerType = "";
    public string TriggerSubtype = "";
    public string TriggerTag = "";
    [NullAsDefault] public bool LoopingEnabled;
    public string LoopingType = "";
    [NullAsDefault] public int LoopingCounter;
    [NullAsDefault] public int LoopingCounterIncrement;
    [NullAsDefault] public bool Permanent;
    [NullAsDefault] public bool ChanceEnabled;
    [NullAsDefault] public float ChanceValue;
    [NullAsDefault] public float ChanceValueIncrement;
    public List<SkillAction> Actions = [];

    public sealed class SkillAction
    {
        public bool ActionEnabled;
        public string Type = "";
        public string Subtype = "";
        [NullAsDefault] public double ActionValue;
        [NullAsDefault] public double ActionValueIncrement;
        [NullAsDefault] public int CountValue;
        [NullAsDefault] public int CountValueIncrement;
        public string TargetType = "";
        [NullAsDefault] public int TargetingParam;
        [NullAsDefault] public bool TargetAllies;
        [NullAsDefault] public float Duration;
        [NullAsDefault] public float DurationIncrement;
        [NullAsDefault] public int UsageCounter;
        [NullAsDefault] public int UsageCounterIncrement;
        public string Condition = "";
        public string ConditionTarget = "";
        [NullAsDefault] public double ConditionValue;
        [NullAsDefault] public double ConditionIncrement;
        public string ConditionStringValue = "";
        public string OriginalOwner = "";
        [NullAsDefault] public bool Unique;
        [NullAsDefault] public bool UseTarget1FromTrigger;
        [NullAsDefault] public bool UseTarget2FromTrigger;
    }
}

/*
 * Describes a quest by its kind, its target and a list of conditions. The targets and condition
 * values are text because their meaning depends on the kind.
 */
namespace Ruda.Data;

public sealed class Quest
{
    public string Id = "";
    public string ChestId = "";
    public QuestType Type;
    public float Weight;
    public string ValueX = ""; // the target count
    public string ValueY = ""; // a hero id, for the kinds bound to a hero
    public string Description = "";
    /// <summary>
    /// Empty by default, never null unless assigned so, which lets a quest without conditions be
    /// looped over like the others.
    /// </summary>
    public List<Condition> Conditions = [];
    public bool Active;

    public enum QuestConditionName
    {
        CurrentStageGreaterOrEqual,
        CurrentStageLess,
        MaxReachStageGreaterOrEqual,
        MaxReachStageLess,
        IsHeroInTeam,
        IsHeroUnlocked,
        NoCondition,
        IsAnyHeroInTeam,
        IsAnySpellEquipped,
    }

    public sealed class Condition
    {
        public QuestConditionName Name;
        public string Value1 = "";
        public string Value2 = "";
    }
}

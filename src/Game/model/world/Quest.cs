namespace Ruda.Data;

public enum QuestType
{
    Kill_x_enemies,
    Kill_x_enemies_with_hero_y,
    Raise_hero_to_level_x,
    Raise_spell_to_level_x,
    Tap_x_times_flying_chest,
    Reach_stage_x,
    Advance_x_stages,
    Purchase_x_hero_skills,
    Use_active_skills_x_times,
    Use_active_skills_x_times_with_hero_y,
    Poison_x_enemies,
    Stun_x_enemies,
    Cast_spell_x_times,
    Cast_charged_spell_x_times,
    Use_potion,
    Purchase_any_pack_of_coins,
}

public sealed class Quest
{
    public string Id = "";
    public string ChestId = "";
    public QuestType Type;
    public float Weight;
    public string ValueX = ""; // the target count
    public string ValueY = ""; // a hero id, for the kinds bound to a hero
    public string Description = "";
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

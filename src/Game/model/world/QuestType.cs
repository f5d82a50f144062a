/*
 * Names the kinds of quest; x in a name refers to the target in Quest.ValueX, y to the hero id in
 * Quest.ValueY.
 */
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

/*
 * Sorts battle entities by role; an entity built without a type is Anonymous.
 */
namespace Ruda.Battle;

public enum BattleEntityType
{
    Anonymous,
    Unit,
    Spell,
    Skill,
    SkillTrigger,
    Fairy,
}

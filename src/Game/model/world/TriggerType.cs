/*
 * Lists the conditions a StepTrigger can name, with Empty as TutorialStep's default skip trigger.
 */
namespace Ruda.Tutorial;

public enum TriggerType
{
    BattleStart,
    PreviousStepFinished,
    ExistsUnitToLevelUp,
    FightStarted,
    FightFailed,
    Empty,
    UnitLevelUp,
    ExistsUnitWithLevel,
    SpellEquipped,
}

/*
 * Picks the trigger class for a step's trigger type and fills its fields from the step's
 * parameters by position.
 */
using Vt;

namespace Ruda.Tutorial;

/// <summary>Turns a step's trigger record into a trigger.</summary>
public sealed class TriggerFactory : MonoGod
{
    /// <summary>
    /// Create does not read it; a trigger gets its tools through Activate.
    /// </summary>
    public Tools tools = null!;

    /// <summary>
    /// The trigger comes back unarmed and hears nothing until it is activated. For FightStarted, 3,
    /// 1 and "greater_or_equal" mean fight 3 of prestige 1 or anything later.
    /// </summary>
    public Trigger Create(TriggerType triggerType, string[] param) => triggerType switch
    {
        TriggerType.BattleStart => new BattleStarted(),
        TriggerType.PreviousStepFinished => new PreviousStepFinished(),
        TriggerType.ExistsUnitToLevelUp => new ExistsUnitToLevelUp(),
        TriggerType.FightStarted => new FightStarted(
            TutorialParams.Int(param, 0), TutorialParams.Int(param, 1), TutorialParams.At(param, 2)),
        TriggerType.FightFailed => new LevelFailed(TutorialParams.Int(param, 0), TutorialParams.At(param, 1)),
        TriggerType.UnitLevelUp => new UnitLeveledUp(),
        TriggerType.ExistsUnitWithLevel => new ExistsUnitWithLevel(
            TutorialParams.Int(param, 0), TutorialParams.Int(param, 1), TutorialParams.At(param, 2)),
        TriggerType.SpellEquipped => new SpellEquipped(TutorialParams.At(param, 0)),
        _ => throw TutorialParams.NotSupported(triggerType),
    };
}

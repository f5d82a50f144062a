/*
 * Makes the waits between tutorial actions and cleans up after them. Create makes a condition,
 * notes it in waiting and starts WaitOut, which holds the step until the condition is met or given
 * up, then releases it. DestroyMe releases whatever is still noted.
 */
using System.Collections;
using Vt;

namespace Ruda.Tutorial;

/// <summary>Turns a step's condition command into a routine that ends once the condition is met.</summary>
public sealed class ConditionFactory : MonoGod
{
    private readonly List<WaitCondition> waiting = [];

    public Tools tools = null!;

    /// <summary>Ends once the condition is met, or once <paramref name="giveUp"/>, asked every frame, says so.</summary>
    public IEnumerator Create(ConditionType conditionType, string[] param, Func<bool>? giveUp = null)
    {
        // Create is an iterator, so a wrong type or parameter throws when the routine is first
        // advanced, not when Create is called.
        var condition = Make(conditionType, param);
        waiting.Add(condition);
        yield return StartRoutine(WaitOut(condition, giveUp));
    }

    /// <summary>
    /// Makes the condition without noting it in waiting, so whoever calls this directly must
    /// release it.
    /// </summary>
    public WaitCondition Make(ConditionType conditionType, string[] param) => conditionType switch
    {
        ConditionType.WaitForTap => new WaitForTap(tools),
        ConditionType.WaitForAttack => new WaitForAttack(tools),
        ConditionType.WaitForButtonClick => new WaitForButtonClick(tools, TutorialParams.At(param, 0)),
        ConditionType.Wait => new Wait(tools, TutorialParams.Float(param, 0)),
        ConditionType.WaitForUpgradeCanBePurchased => new WaitForUpgradeCanBePurchased(),
        ConditionType.OrWaitForButtonClick => new OrWaitForButtonClick(tools, TutorialParams.At(param, 0), TutorialParams.At(param, 1)),
        ConditionType.WaitForLevelUpCanBePurchased => new WaitForLevelUpCanBePurchased(TutorialParams.OptionalBool(param, 0)),
        ConditionType.WaitForChargedSpell => new WaitForChargedSpell(),
        ConditionType.WaitUntilBossHP => new WaitUntilBossHP(tools, TutorialParams.Double(param, 0)),
        ConditionType.WaitForUnitInTeam => new WaitForUnitInTeam(),
        ConditionType.WaitForMainButtonNotSelected => new WaitForMainButtonNotSelected(TutorialParams.At(param, 0)),
        _ => throw TutorialParams.NotSupported(conditionType),
    };

    /// <summary>
    /// Waits still in the list have not reached the release at the end of WaitOut, so they get it
    /// here.
    /// </summary>
    protected override void DestroyMe()
    {
        waiting.ForEach(condition => condition.Release());
        waiting.Clear();
    }

    private IEnumerator WaitOut(WaitCondition condition, Func<bool>? giveUp)
    {
        // Without a giveUp the comparison is null != true, which holds, so the condition alone
        // decides. Once the condition is met, giveUp is no longer asked.
        yield return Lanternfall.Engine.Wait.While(() => condition.IsWaiting && giveUp?.Invoke() != true);
        condition.Release();
        waiting.Remove(condition);
    }
}

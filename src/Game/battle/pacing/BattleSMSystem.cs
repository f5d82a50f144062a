/*
 * Reset stops the fighting and queues one TimedOperation; Update counts it down until it starts
 * the fighting again. Both switches go through SetFighting, so SpawnSystem and the heroes' attacks
 * change together. The operation is dropped once it has run.
 */
using Ruda.Data;

namespace Ruda.Battle;

/// <summary>Holds spawning and the heroes' attacks back for a breath at the start of every fight.</summary>
public sealed class BattleSMSystem : EntitySystem
{
    private readonly List<AttackingComponent> attackComponents;
    private readonly List<TimedOperation> timedOperations = [];

    public BattleSMSystem() => attackComponents = Track<AttackingComponent>();

    public override void Update(float dt)
    {
        // Backwards, so that removing a finished operation does not shift those still to be
        // visited.
        for (var i = timedOperations.Count - 1; i >= 0; i--)
        {
            if (timedOperations[i].Update(dt))
            {
                timedOperations.RemoveAt(i);
            }
        }
    }

    public override void Reset()
    {
        // A delay left from an earlier Reset would otherwise open the new fight too soon.
        timedOperations.Clear();
        SetFighting(false);

        var fightIndex = Context.Player.Progress.Fight;
        // Fight 0 has no predecessor, hence the index check; at fight 3 the type of Fights[2]
        // picks the delay.
        var afterBoss = fightIndex > 0 && Context.World.Fights[fightIndex - 1].FightType != FightType.Normal;
        var delay = afterBoss ? BattleConst.DelayAfterBossFight : BattleConst.DelayBetweenFights;
        timedOperations.Add(new TimedOperation(delay, () => SetFighting(true), loop: false));
    }

    public void TogglePlayerUnitAttackingComponents(bool enabled)
    {
        foreach (var attack in attackComponents)
        {
            if (attack.Owner is { Type: BattleEntityType.Unit, Side: UnitSide.Player })
            {
                attack.Enabled = enabled;
            }
        }
    }

    private void SetFighting(bool fighting)
    {
        SetSystemActive<SpawnSystem>(fighting);
        TogglePlayerUnitAttackingComponents(fighting);
    }
}

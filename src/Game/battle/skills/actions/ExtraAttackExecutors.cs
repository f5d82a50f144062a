/*
 * Turns one firing of an action into a row of timed attacks on the hero. The executors only settle
 * how many attacks there are and whom they aim at, and AddAttacks builds the components.
 */
using Ruda.Data;

namespace Ruda.Battle;

/// <summary>An action that gives the hero a row of single attacks, each aimed only when it is due.</summary>
public abstract class ExtraAttackExecutor : SkillActionExecutor
{
    private const float Spacing = 0.5f;

    protected static void AddAttacks(SkillActionComponent action, int count, TargetingType targeting, int targetingParam)
    {
        // A count of 3 gives hits due after 0.5, 1 and 1.5 seconds; zero or less adds nothing.
        for (var i = 1; i <= count; i++)
        {
            AddComponent(action.Hero, new AttackingComponent(attackInterval: Spacing * i, attackAnimationDelay: Spacing)
            {
                UId = action.UId,
                OriginalOwner = action.OriginalOwner,
                TimeToHit = Spacing * i,
                DestroyAfter = true,
                TargetingType = targeting,
                TargetingParam = targetingParam,
                DamageMultiplier = action.GetActionValue(),
                DivideDamageBetweenTargets = false,
            });
        }
    }
}

/// <summary>The "Attack" action.</summary>
public sealed class AttackExecutor : ExtraAttackExecutor
{
    /// <summary>
    /// The cast drops any fraction, so a count of 2.9 gives two attacks.
    /// </summary>
    public override void Execute(SkillActionComponent action, float dt, int pass) =>
        AddAttacks(action, (int)action.GetCountValue(), action.TargetType, action.TargetingParam);
}

/// <summary>One attack on all foes for every hero that still stands.</summary>
public sealed class OneAttackForEachUnit : ExtraAttackExecutor
{
    private readonly List<HpComponentBase> hpComponents;

    public OneAttackForEachUnit() => hpComponents = Track<HpComponentBase>();

    public override void Execute(SkillActionComponent action, float dt, int pass)
    {
        var standing = 0;
        foreach (var hp in hpComponents)
        {
            // The tracked list holds both sides, hence the side test. The number is fixed here, so
            // a hero that falls later takes no attack out of the row.
            standing += hp.Owner.Side == action.Owner.Side && hp.GetHp() > 0 ? 1 : 0;
        }

        AddAttacks(action, standing, TargetingType.All, 0);
    }
}

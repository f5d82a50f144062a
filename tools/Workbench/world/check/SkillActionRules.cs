/*
 * Checks one action of a skill for targets, conditions and values that cannot work together. Check
 * is the way in: it tests the targets first, then the condition, then looks up the action's Type
 * in Kinds and runs the rules of that kind. Those rules share the skill's trigger and loop
 * settings, since whom an action hits and whether it sets itself off depend on how the skill
 * fires. The numeric properties go through SkillRules.Extremes, so limits are tested on what it
 * returns for a base value and its increment and not on the base alone.
 */
using Ruda.Battle;
using Ruda.Data;

namespace Lanternfall.Workbench;

/// <summary>One action of a skill: the combinations that crash, feed themselves or do nothing.</summary>
internal sealed class SkillActionRules(SkillDefinition skill, SkillDefinition.SkillAction action, string hero, Site at)
{
    public static readonly string[] Statuses = ["Stun", "Invisible", "CounterAttack", "Taunt", "Shield", "Infection", "Poison"];

    /// <summary>
    /// TotalHpMultiplied is left out, so an action that uses it is reported even though the enum
    /// has it.
    /// </summary>
    private static readonly string[] Buffs =
        [.. Enum.GetNames<BuffComponent.Type>().Where(name => name != nameof(BuffComponent.Type.TotalHpMultiplied))];

    /// <summary>
    /// The keys are also the list of known action types, so a new kind needs an entry here or Check
    /// reports it as unknown.
    /// </summary>
    private static readonly Dictionary<string, Action<SkillActionRules>> Kinds = new()
    {
        ["Attack"] = rules => rules.CheckAttack(),
        ["OneAttackForEachUnit"] = rules => rules.CheckExtraAttacks(),
        ["Damage"] = rules => rules.CheckDamage(),
        ["Heal"] = rules => rules.CheckHeal(),
        ["CounterAttack"] = rules => rules.CheckCounterAttack(),
        ["IncreaseDamageEachAttack"] = rules => rules.CheckRisingDamage(),
        ["Status"] = rules => rules.CheckStatus(),
        ["Buff"] = rules => rules.CheckBuff(),
        ["IncreaseBuffDuration"] = rules => rules.CheckBuffExtension(),
        ["Reward"] = rules => rules.CheckReward(),
        ["RudaBuff"] = rules => rules.CheckIdleBuff(),
    };

    private double[] Values => SkillRules.Extremes(skill, action.ActionValue, action.ActionValueIncrement);

    private double[] Durations => SkillRules.Extremes(skill, action.Duration, action.DurationIncrement);

    private double FewestUses => SkillRules.Extremes(skill, action.UsageCounter, action.UsageCounterIncrement).Min();

    private double LowestCount => SkillRules.Extremes(skill, action.CountValue, action.CountValueIncrement).Min();

    /// <summary>
    /// An empty TargetType means the owner, but only while neither trigger list is used; either
    /// list overrides it.
    /// </summary>
    private bool AimsAtOwner => !action.UseTarget1FromTrigger && !action.UseTarget2FromTrigger && action.TargetType is "" or "Owner";

    // The first list of a hit is whoever was hit; every other list holds enemies.
    private bool AimsAtEnemies => action.UseTarget1FromTrigger
        ? !(IsTriggeredBy("Hit") || IsLoopedBy("Hit"))
        : action.UseTarget2FromTrigger || !(AimsAtOwner || action.TargetAllies);

    public void Check(string[] tags)
    {
        CheckTargets();
        if (action.Condition.Length > 0)
        {
            at.Member<BattleCondition>(action.Condition);
        }

        // These two conditions look for a buff by its tag, so the tag must be one of those passed
        // in. Empty tags are filtered out first, so an empty ConditionStringValue fails.
        if (action.Condition is nameof(BattleCondition.BuffHasOriginalOwner) or nameof(BattleCondition.ExistDamageBuff))
        {
            at.OneOf(action.ConditionStringValue, "OriginalOwner", tags.Where(tag => tag.Length > 0));
        }

        // The lookup runs only for a known type, because indexing Kinds with another key would
        // throw.
        if (at.OneOf(action.Type, "action", Kinds.Keys))
        {
            Kinds[action.Type](this);
        }
    }

    private bool IsTriggeredBy(string trigger) => skill.TriggerEnabled && skill.TriggerType == trigger;

    private bool IsLoopedBy(string loop) => skill.LoopingEnabled && skill.LoopingType == loop;

    private void CheckTargets()
    {
        // The second list needs a firing that brings two, even if the first goes unused. The
        // condition's target counts as well: an action that aims at its owner but tests Target2
        // still needs 2.
        var listsNeeded = action.UseTarget2FromTrigger || action.ConditionTarget == "Target2" ? 2
            : action.UseTarget1FromTrigger || action.ConditionTarget == "Target1" ? 1
            : 0;
        at.Require(listsNeeded <= SkillRules.ListsBrought(skill), "takes targets from a firing that brings none");
        at.Require(!(action.UseTarget1FromTrigger && action.UseTarget2FromTrigger), "cannot use both lists of a trigger");
        at.Require(AimsAtOwner || !SkillRules.IsPassive(skill), "a passive skill fires once, at load, so it must aim at its owner");
        // OneOf must succeed before Enum.Parse, which throws on an unknown name.
        if (action.TargetType.Length > 0 && at.OneOf(action.TargetType, "targeting", Enum.GetNames<TargetingType>()))
        {
            UnitRules.CheckTargeting(Enum.Parse<TargetingType>(action.TargetType), action.TargetingParam, at);
        }
    }

    private void RequireValue() => at.Require(Values.Min() > 0, "its value must stay above 0");

    /// <summary>
    /// Shared by heals, statuses and rewards. Buffs do not call it, as their condition target is
    /// "Target" in place of the two lists.
    /// </summary>
    private void CheckGate()
    {
        at.OneOf(action.ConditionTarget, "condition target", ["", "Owner", "Target1", "Target2"]);
        at.Require(action.ConditionIncrement == 0, "a gate ignores ConditionIncrement");
    }

    private void CheckAttack()
    {
        at.Require(LowestCount >= 1, "needs a CountValue");
        at.Require(action.TargetType is not ("" or "Owner"), "needs a TargetType, or the hero attacks itself");
        CheckExtraAttacks();
    }

    private void CheckExtraAttacks()
    {
        RequireValue();
        var hearsAttacks = IsTriggeredBy("Attack") || IsTriggeredBy("AttackSingle") || IsTriggeredBy("CriticalAttack");
        // A trigger is a fault only if it can hear this hero's own attacks, so one tagged with
        // another hero passes. A loop on attacks is refused whatever the tag.
        at.Require(!(hearsAttacks && HearsItself()) && !IsLoopedBy("Attack"), "feeds itself: extra attacks count as attacks");
    }

    /// <summary>
    /// An empty tag hears everyone. A tag also matches the action itself through its hero or its
    /// OriginalOwner.
    /// </summary>
    private bool HearsItself() => skill.TriggerTag.Length == 0 || skill.TriggerTag == hero || skill.TriggerTag == action.OriginalOwner;

    private void CheckDamage()
    {
        RequireValue();
        at.Require(AimsAtEnemies, "would hurt the team");
    }

    private void CheckHeal()
    {
        CheckGate();
        at.Require(Values.All(percent => percent is > 0 and <= 100), "a heal is a percent, above 0 and up to 100");
        at.Require(!AimsAtEnemies, "would heal enemies");
    }

    /// <summary>
    /// The counter must strike the second list of the hit, because the first holds whoever was hit.
    /// </summary>
    private void CheckCounterAttack() =>
        at.Require(
            IsTriggeredBy("Hit") && skill.TriggerTag == hero && action.UseTarget2FromTrigger,
            "needs its hero's Hit trigger and UseTarget2FromTrigger");

    private void CheckRisingDamage()
    {
        RequireValue();
        at.Require(
            IsTriggeredBy("Attack") && skill.TriggerTag == hero && LowestCount >= 1,
            "needs its hero's Attack trigger and a CountValue");
    }

    private void CheckStatus()
    {
        var status = action.Subtype;
        CheckGate();
        at.OneOf(status, "status", Statuses);
        // The pattern binds tighter than ==, so this compares two truths: the action aims at
        // enemies, and the status is a harmful one. Stun on the owner gives false and true and
        // fails; Shield on the owner gives false twice and passes.
        at.Require(AimsAtEnemies == status is "Stun" or "Taunt" or "Infection" or "Poison", $"{status} is aimed at the wrong side");
        // Taunt and Infection may go without a Duration; Infection is limited by its uses instead,
        // as the next demand shows.
        at.Require(status is "Taunt" or "Infection" || Durations.Min() > 0, "needs a Duration");
        at.Require(status != "Infection" || FewestUses >= 1, "needs a UsageCounter");
        // An empty TriggerSubtype hears any status, this one included. With another subtype the
        // action cannot raise its own trigger.
        var hearsOwnStatus = IsTriggeredBy("StatusApplied") && (skill.TriggerSubtype.Length == 0 || skill.TriggerSubtype == status);
        at.Require(!(hearsOwnStatus && HearsItself()), "feeds itself: its status raises its own trigger");
        if (status is "Poison" or "Infection")
        {
            RequireValue();
        }
    }

    private void CheckBuff()
    {
        var buff = action.Subtype;
        at.OneOf(buff, "buff that does something", Buffs);
        at.OneOf(action.ConditionTarget, "condition target", ["", "Owner", "Target"]);
        // An action without a condition fails the second parse, so the foe check is skipped for
        // it.
        if (Enum.TryParse<BuffComponent.Type>(buff, out var type) && Enum.TryParse<BattleCondition>(action.Condition, out var condition))
        {
            TrinketRules.CheckFoeCondition(type, condition, action.ConditionTarget, at);
        }

        at.Require(!AimsAtEnemies || buff is not ("Reflect" or "CounterAttackChance"), "enemies must never counter or reflect");
        at.Require(
            action.UsageCounter == 0 || buff is not ("AttackSpeed" or "PoisonAttack" or "TotalHp"),
            $"{buff} cannot count its uses");
        // A slowing buff is allowed: -99 passes and -100 fails.
        at.Require(buff != "AttackSpeed" || Values.Min() > -100, "AttackSpeed must stay above -100");
        // Endless means limited neither by time nor by uses at the lowest values. Unless it is
        // Unique, such a buff may only come from a passive skill, which fires once.
        var isEndless = Durations.Min() <= 0 && FewestUses <= 0;
        at.Require(!isEndless || action.Unique || SkillRules.IsPassive(skill), "a repeating endless buff must be Unique");
        if (buff is "Defence" or "DamageMultiplied")
        {
            RequireValue();
        }
    }

    private void CheckBuffExtension()
    {
        at.OneOf(action.Subtype, "buff", Buffs);
        // Demanding this condition also makes Check insist on a known tag in ConditionStringValue,
        // so the extension names whose buff it prolongs.
        at.Require(action.Condition == nameof(BattleCondition.BuffHasOriginalOwner), "needs the condition BuffHasOriginalOwner");
        // A fraction such as 0.5 passes RequireValue but not this, which is why the limit is set
        // here separately.
        at.Require(Values.Min() >= 1, "adds whole seconds or uses, so its value must be at least 1");
    }

    private void CheckReward()
    {
        CheckGate();
        RequireValue();
        at.OneOf(action.Subtype, "reward", ["Fight", "Enemy"]);
    }

    /// <summary>
    /// Idle buffs accept just these two subtypes, a far shorter list than the battle buffs in
    /// Buffs.
    /// </summary>
    private void CheckIdleBuff()
    {
        RequireValue();
        at.OneOf(action.Subtype, "idle buff", ["Damage", "Defence"]);
    }
}

using Ruda.Battle;
using Ruda.Data;

namespace Ruda.User;

// The quests that count what happens in battle.

/// <summary>Counts each enemy once, at the hit that fells it.</summary>
public class KillXEnemies(QuestInstance instance, Quest quest) : QuestRuntime(instance, quest)
{
    private readonly List<BattleEntity> fallen = [];

    public override void Register() => Context.BattleEvents.EntityKilledBy += Handle;

    public override void Unregister() => Context.BattleEvents.EntityKilledBy -= Handle;

    protected virtual bool Counts(BattleEntity killer) => true;

    private void Handle(BattleEvents.EntityKilledByArgs args)
    {
        // The event also comes for a fallen hero, and again for every overkill hit until the enemy is removed.
        fallen.RemoveAll(static enemy => enemy.Destroyed);
        if (args.Entity.Side == UnitSide.Enemy && !fallen.Contains(args.Entity))
        {
            fallen.Add(args.Entity);
            CountOne(Counts(args.Killer));
        }
    }
}

public sealed class KillXEnemiesWithHero(QuestInstance instance, Quest quest) : KillXEnemies(instance, quest)
{
    protected override bool Counts(BattleEntity killer) => killer.Id == QuestDef.ValueY;
}

/// <summary>A quest that looks at the stage of every fight that starts.</summary>
public abstract class StageQuest(QuestInstance instance, Quest quest) : QuestRuntime(instance, quest)
{
    public override void Register() => Context.BattleEvents.FightStarted += Handle;

    public override void Unregister() => Context.BattleEvents.FightStarted -= Handle;

    protected abstract void HandleStage(int stage);

    private void Handle(BattleEvents.FightStartedArgs args) => HandleStage(Context.Helper.GetProgressionInfo(args.FightIndex).StageIndex);
}

public sealed class ReachStageX(QuestInstance instance, Quest quest) : StageQuest(instance, quest)
{
    protected override void HandleStage(int stage) => Report(stage);
}

/// <summary>Counts stages gained. The last stage seen is kept in the instance, and follows the player back down too.</summary>
public sealed class AdvanceXStages(QuestInstance instance, Quest quest) : StageQuest(instance, quest)
{
    protected override void HandleStage(int stage)
    {
        // Noted before the report, so that a save made by the report cannot count the same stage again.
        var gained = stage - QuestInstance.IntVariable;
        QuestInstance.IntVariable = stage;
        if (gained > 0)
        {
            Report(QuestInstance.Counter + gained);
        }
    }
}

public class UseActiveSkillsXTimes(QuestInstance instance, Quest quest) : QuestRuntime(instance, quest)
{
    public override void Register() => Context.BattleEvents.SkillActivated += Handle;

    public override void Unregister() => Context.BattleEvents.SkillActivated -= Handle;

    protected virtual bool Counts(string heroId) => true;

    private void Handle(BattleEvents.SkillActivatedArgs args) => CountOne(Counts(args.SkillOwnerId));
}

public sealed class UseHeroActiveSkillsXTimes(QuestInstance instance, Quest quest) : UseActiveSkillsXTimes(instance, quest)
{
    protected override bool Counts(string heroId) => heroId == QuestDef.ValueY;
}

public sealed class PoisonXEnemies(QuestInstance instance, Quest quest) : QuestRuntime(instance, quest)
{
    public override void Register() => Context.BattleEvents.PoisonStatusChanged += Handle;

    public override void Unregister() => Context.BattleEvents.PoisonStatusChanged -= Handle;

    private void Handle(BattleEvents.PoisenArgs args) => CountOne(args.Started);
}

public sealed class StunXEnemies(QuestInstance instance, Quest quest) : QuestRuntime(instance, quest)
{
    public override void Register() => Context.BattleEvents.StunStatusChanged += Handle;

    public override void Unregister() => Context.BattleEvents.StunStatusChanged -= Handle;

    private void Handle(BattleEvents.StunArgs args) => CountOne(args.Started);
}

/// <summary>Counts the casts that reach someone.</summary>
public class CastASpellXTimes(QuestInstance instance, Quest quest) : QuestRuntime(instance, quest)
{
    public override void Register() => Context.BattleEvents.SpellUsed += Handle;

    public override void Unregister() => Context.BattleEvents.SpellUsed -= Handle;

    protected virtual bool Counts(int power) => true;

    private void Handle(BattleEvents.SpellUsedArgs args) => CountOne(args.Targets.Count > 0 && Counts(args.Power));
}

public sealed class CastAChargedSpellXTimes(QuestInstance instance, Quest quest) : CastASpellXTimes(instance, quest)
{
    protected override bool Counts(int power) => power == BattleConst.MicroChargesCount;
}

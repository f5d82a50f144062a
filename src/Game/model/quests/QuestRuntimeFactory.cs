/*
 * Turns a saved quest instance into the object that counts for it. CreateQuestRuntime finds the
 * quest's definition in World by QuestId, and the definition's type then picks a constructor from
 * a static table. The runtime comes back unbound: the caller must set its Context and subscribe to
 * ProgressChanged before calling Register.
 */
using Ruda.Data;

namespace Ruda.User;

/// <summary>Makes the runtime of a quest's kind.</summary>
public sealed class QuestRuntimeFactory(QuestContext context)
{
    /// <summary>
    /// A new quest type needs an entry here, or its instances get no runtime and make no progress.
    /// The lambdas capture nothing, so one table serves all factories.
    /// </summary>
    private static readonly Dictionary<QuestType, Func<QuestInstance, Quest, QuestRuntime>> kinds = new()
    {
        [QuestType.Kill_x_enemies] = (instance, quest) => new KillXEnemies(instance, quest),
        [QuestType.Kill_x_enemies_with_hero_y] = (instance, quest) => new KillXEnemiesWithHero(instance, quest),
        [QuestType.Raise_hero_to_level_x] = (instance, quest) => new RaiseAHeroToLevelX(instance, quest),
        [QuestType.Raise_spell_to_level_x] = (instance, quest) => new RaiseASpellToLevelX(instance, quest),
        [QuestType.Tap_x_times_flying_chest] = (instance, quest) => new TapXFlyingChests(instance, quest),
        [QuestType.Reach_stage_x] = (instance, quest) => new ReachStageX(instance, quest),
        [QuestType.Advance_x_stages] = (instance, quest) => new AdvanceXStages(instance, quest),
        [QuestType.Purchase_x_hero_skills] = (instance, quest) => new PurchaseXSkills(instance, quest),
        [QuestType.Use_active_skills_x_times] = (instance, quest) => new UseActiveSkillsXTimes(instance, quest),
        [QuestType.Use_active_skills_x_times_with_hero_y] = (instance, quest) => new UseHeroActiveSkillsXTimes(instance, quest),
        [QuestType.Poison_x_enemies] = (instance, quest) => new PoisonXEnemies(instance, quest),
        [QuestType.Stun_x_enemies] = (instance, quest) => new StunXEnemies(instance, quest),
        [QuestType.Cast_spell_x_times] = (instance, quest) => new CastASpellXTimes(instance, quest),
        [QuestType.Cast_charged_spell_x_times] = (instance, quest) => new CastAChargedSpellXTimes(instance, quest),
        [QuestType.Use_potion] = (instance, quest) => new UsePotion(instance, quest),
        [QuestType.Purchase_any_pack_of_coins] = (instance, quest) => new PurchasePackOfCoins(instance, quest),
    };

    /// <returns>Null for a quest or a kind that the game does not know.</returns>
    public QuestRuntime? CreateQuestRuntime(QuestInstance instance)
    {
        // The definition is looked up first because only it knows the type; the instance carries
        // just the id.
        if (context.World.Quests.TryGetValue(instance.QuestId, out var quest) && kinds.TryGetValue(quest.Type, out var create))
        {
            return create(instance, quest);
        }

        // When the id itself is unknown, quest is null and the message ends without a type. A type
        // in the message means the definition exists but the table has no entry for it.
        Dbg.Get().Assert(false, $"Not supported quest type {quest?.Type}");
        return null;
    }
}

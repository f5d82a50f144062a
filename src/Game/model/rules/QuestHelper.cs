/*
 * Works out how many quests may be taken, draws the next one and builds its instance.
 * PickNextQuest first checks the available count, then filters the world's quests by their
 * conditions, and last makes a weighted draw. The methods return their results without storing
 * them: neither the slot counter nor LastQuestType is updated here, so the caller has to record
 * what was taken.
 */
using System.Globalization;
using Ruda.Battle;
using Ruda.Data;
using static Ruda.Data.Quest;

namespace Ruda.User;

/// <summary>The rules of quests: how many are available, which comes next and how it starts.</summary>
public sealed class QuestHelper(Helper mainHelper, Func<Player?> playerResolver, Func<World> worldResolver)
{
    public readonly Func<Player?> ResolvePlayer = playerResolver;
    public readonly Func<World> ResolveWorld = worldResolver;

    private Player player => ResolvePlayer() ?? throw new InvalidOperationException("There is no player profile yet");

    private World world => ResolveWorld();

    private Settings Settings => world.Settings;

    private int CurrentStage => mainHelper.CurrentFight.Stage;

    /// <summary>
    /// An unknown id trips the assertion; the result is still nullable, and is null if execution
    /// goes on after it.
    /// </summary>
    public QuestInstance? GetRequiredQuestInstance(string questId)
    {
        var instance = player.Quests.List.Find(quest => quest.QuestId == questId);
        Dbg.Get().Assert(instance is not null, $"No such quest instance with id: {questId} exists");
        return instance;
    }

    /// <summary>Level and stage quests start with the progress already made.</summary>
    public QuestInstance CreateQuestInstance(Quest questDef) => new()
    {
        QuestId = questDef.Id,
        Total = int.Parse(questDef.ValueX, CultureInfo.InvariantCulture),
        Counter = questDef.Type switch
        {
            QuestType.Raise_hero_to_level_x => player.Team.Units.Select(hero => hero.Level).DefaultIfEmpty().Max(),
            QuestType.Raise_spell_to_level_x => player.Spells.EquippedSpells.Select(spell => spell.Level).DefaultIfEmpty().Max(),
            QuestType.Reach_stage_x => CurrentStage,
            var type when Enum.IsDefined(type) => 0,
            var type => throw new NotImplementedException($"Not supported quest type {type}"),
        },
        IntVariable = questDef.Type == QuestType.Advance_x_stages ? CurrentStage : 0,
    };

    /// <summary>
    /// Computes the count from the stored counter and the cooldown's start on each call, so refills
    /// need no running timer and the stored counter stays as it was.
    /// </summary>
    public int GetAvailableQuestCounter()
    {
        var quests = player.Quests;
        if (quests.CooldownTimer is null)
        {
            // With no cooldown running the stored counter is the whole answer, and the cap below
            // is not applied.
            return quests.QuestSlotCounter;
        }

        // Only whole cooldowns refill a slot. With a counter of 1 and 2.5 cooldowns gone, 2 are
        // added, giving 3; a cap of 3 would keep it there however long the wait.
        var refilled = MathF.Floor((float)TimeUtils.MillisecondsSince(quests.CooldownTimer) / Settings.QuestCooldown);
        return (int)MathF.Min(quests.QuestSlotCounter + refilled, Settings.MaxQuestsAvailable);
    }

    /// <summary>Milliseconds until a slot refills; 0 while a quest is available or no cooldown runs.</summary>
    public long GetTimeToNextQuestAvailable() => GetAvailableQuestCounter() <= 0 && player.Quests.CooldownTimer is { } start
        ? Settings.QuestCooldown - TimeUtils.MillisecondsSince(start)
        : 0;

    /// <summary>A weighted draw among the eligible quests, which repeats the last kind only when there is no other.</summary>
    public Quest? PickNextQuest()
    {
        if (GetAvailableQuestCounter() <= 0)
        {
            return null;
        }

        // A quest without conditions is eligible as soon as it is active, since All is true for an
        // empty list.
        var eligible = world.Quests.Values.Where(quest => quest.Active && quest.Conditions.All(IsQuestConditionPassed)).ToList();
        // LastQuestType holds the name of the enum member as text, so renaming a member would stop
        // a saved value from matching.
        var fresh = eligible.FindAll(quest => quest.Type.ToString() != player.Quests.LastQuestType);
        return PickRandomQuestFromPool(fresh.Count > 0 ? fresh : eligible);
    }

    /// <summary>None for an empty pool, for weights that are all 0, and for a draw that rounds up to the total.</summary>
    public Quest? PickRandomQuestFromPool(IEnumerable<Quest> quests)
    {
        // The pool is gone through twice, so a lazy sequence is first copied; otherwise the total
        // and the draw could see different quests.
        var pool = quests as IReadOnlyCollection<Quest> ?? [.. quests];
        var total = 0f;
        foreach (var quest in pool)
        {
            total += quest.Weight;
        }

        // Each quest owns a stretch of the total as long as its weight. With weights 1 and 3, a
        // draw of 0.5 falls to the first and 2.0 to the second, and a quest of weight 0 is not
        // drawn.
        var draw = RandomGenerator.RandomBetween(0f, total);
        var sum = 0f;
        foreach (var quest in pool)
        {
            sum += quest.Weight;
            if (draw < sum)
            {
                return quest;
            }
        }

        return null;
    }

    /// <summary>
    /// The condition's name decides how Value1 is read: a prestige for the current-stage pair, a
    /// best stage for the MaxReach pair and a hero's id for the two named-hero conditions. The rest
    /// do not read it.
    /// </summary>
    public bool IsQuestConditionPassed(Condition condition) => condition.Name switch
    {
        QuestConditionName.CurrentStageGreaterOrEqual => HasReached(condition),
        QuestConditionName.CurrentStageLess => !HasReached(condition),
        QuestConditionName.MaxReachStageGreaterOrEqual => mainHelper.BestStage >= int.Parse(condition.Value1, CultureInfo.InvariantCulture),
        QuestConditionName.MaxReachStageLess => mainHelper.BestStage < int.Parse(condition.Value1, CultureInfo.InvariantCulture),
        QuestConditionName.IsHeroInTeam => mainHelper.GetPlayerUnit(condition.Value1) is not null,
        QuestConditionName.IsHeroUnlocked => player.Team.UnlockedUnits.Contains(condition.Value1),
        QuestConditionName.NoCondition => true,
        QuestConditionName.IsAnyHeroInTeam => player.Team.Units.Count > 0,
        QuestConditionName.IsAnySpellEquipped => player.Spells.EquippedSpells.Count > 0,
        _ => Unsupported(condition.Name),
    };

    private static bool Unsupported(QuestConditionName name)
    {
        Dbg.Get().Assert(false, $"Quest condition {name} is not supported");
        // False makes the quest ineligible, since all of its conditions must pass.
        return false;
    }

    // Value1 is a prestige and Value2 a stage of that run; any later run is past both.
    private bool HasReached(Condition condition)
    {
        // For prestige 2 and stage 30, a player in prestige 3 at stage 1 passes, one in prestige 2
        // at stage 29 fails, and so does one in prestige 1 at stage 80. Value2 is parsed only when
        // the prestige is equal.
        var prestige = int.Parse(condition.Value1, CultureInfo.InvariantCulture);
        return player.Progress.Prestige > prestige || (player.Progress.Prestige == prestige && CurrentStage >= int.Parse(condition.Value2, CultureInfo.InvariantCulture));
    }
}

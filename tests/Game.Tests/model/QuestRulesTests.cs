/*
 * Checks the rules that decide how many quests a player may take, which one is drawn, when a
 * condition holds and what progress a new quest starts with. Each test sets state directly on the
 * fixture's Player and World and then asks Helper.Quests, so no battle or event runs. Time passes
 * only through Wait, which takes seconds, while the waits read back are in milliseconds.
 */
using Ruda;
using Ruda.Data;
using static Lanternfall.Workbench.FixtureWorld;
using static Ruda.Data.Quest.QuestConditionName;

namespace Lanternfall.Game.Tests;

public class QuestRulesTests : ModelTest
{
    /// <summary>
    /// One slot refills per hour, up to three: after 10 minutes none is ready and 50 minutes
    /// remain, after 150 minutes two are. The wait is 0 as soon as one slot is ready, even below
    /// the cap.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 50)]
    [InlineData(150, 2, 0)]
    [InlineData(6000, 3, 0)]
    public void Quest_slots_refill_up_to_their_cap(int minutesPassed, int available, int minutesToWait)
    {
        (Player.Quests.QuestSlotCounter, Player.Quests.CooldownTimer) = (0, TimeUtils.CreateTimeStamp());
        Wait(minutesPassed * 60);
        Assert.Equal(available, Helper.Quests.GetAvailableQuestCounter());
        Assert.Equal(minutesToWait * 60_000, Helper.Quests.GetTimeToNextQuestAvailable());
        Assert.Equal(available > 0, Helper.Quests.PickNextQuest() is not null);
    }

    [Fact]
    public void Without_a_cooldown_the_stored_count_stands_and_there_is_no_wait()
    {
        // Five is above the cap of three that refilling obeys, so with no cooldown running the
        // stored count is not clamped.
        Player.Quests.QuestSlotCounter = 5;
        Assert.Equal(5, Helper.Quests.GetAvailableQuestCounter());
        Player.Quests.QuestSlotCounter = 0;
        Assert.Equal(0, Helper.Quests.GetTimeToNextQuestAvailable());
    }

    [Fact]
    public void The_last_kind_comes_again_only_when_no_other_is_eligible()
    {
        Player.Quests.LastQuestType = nameof(QuestType.Kill_x_enemies);
        // The draw is random, so it is repeated to show that the last kind stays out while another
        // is eligible.
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal("Stages", Helper.Quests.PickNextQuest()?.Id));
        // Fennel is not in the team, so this condition fails and leaves only the kind that was
        // just used.
        World.Quests["Stages"].Conditions.Add(new Quest.Condition { Name = IsHeroInTeam, Value1 = Fennel });
        Assert.Equal("Foes", Helper.Quests.PickNextQuest()?.Id);
        World.Quests["Foes"].Active = false;
        Assert.Null(Helper.Quests.PickNextQuest());
    }

    [Fact]
    public void A_quest_without_weight_is_never_drawn_and_a_weightless_pool_gives_none()
    {
        Quest[] pool = [new() { Id = "A", Weight = 1 }, new() { Id = "B", Weight = 0 }, new() { Id = "C", Weight = 3 }];
        var drawn = Enumerable.Range(0, 200).Select(_ => Helper.Quests.PickRandomQuestFromPool(pool)?.Id).ToHashSet();
        Assert.Equal(["A", "C"], drawn.Order());
        // With all weights zero there is nothing to draw from, and the answer is null just as for
        // an empty pool.
        pool[0].Weight = pool[2].Weight = 0;
        Assert.Null(Helper.Quests.PickRandomQuestFromPool(pool));
        Assert.Null(Helper.Quests.PickRandomQuestFromPool([]));
    }

    /// <summary>
    /// Fight 7 lies in stage 2 at three fights a stage. Reach_stage_x takes that as progress, while
    /// Advance_x_stages starts at 0 and keeps the 2 in IntVariable as its starting point.
    /// </summary>
    [Theory]
    [InlineData(QuestType.Raise_hero_to_level_x, 4, 0)]
    [InlineData(QuestType.Raise_spell_to_level_x, 1, 0)]
    [InlineData(QuestType.Reach_stage_x, 2, 0)]
    [InlineData(QuestType.Advance_x_stages, 0, 2)]
    [InlineData(QuestType.Use_potion, 0, 0)]
    public void A_quest_starts_from_the_progress_already_made(QuestType type, int counter, int variable)
    {
        Fixture.AddHero(Fennel, level: 4);
        Fixture.GoToFight(7);
        var quest = Helper.Quests.CreateQuestInstance(new Quest { Type = type, ValueX = "9" });
        Assert.Equal((counter, 9, variable), (quest.Counter, quest.Total, quest.IntVariable));
    }

    /// <summary>
    /// For the current stage, the first value is the run and the second the stage, and the run
    /// decides first: run 1 is past run 0, so even stage 20 there counts as reached. MaxFight 15
    /// gives best stage 5, which meets "5" exactly.
    /// </summary>
    [Theory]
    [InlineData(CurrentStageGreaterOrEqual, "0", "20", true)]
    [InlineData(CurrentStageGreaterOrEqual, "1", "2", true)]
    [InlineData(CurrentStageGreaterOrEqual, "1", "3", false)]
    [InlineData(CurrentStageLess, "1", "2", false)]
    [InlineData(CurrentStageLess, "2", "0", true)]
    [InlineData(MaxReachStageGreaterOrEqual, "5", "", true)]
    [InlineData(MaxReachStageLess, "5", "", false)]
    [InlineData(IsHeroUnlocked, Fennel, "", true)]
    [InlineData(IsHeroInTeam, Fennel, "", false)]
    public void Conditions_are_judged_at_stage_2_of_the_second_run(Quest.QuestConditionName name, string first, string second, bool passed)
    {
        (Player.Progress.Prestige, Player.Progress.Fight, Player.Progress.MaxFight) = (1, 6, 15);
        Fixture.UnlockHero(Fennel);
        Assert.Equal(passed, Helper.Quests.IsQuestConditionPassed(new Quest.Condition { Name = name, Value1 = first, Value2 = second }));
    }
}

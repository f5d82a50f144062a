/*
 * Runs a QuestSystem against an arena battle and checks which events move a quest's counter.
 * StartQuest or the test itself builds the arena first, and InitQuests then connects the system to
 * the player, the battle events and the session events. The tests fight real blows or raise events
 * by hand, and read the result from the single quest in the player's list. Release must cut the
 * system off from both event sources.
 */
using Lanternfall.Workbench;
using Ruda.Data;
using Ruda.Server.Local;
using Ruda.User;

namespace Lanternfall.Game.Tests;

public sealed class QuestSystemTests : BattleTest
{
    private readonly QuestSystem quests = new();

    /// <summary>
    /// Fails unless the player holds exactly one quest, so each read also checks that none was
    /// added or lost.
    /// </summary>
    private QuestInstance Held => Assert.Single(Player.Quests.List);

    /// <summary>
    /// EntityKilledBy fires three times here, yet the plain quest counts one kill. With a hero
    /// named, Fennel is credited and Brannock is not.
    /// </summary>
    [Theory]
    [InlineData(QuestType.Kill_x_enemies, "", 1)]
    [InlineData(QuestType.Kill_x_enemies_with_hero_y, FixtureWorld.Fennel, 1)]
    [InlineData(QuestType.Kill_x_enemies_with_hero_y, FixtureWorld.Brannock, 0)]
    public void A_kill_counts_once_for_whoever_dealt_it_and_a_fallen_hero_not_at_all(QuestType type, string hero, int kills)
    {
        StartQuest(type, hero);
        var blows = 0;
        Events.EntityKilledBy += _ => blows++;
        SetHp(Enemy, 1);
        SetHp(Hero, 1);
        Attack(Heroes[0], Heroes[1], Enemy);
        Assert.Equal((3, kills), (blows, Held.Counter));
    }

    /// <summary>
    /// The level kinds take the level reached, not the number of events: hero level 4 comes from
    /// Units[1] although the event names Units[0]. Advance_x_stages adds the climbs only, so stages
    /// 0, 2, 1, 2 give 2 + 1 = 3.
    /// </summary>
    [Theory]
    [InlineData(QuestType.Raise_hero_to_level_x, 4)]
    [InlineData(QuestType.Raise_spell_to_level_x, 3)]
    [InlineData(QuestType.Tap_x_times_flying_chest, 1)]
    [InlineData(QuestType.Reach_stage_x, 2)]
    [InlineData(QuestType.Advance_x_stages, 3)]
    [InlineData(QuestType.Purchase_x_hero_skills, 1)]
    [InlineData(QuestType.Use_active_skills_x_times, 2)]
    [InlineData(QuestType.Use_active_skills_x_times_with_hero_y, 1)]
    [InlineData(QuestType.Poison_x_enemies, 1)]
    [InlineData(QuestType.Stun_x_enemies, 1)]
    [InlineData(QuestType.Cast_spell_x_times, 2)]
    [InlineData(QuestType.Cast_charged_spell_x_times, 1)]
    [InlineData(QuestType.Use_potion, 1)]
    [InlineData(QuestType.Purchase_any_pack_of_coins, 1)]
    public void Each_kind_counts_its_own_events_until_the_system_is_released(QuestType type, int counter)
    {
        StartQuest(type, FixtureWorld.Fennel);
        (Player.Team.Units[1].Level, Player.Spells.EquippedSpells[0].Level) = (4, 3);
        RaiseEverything();
        Assert.Equal(counter, Held.Counter);

        // The counter is cleared after the release, so any handler still attached would show up as
        // a count above 0.
        quests.Release();
        Held.Counter = 0;
        RaiseEverything();
        Assert.Equal(0, Held.Counter);
    }

    [Fact]
    public void A_quest_is_asked_for_from_its_stage_on_and_a_claimed_one_stops_counting()
    {
        // Removing "Stages" leaves "Foes" as the only quest that can turn up, which makes the
        // outcome certain.
        StartArena(world: world => world.Quests.Remove("Stages"));
        InitQuests();
        Game.Step();
        Assert.Empty(Player.Quests.List);

        Player.Progress.MaxFight = 15;
        Game.Step();
        // Reporting the whole total completes the quest, which the claim relies on.
        Assert.Single(quests.RunningQuests).Report(Held.Total);
        Actions.ClaimQuest(Held.QuestId);
        Game.Step();
        SetHp(Enemy, 1);
        Attack(Hero);
        // The list again holds one quest after the claim, and the kill brings it to 1.
        Assert.Equal(1, Held.Counter);
    }

    private void StartQuest(QuestType type, string hero)
    {
        // A total of 10 stays above every count these tests reach, so the quest never completes
        // midway.
        StartArena(
            heroes: 2,
            player => player.Player.Quests.List.Add(new QuestInstance { QuestId = "Foes", Total = 10 }),
            world => (world.Quests["Foes"].Type, world.Quests["Foes"].ValueY) = (type, hero));
        InitQuests();
    }

    private void InitQuests() => quests.Init(Player, Game.Session.World, Events, Game.Session.Events, Actions, Game.Session.Helper);

    private void RaiseEverything()
    {
        var session = Game.Session.Events;
        session.FireUnitLeveledUp(Player.Team.Units[0]);
        session.FireSpellLeveledUp(Player.Spells.EquippedSpells[0]);
        session.FireSkillUpgraded(Hero.Id, "Skill_1", initialPurchase: false);
        session.FirePotionsUsed("potion");
        session.FireCoinsPurchased("pack");
        Heroes.ForEach(hero => Events.CallSkillActivated(hero.Id, "skill"));
        // A cast without targets counts for nothing: of the three casts raised here,
        // Cast_spell_x_times expects two.
        Events.CallSpellUsed(FixtureWorld.Lightning, 3, []);
        // Each of these events is raised with both flag values, and only one of the two may count
        // for the chest, poison, stun and charged spell kinds.
        foreach (var flag in new[] { true, false })
        {
            session.FireFairyRewardCollected(new FairyRewardCollected("sc", 1, "MothGold", "MothGold", flag));
            Events.CallPoisonStatusChanged(Enemy.Id, flag);
            Events.CallStunStatusChanged(Enemy.Id, flag);
            Events.CallSpellUsed(FixtureWorld.Lightning, flag ? 3 : 2, [Enemy]);
        }

        // Up two stages, down one and up again.
        foreach (var fight in new[] { 6, 5, 6 })
        {
            // The new fight must be in Progress before StartFight, since the stage kinds measure
            // the stage from it.
            Player.Progress.Fight = fight;
            Battle.StartFight();
        }
    }
}

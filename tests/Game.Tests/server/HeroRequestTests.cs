/*
 * Checks the requests that change heroes: levelling, health, knock-out and recovery, upgrades,
 * skill points and team slots. Each test opens a session with Start, then sends operations through
 * Accepted or Refused, which clear the recorded events and analytics before sending. Setup steps
 * call Actions directly, and their records pile up until the next Accepted or Refused. Several
 * refusals break two rules at once, so the text they expect also pins which check comes first.
 */
using Lanternfall.Workbench;
using Ruda.User;

namespace Lanternfall.Game.Tests;

public sealed class HeroRequestTests : ServerTest
{
    [Fact]
    public void Three_steps_make_a_level_with_a_skill_point()
    {
        // 100 gold pays for exactly three steps: the first takes 10, the next two take the
        // remaining 90, and the third turns level 1 into level 2.
        Start(player => player.Wallet.Gold = 100);
        Actions.SetUnitHP(Brannock, 40);

        Accepted(done => Actions.LevelUpUnit(Brannock, done), "UnitLeveledUp UnitHPChanged AccountChanged");
        Assert.Equal((1, 1, 50d, 90d), (Hero.Level, Hero.SubLevel, Hero.HP, Wallet.Gold));
        Assert.Empty(Tracked);

        // A step adds 10 health to a standing hero, from 40 to 50 above, but it must not raise a
        // fallen one, so health is still 0 after two more steps.
        Actions.SetUnitHP(Brannock, 0);
        Actions.LevelUpUnit(Brannock);
        Actions.LevelUpUnit(Brannock);
        Assert.Equal((2, 0, 1, 0d, 0d), (Hero.Level, Hero.SubLevel, Hero.SkillPoints, Hero.HP, Wallet.Gold));
        // The two direct calls do not clear Tracked, so a single entry for both shows that a step
        // is reported when it completes a level and not before.
        Assert.Equal(["TrackUnitLevelUp(Brannock, 70)"], Tracked);

        Refused(done => Actions.LevelUpUnit(Brannock, done), "Not enought resources to level up unit Brannock");
        Refused(done => Actions.LevelUpUnit(Fennel, done), "Unit with id Fennel now found in team");
        // Hero is the record that the server works on, so a level can be forced past either end.
        // One below the range is refused with the same text as one above it.
        foreach (var outside in new[] { FixtureWorld.MaxLevel + 1, -1 })
        {
            Hero.Level = outside;
            Refused(done => Actions.LevelUpUnit(Brannock, done), $"already at max level {outside}");
        }
    }

    [Fact]
    public void Health_is_stored_as_sent_and_reported_as_a_change()
    {
        Start();
        List<(double, bool)> changes = [];
        Events.UnitHPChanged += args => changes.Add((args.HpChange, args.Revived));

        // From 100 to -5 is a change of -105, so health is not stopped at zero. From -5 to 3 is 8,
        // and it counts as revived because the hero was down. The revive then reports the full
        // 100, not the 97 that were missing.
        Actions.SetUnitHP(Brannock, -5);
        Actions.SetUnitHP(Brannock, 3);
        Accepted(done => Actions.ReviveUnit(Brannock, done), "UnitRevived UnitHPChanged");

        Assert.Equal([(-105, false), (8, true), (100, true)], changes);
        Refused(done => Actions.SetUnitHP(Fennel, 1, done), "now found in team");
        Refused(done => Actions.ReviveUnit(Fennel, done), "now found in team");
    }

    [Fact]
    public void A_fallen_hero_gets_one_revive_timer_which_a_recovery_cuts_short()
    {
        Start(player => player.AddHero(Fennel));
        Refused(done => Actions.KnockOutUnit(Brannock, done), "Cannot knock out unit which is alive Brannock");
        Actions.SetUnitHP(Brannock, 0);

        Accepted(done => Actions.KnockOutUnit(Brannock, done), "UnitKnockedOut TimerStarted");
        var timer = Player.Timers["ReviveTimer_Brannock"];
        Assert.Equal(10_000, timer.Duration);
        Refused(done => Actions.KnockOutUnit(Brannock, done), "alerady exists");
        // One unknown id refuses the whole list. Refused compares the profile, so Brannock, though
        // named first, must not have been healed by then.
        Refused(done => Actions.RecoverUnitsHP([Brannock, "Nobody"], done), "Unit with id Nobody now found");

        List<bool> revived = [];
        Events.UnitHPChanged += args => revived.Add(args.Revived);
        Accepted(done => Actions.RecoverUnitsHP([Fennel, Brannock], done), "UnitHPChanged UnitHPChanged");
        // The events follow the order of the ids sent: Fennel was standing, Brannock was down.
        Assert.Equal([false, true], revived);
        // The timer was fetched before the recovery, so it is that same object which is cut to 0
        // and not a new one. The hero still names it in ReviveTimerId.
        Assert.Equal((100d, 0L, "ReviveTimer_Brannock"), (Hero.HP, timer.Duration, Hero.ReviveTimerId));
    }

    [Fact]
    public void A_hero_upgrade_needs_its_forerunner_then_gold_then_the_level()
    {
        Start(player => player.Wallet.Gold = 50);
        Refused(done => Actions.BuyUnitUpgrade("Fennel_1", Fennel, done), "No such unit in player team  Fennel");
        Refused(done => Actions.BuyUnitUpgrade("Fennel_1", Brannock, done), "has no upgrade");
        Refused(done => Actions.BuyUnitUpgrade("Brannock_2", Brannock, done), "No all required upgrades");

        Accepted(done => Actions.BuyUnitUpgrade("Brannock_1", Brannock, done), "UnitUpgradeBought AccountChanged");
        Assert.Equal(0, Wallet.Gold);
        Assert.Equal(["TrackVirtualPayment(unit_upgrade, upgrade, Brannock_1, 50, gold, -1)"], Tracked);

        Refused(done => Actions.BuyUnitUpgrade("Brannock_1", Brannock, done), "already bought");
        // The hero lacks both gold and level here, and gold is what gets reported. With 200 coins
        // added, the level is the obstacle that remains.
        Refused(done => Actions.BuyUnitUpgrade("Brannock_2", Brannock, done), "Not enought resources");
        Actions.AddCoins(200);
        Refused(done => Actions.BuyUnitUpgrade("Brannock_2", Brannock, done), "Not enought level");
    }

    [Fact]
    public void Only_the_health_upgrade_heals_the_team()
    {
        Start(player => player.AddHero(Fennel));
        Actions.AddCoins(200);
        Actions.SetUnitHP(Brannock, 1);

        // A battle buff may hold a hero above the total that the server knows; a heal takes nothing from that.
        Actions.SetUnitHP(Fennel, 200);
        Refused(done => Actions.BuyGeneralUpgrade("GlobalDpsIncrease_2", done), "requiredUpgrade not owned by player GlobalDpsIncrease");

        Accepted(done => Actions.BuyGeneralUpgrade("GlobalDpsIncrease", done), "GeneralUpgradeAdded AccountChanged");
        Accepted(
            done => Actions.BuyGeneralUpgrade("HeroHPIncrease", done), "UnitHPChanged UnitHPChanged GeneralUpgradeAdded AccountChanged");

        // Brannock goes from 1 to the new total of 150, so the upgrade fills health up instead of
        // adding just the 50 it brings. The two purchases cost 100 each.
        Assert.Equal((150d, 200d, 0d), (Hero.HP, Game.Player.Team.Units[1].HP, Wallet.Gold));
        Assert.Equal(["TrackVirtualPayment(general_upgrade, upgrade, HeroHPIncrease, 100, gold, 3)"], Tracked);
        Refused(done => Actions.BuyGeneralUpgrade("HeroHPIncrease", done), "already in GeneralUpgrades");
        // The wallet is empty by now, yet the missing fight is named, so it is checked before the
        // price.
        Refused(done => Actions.BuyGeneralUpgrade("GlobalDpsIncrease_2", done), "didnt finish fight 2");
        Refused(done => Actions.BuyGeneralUpgrade("MaxManaIncrease", done), "Not enought resources");
        Refused(done => Actions.BuyGeneralUpgrade("nothing", done), "does not exist");
    }

    [Fact]
    public void Skill_points_learn_a_skill_and_then_improve_it_up_to_its_limit()
    {
        Start();
        List<bool> firstTime = [];
        Events.SkillUpgraded += args => firstTime.Add(args.InitialPurchase);
        Refused(done => Actions.InvestSkillPoint(Brannock, "Skill_1", done), "skill Skill_1 and unit Brannock, no skill points");
        Hero.SkillPoints = 4;
        Refused(done => Actions.InvestSkillPoint(Brannock, "Skill_2", done), ", skill is LOCKED");
        Refused(done => Actions.InvestSkillPoint(Brannock, "Skill_9", done), "No skill node definition");
        Refused(done => Actions.InvestSkillPoint(Fennel, "Skill_1", done), "now found in team");
        // Nobody has neither a skill tree nor a place in the team; the tree is looked up first.
        Refused(done => Actions.InvestSkillPoint("Nobody", "Skill_1", done), "No skill tree");

        for (var i = 0; i < 3; i++)
        {
            Accepted(done => Actions.InvestSkillPoint(Brannock, "Skill_1", done), "SkillUpgraded");
        }

        Assert.Equal([true, false, false], firstTime);
        Assert.Equal(["TrackVirtualPayment(skill_upgrade, Skill_Brannock_1, Brannock, 1, skillPoint, 3)"], Tracked);
        // One of the four points is left, so the refusal that follows comes from the skill's limit
        // and not from a lack of points.
        Assert.Equal(1, Hero.SkillPoints);
        Refused(done => Actions.InvestSkillPoint(Brannock, "Skill_1", done), ", skill is MAXED");
    }

    [Fact]
    public void A_new_hero_starts_by_unlock_order_whichever_slot_it_takes()
    {
        // UnlockHero makes Fennel available without a place in the team. The starting level 4 is
        // set on slot 1, while the hero will go into slot 2.
        Start(player => player.UnlockHero(Fennel), world => world.UnitSlots[1].InitialLevel = 4);
        Refused(done => Actions.EquipUnit(Fennel, 2, done), "Fennel to slot with index 2 - slot is NOT unlocked");
        Refused(done => Actions.EquipUnit(Fennel, 0, done), "index 0  slot is already equiped with unit Brannock");
        Refused(done => Actions.EquipUnit(Fennel, -1, done), "no such slot");
        Refused(done => Actions.UnlockUnitSlot(3, done), "higher than player unit slot's count 3");
        Refused(done => Actions.UnlockUnitSlot(-1, done), "does not exist");
        Refused(done => Actions.UnlockUnitSlot(2, done), "Not enought resources to unlock unit slot");
        Refused(done => Actions.UnlockUnitSlot(0, done), "already unlocked 0");

        Actions.AddCoins(1000);
        Accepted(done => Actions.UnlockUnitSlot(2, done), "AccountChanged");
        Refused(done => Actions.EquipUnit(FixtureWorld.Marisol, 2, done), "unit is NOT unlocked");
        Accepted(done => Actions.EquipUnit(Fennel, 2, done), "UnitAdded");

        var hero = Player.Team.Units[1];
        // The second hero to join has unlock order 1 and so takes its level from UnitSlots[1],
        // although it stands in slot 2. Level 4 brings 3 skill points and 400 health, and the
        // unlocking used up the 1000 gold.
        Assert.Equal((1, 4, 3, 400d, 0d), (hero.UnlockOrder, hero.Level, hero.SkillPoints, hero.HP, Wallet.Gold));
        Assert.Equal(Fennel, Player.Team.Slots[2].EquippedUnit);
    }
}

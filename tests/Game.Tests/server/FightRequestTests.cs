/*
 * Sends the requests that move the player along the ladder of fights and checks the profile, the
 * events, the local save and the uploads after them. Accepted takes the names of the events that a
 * request is to raise, in order, and Refused the text of its error. Fights are counted from 0, and
 * fights 3 and 6 open stages 1 and 2, on which uploads and gifts depend. The last tests spend what
 * the ladder earns, on a prestige and its upgrades.
 */
using Ruda;
using Ruda.Data;
using Ruda.Server;
using Ruda.User;

namespace Lanternfall.Game.Tests;

public sealed class FightRequestTests : ServerTest
{
    private (int Fight, bool Grinding) Place => (Player.Progress.Fight, Player.Progress.Grinding);

    [Fact]
    public void A_won_fight_advances_without_gold_and_is_uploaded_only_at_a_new_stage()
    {
        Start(player => player.GoToFight(1));

        // The step from fight 1 to 2 stays within the stage: it is saved on the device but not
        // uploaded. The win below leads to fight 3, a new stage, and makes the first upload.
        var answer = Accepted(done => Actions.FightFinished(1, done), "ProgressChanged AccountChanged");
        Assert.Equal(1, Assert.IsType<FightFinishedResponse>(answer).FightIndex);
        Assert.Equal((2, 2, 0d, 0), (Player.Progress.Fight, Player.Progress.MaxFight, Wallet.Gold, Backend.Uploads));
        Assert.Equal(ProfileText, Prefs.GetString(PrefKeys.Player));

        Actions.FightFinished(2);
        Assert.Equal((3, 1), (Player.Progress.Fight, Backend.Uploads));
    }

    [Fact]
    public void A_lost_boss_means_grinding_until_the_player_tries_again()
    {
        Start(player => player.GoToFight(2));
        Refused(Actions.CancelGrindingFight, "Not grinding fight 2");

        Accepted(done => Actions.FightLost(2, done), "ProgressChanged");
        Actions.FightStarted(1);
        Accepted(done => Actions.FightProgressChanged(50, done), "ProgressChanged");
        // Winning while grinding does not advance: the loss of fight 2 put the player back on
        // fight 1, and there the player stays until the grinding is cancelled.
        Actions.FightFinished(1);
        Assert.Equal((1, true), Place);

        Accepted(Actions.CancelGrindingFight, "ProgressChanged");
        Assert.Equal((2, false), Place);

        Actions.FightLost(2);
        // The jump moves the player but leaves the grinding on; it is the start of fight 5 that
        // ends it.
        Actions.SetFightCheat(5);
        Assert.Equal((5, true), Place);
        Actions.FightStarted(5);
        Assert.Equal((5, false), Place);
    }

    [Fact]
    public void The_ladder_ends_at_both_ends()
    {
        Start();
        // There is no fight below 0 to fall back to, so the player grinds the same one.
        Actions.FightLost(0);
        Assert.Equal((0, true), Place);

        Actions.SetFightCheat(17);
        Actions.CancelGrindingFight();
        // Fight 17 is the last one, so winning it leaves the player there.
        Actions.FightFinished(17);
        Assert.Equal((17, false), Place);
    }

    [Fact]
    public void Reaching_a_stage_grants_all_gifts_up_to_it_once_and_then_the_first_quest()
    {
        Start(world: world =>
        {
            world.Settings.QuestStartStage = 2;
            world.Gifts =
            [
                new() { Stage = 2, Type = GiftType.Unit, Param = Fennel },
                new() { Stage = 1, Type = GiftType.Hc, Amount = 7.9 },
                new() { Stage = 1, Type = GiftType.Gold, Amount = 1.5 },
                new() { Stage = 1, Type = GiftType.PrestigeGems, Amount = 2.9 },
                new() { Stage = 2, Type = GiftType.Spell, Param = Lightning },
                new() { Stage = 2, Type = GiftType.Spell, Param = FirePillar },
                new() { Stage = 2, Type = GiftType.Inventory, Param = "shop_skip_potion", Amount = 2 },
                new() { Stage = 2, Type = GiftType.Feature },
                new() { Stage = 3, Type = GiftType.Gold, Amount = 1000 },
            ];
        });

        // Fight 6 is in stage 2, so the gifts of stages 1 and 2 are due and the one of stage 3 is
        // not. The three AccountChanged come from the HC, the gold and the gems, and the quest
        // follows once the gifts are claimed.
        Accepted(
            done => Actions.SetFightCheat(6, done),
            "ProgressChanged AccountChanged AccountChanged AccountChanged InventoryProductAdded "
                + "GiftsClaimed MessagesReceived QuestPicked");
        // Ordered by stage, though the world lists Fennel's gift first. An id is made of type and
        // stage, so the two spells of stage 2 share one message, yet both are unlocked.
        Assert.Equal(
            ["Hc_1", "Gold_1", "PrestigeGems_1", "Unit_2", "Spell_2", "Inventory_2", "Feature_2"],
            Player.Messages.List.Select(message => message.Id));
        // HC and gems are cut to whole numbers, 7.9 to 7 and 2.9 to 2, while gold keeps its
        // fraction.
        Assert.Equal((7L, 1.5, 2d), (Wallet.HC, Wallet.Gold, Wallet.PrestigeGem));
        Assert.Equal([Lightning, FirePillar], Player.Spells.UnlockedSpells);
        Assert.Contains(Fennel, Player.Team.PersistentUnitsData);
        Assert.Equal(2, Player.Inventory.Products["shop_skip_potion"].Count);

        // A further request in the same stage raises no GiftsClaimed, so the gifts are not granted
        // twice.
        Accepted(done => Actions.FightStarted(6, done), "ProgressChanged");
    }

    [Fact]
    public void A_prestige_trades_the_run_for_gems_and_keeps_what_is_permanent()
    {
        Start(player =>
        {
            player.AddHero(Fennel);
            player.AddTrinket(TrinketShape.Up, wornBy: Fennel);
            player.Player.GeneralUpgrades.Add("GlobalDpsIncrease");
            player.AddPrestigeUpgrades("Prestige_IncreasePrestigeGems");
            player.Wallet.Add(new Resources { Gold = 900, HC = 99, Crystals = 4, PrestigeGem = 1 });
        });
        Refused(done => Actions.Prestige(false, done), "cannot prestige in fight with index 0, zero prestige gems");
        Actions.SetFightCheat(9);
        // The doubled reward costs 100 HC, and the player is one short. The 1 added next makes it
        // just enough, and the prestige leaves 0.
        Refused(done => Actions.Prestige(true, done), "not enough HC: 99");
        Actions.AddResources("hc", 1);
        // Leaves a revival running, so that the count of 0 timers after the prestige proves
        // something.
        Actions.SetUnitHP(Brannock, 0);
        Actions.KnockOutUnit(Brannock);
        var (profile, saved) = (Player, Prefs.GetString(PrefKeys.Player));

        Accepted(done => Actions.Prestige(true, done), "PrestigeDone");

        // 30 gems and a quarter more are 37.5: cut first, then doubled.
        Assert.Equal((0d, 75d, 0L, 4L), (Wallet.Gold, Wallet.PrestigeGem, Wallet.HC, Wallet.Crystals));
        // The 74 is the gain alone, twice the 37 left after the cut; the wallet shows 75 because
        // it already held 1 gem.
        Assert.Equal(["TrackPrestige(1, 74, 1)"], Tracked);
        Assert.Equal((3, 9, 1), (Player.Progress.Fight, Player.Progress.MaxFight, Player.Progress.Prestige));
        Assert.Equal((0, 0, 0), (Player.Team.Units.Count, Player.Timers.Count, Player.GeneralUpgrades.Count));
        Assert.Equal([true, false, false], Player.Team.Slots.Select(slot => slot.Unlocked));
        // The prestige changes the profile in place, so references to it stay valid, and it does
        // not write the local save by itself.
        Assert.Same(profile, Player);
        Assert.Equal(saved, Prefs.GetString(PrefKeys.Player));

        Accepted(done => Actions.EquipUnit(Fennel, 0, done), "UnitAdded");
        Accepted(done => Actions.EquipSpell(Lightning, 0, done), "SpellEquipped SpellSelected");
        Assert.Single(Hero.PermanentData.Trinkets);
    }

    [Fact]
    public void A_prestige_reward_beyond_32_bits_is_paid_in_full()
    {
        Start(player => player.GoToFight(9), world => world.Fights[9].PrestigeGems = 3_000_000_000);
        Wallet.HC = 100;

        Accepted(done => Actions.Prestige(true, done), "PrestigeDone");

        Assert.Equal(6e9, Wallet.PrestigeGem);
        // The wallet gets twice 3,000,000,000, but the tracking call takes an int, so its amount
        // stops at the largest one instead of overflowing.
        Assert.Equal([$"TrackPrestige(1, {int.MaxValue}, 1)"], Tracked);
    }

    [Fact]
    public void A_prestige_upgrade_takes_effect_at_once_and_is_uploaded()
    {
        const string health = "Prestige_HeroHPIncrease";
        // Makes the first upgrade depend on the health upgrade, so that its purchase is refused
        // below despite the 10 gems.
        Start(player => player.Wallet.PrestigeGem = 10, world => world.PrestigeUpgrades[0].RequiredUpgrade = health);
        Refused(done => Actions.BuyPrestigeUpgrade("Prestige_GlobalDpsIncrease", done), $"requiredUpgrade not owned by player {health}");
        Refused(done => Actions.BuyPrestigeUpgrade("nothing", done), "does not exist");

        Accepted(done => Actions.BuyPrestigeUpgrade(health, done), "UnitHPChanged PrestigeUpgradeAdded AccountChanged");

        // The hero's 100 HP rise by a quarter without a restart, and the price takes the 10 gems.
        Assert.Equal((125d, 0d), (Hero.HP, Wallet.PrestigeGem));
        Assert.Equal(health, Assert.Single(Player.Cache.PrestigeUpgrades)?.Id);
        Assert.Equal(3, Backend.Uploads);
        // With no gems left, the answer still names the upgrade as owned, so that check comes
        // before the price. The other upgrade now has what it requires and fails on the gems
        // instead.
        Refused(done => Actions.BuyPrestigeUpgrade(health, done), "  already in PrestigeUpgrade");
        Refused(done => Actions.BuyPrestigeUpgrade("Prestige_GlobalDpsIncrease", done), "Not enought prestige gems");
    }
}

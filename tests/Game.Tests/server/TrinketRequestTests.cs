/*
 * Covers wearing, levelling and selling trinkets through the game's actions, with their effect on
 * the wearer's health and on the crystals. Trinkets get their ids in the order in which Start adds
 * them, so the first AddTrinket makes trinket1. Where chance plays a part, the world is adjusted
 * before the start so that the outcome is fixed.
 */
using Ruda.Battle.Eval;
using Ruda.Data;
using Ruda.Server;

namespace Lanternfall.Game.Tests;

public sealed class TrinketRequestTests : ServerTest
{
    [Fact]
    public void Wearing_a_trinket_keeps_the_share_of_health_and_counts_towards_its_set()
    {
        Start(player =>
        {
            player.AddTrinket(TrinketShape.Down, value: 2);
            player.AddTrinket(TrinketShape.Down);
            player.AddTrinket(TrinketShape.Up, wornBy: Brannock);
            player.UnlockHero(Fennel);
        });
        // A known starting point for the share: the trinket of value 2 doubles the health from 30
        // to 60, and taking it off brings it back to 30.
        Actions.SetUnitHP(Brannock, 30);

        Accepted(done => Actions.EquipTrinket("trinket1", Brannock, done), "UnitHPChanged TrinketEquipped");
        Assert.Equal((60d, 1), (Hero.HP, Hero.PermanentData.TrinketBonuses["Ember"]));
        Refused(done => Actions.EquipTrinket("trinket1", Fennel, done), "currently in UnitId:Brannock");
        Refused(done => Actions.EquipTrinket("trinket2", Brannock, done), "cannot be equipped");
        Refused(done => Actions.EquipTrinket("trinket2", "Nobody", done), "cannot be equipped");
        Refused(done => Actions.UnEquipTrinket("trinket2", done), "is not equipped");
        // Refused for want of crystals: once the wallet holds 5, the same request below is
        // accepted and leaves 0.
        Refused(done => Actions.UnEquipTrinket("trinket1", done), "cannot bew unequipped");
        // The trinket that Brannock could not take fits Fennel, so the earlier refusal was about
        // him and not about the trinket.
        Accepted(done => Actions.EquipTrinket("trinket2", Fennel, done), "TrinketEquipped");

        Wallet.Crystals = 5;
        Accepted(done => Actions.UnEquipTrinket("trinket1", done), "UnitHPChanged TrinketUnEquipped AccountChanged");
        Assert.Equal((30d, 0L), (Hero.HP, Wallet.Crystals));
        Assert.Empty(Hero.PermanentData.TrinketBonuses);
    }

    [Fact]
    public void Health_that_grows_with_a_trinkets_level_or_an_ember_upgrade_keeps_each_wearers_share_and_a_fallen_one_down()
    {
        Start(player =>
        {
            player.AddTrinket(TrinketShape.Down, wornBy: Brannock);
            // A hero at 0 health has a share of 0, so growing totals must leave Fennel at 0 and
            // not revive her.
            player.AddHero(Fennel).HP = 0;
            player.AddTrinket(TrinketShape.Down, wornBy: Fennel);
            player.Wallet.PrestigeGem = 10;
        });
        var fennel = Player.Team.Units[1];
        // Worked out anew at each call, because the requests below change the total and a stored
        // number would go stale.
        double TotalHp() => Game.Session.Helper.Evaluator.GetValue(EvaluatedType.UnitTotalHp, new UnitInstanceParameters(Hero));
        double Share() => Hero.HP / TotalHp();
        Actions.SetUnitHP(Brannock, TotalHp() / 2);
        var total = TotalHp();
        Wallet.Crystals = 10;

        Accepted(done => Actions.LevelUpTrinket("trinket1", done), "UnitHPChanged TrinketLeveledUp AccountChanged");
        // Shows that the total really moved. Without that, an unchanged share would prove nothing
        // about the health being adjusted.
        Assert.True(TotalHp() > total);
        Assert.Equal(0.5, Share(), 6);

        // The upgrade reaches both wearers, so two UnitHPChanged events are expected, although the
        // fallen one stays at 0.
        Accepted(done => Actions.BuyPrestigeUpgrade("Prestige_HPFromTrinkets", done),
            "UnitHPChanged UnitHPChanged PrestigeUpgradeAdded AccountChanged");
        Assert.Equal((0.5, 0d), (Math.Round(Share(), 6), fennel.HP));
    }

    /// <summary>
    /// A success from 4 to 5 reaches a fifth level and adds a second buff, and one from 5 to 6 adds
    /// none. With a chance of 0 the trinket stays at 4, and the crystals are spent all the same.
    /// </summary>
    [Theory]
    [InlineData(4, 100, 5, 2)]
    [InlineData(5, 100, 6, 1)]
    [InlineData(4, 0, 4, 1)]
    public void An_attempt_always_costs_and_every_fifth_level_adds_a_buff(int level, float chance, int newLevel, int buffs)
    {
        // The progression list counts from 0, so the entry for level 4 has index 3. The multiplier
        // of 0 keeps a buff that the trinket already has out of the draw, so a new buff is of
        // another kind and the count of kinds can rise from 1 to 2.
        Start(
            player => player.AddTrinket(TrinketShape.Up, wornBy: Brannock).Level = level,
            world =>
            {
                world.TrinketProgression.Rarities[TrinketRarity.Common][level - 1].LevelUpChance = chance;
                world.Settings.ExistingTrinketBuffWeightMultiplier = 0;
                world.TrinketBuffs.List[0].Weight = 1000;
            });
        // Pays for exactly one attempt, such as 40 crystals at level 4. The second attempt at the
        // end is refused because nothing is left, whether or not the first one succeeded.
        Wallet.Crystals = 10 * level;

        var answer = Accepted(done => Actions.LevelUpTrinket("trinket1", done), "TrinketLeveledUp AccountChanged");

        var result = Assert.IsType<LevelUpTrinketResponse>(answer).LevelUpResult!;
        var trinket = Player.TrinketInventory.List[0];
        Assert.Equal((newLevel > level, buffs == 2), (result.Succ, result.NewBuffUnlocked));
        var buffKinds = trinket.BuffInstances.DistinctBy(buff => buff.BuffId).Count();
        Assert.Equal((newLevel, buffs, 0L), (trinket.Level, buffKinds, Wallet.Crystals));
        Refused(done => Actions.LevelUpTrinket("trinket1", done), "cannot be leveled up");
    }

    [Fact]
    public void Only_a_trinket_that_nobody_wears_can_be_sold()
    {
        Start(player =>
        {
            player.AddTrinket(TrinketShape.Up, value: 1.5);
            player.AddTrinket(TrinketShape.Up, wornBy: Brannock);
        });
        // The two trinkets are refused for opposite reasons: the loose one cannot be levelled, and
        // the worn one cannot be sold.
        Refused(done => Actions.LevelUpTrinket("trinket1", done), "must be equipped to level up");
        Refused(done => Actions.SellTrinket("trinket2", done), "must be unequiped, currently - UnitId:Brannock");

        Accepted(done => Actions.SellTrinket("trinket1", done), "TrinketSell AccountChanged");

        Assert.Equal(15, Wallet.Crystals);
        // The sale removes the trinket, so repeating the request finds no such id and cannot pay
        // twice.
        Refused(done => Actions.SellTrinket("trinket1", done), "Trinket with id trinket1 does not exists");
    }
}

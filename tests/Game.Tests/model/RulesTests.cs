/*
 * Checks the calculations behind fights, elements, team strength, rewards, ads, timers and
 * trinkets. Each test prepares the fixture's Player and World, asks Helper or its Units, Rewards
 * and Trinkets parts, and compares with numbers worked out by hand. Several tests change the world
 * data first, which shows that a result is read from that data and is not fixed in code.
 */
using Ruda;
using Ruda.Data;
using Ruda.Shop;
using Ruda.User;
using static Lanternfall.Workbench.FixtureWorld;

namespace Lanternfall.Game.Tests;

public class RulesTests : ModelTest
{
    [Fact]
    public void The_ladder_knows_each_fights_stage_successor_and_background()
    {
        Assert.Equal(new ProgressionInfo(0, 0, 0, 0, 3), Helper.GetProgressionInfo(0));
        // Three fights make a stage, counted from 0: fight 7 is stage 2, position 1, in a stage
        // that begins at fight 6.
        Assert.Equal(new ProgressionInfo(2, 1, 7, 6, 3), Helper.GetProgressionInfo(7));
        Assert.Equal(new ProgressionInfo(5, 2, 17, 15, 3), Helper.GetProgressionInfo(17));
        // Fights 8 and 9 lie on either side of a stage border, where the background changes.
        Assert.Equal(("DuskMeadow", "MireLights"), (Helper.GetFightEnvironment(8), Helper.GetFightEnvironment(9)));
        Assert.Same(World.Fights[1], Helper.NextFight);
        Fixture.GoToFight(17);
        // Fight 17 is the last in the fixture's ladder, so there is no successor and the answer is
        // null.
        Assert.Null(Helper.NextFight);
    }

    [Theory]
    [InlineData(ElementType.Water, ElementType.Fire, 2)]
    [InlineData(ElementType.Earth, ElementType.Water, 2)]
    [InlineData(ElementType.Water, ElementType.Earth, 0.25)]
    [InlineData(ElementType.Water, ElementType.Ice, 1)]
    [InlineData(ElementType.Generic, ElementType.Water, 1)]
    public void An_element_beats_the_next_and_loses_to_the_one_before(ElementType attacker, ElementType target, float factor)
    {
        // An unusual value shows that the losing factor comes from the element's Defense. Pairs
        // that are not neighbours, and Generic, keep a factor of 1.
        World.Elements[^1].Defense = 0.25f;
        Assert.Equal(factor, Helper.GetElementAttackMultiplier(attacker, target));
    }

    [Fact]
    public void Team_numbers_cover_every_hero_and_the_arrows_wrap_round()
    {
        var fennel = Fixture.AddHero(Fennel, level: 3);
        fennel.SubLevel = 1;
        Fixture.UnlockHero(Marisol);
        // Brannock gives 10 damage and 100 health. Fennel's 62 and 620 are scaled by 1.5 and 0.5,
        // which makes 103 and 410 in total.
        Assert.Equal((10 + (62 * 1.5), 100 + (620 * 0.5)), (Helper.ComputeTeamDPS(FightType.Normal), Helper.ComputeTeamHP()));
        Assert.Equal((7, 2.5f), (Helper.GetGlobalLevelIndex(fennel), Helper.GetComboMultiplier(15)));
        // Marisol is unlocked but not in the team, so the team arrow passes over her and wraps
        // from Fennel to Brannock. The database arrow does reach her.
        Assert.Equal(Brannock, Helper.Units.GetNextUnitInTeam(Fennel, toTheRight: true));
        Assert.Equal(Marisol, Helper.Units.GetNextUnitInDatabase(Brannock, toTheRight: false));
    }

    [Fact]
    public void Rewards_lag_behind_the_best_stage_and_round_as_they_should()
    {
        Fixture.AddPrestigeUpgrades("Prestige_IncreasePrestigeGems");
        Assert.Equal(100, Helper.Rewards.ComputeAverageStageGoldReward(2, 9));
        Assert.Equal(12, Helper.Rewards.ComputePrestigeGemsReward(0, 15));
        // The results fit a base of 100 with halves rounded to the even number: 12.5 becomes 12
        // and 37.5 becomes 38.
        Assert.Equal((12, 38), (Helper.GetCoinsPackageReward(0.125f), Helper.GetCoinsPackageReward(0.375f)));
    }

    [Fact]
    public void An_ad_limit_and_a_timer_end_with_their_period()
    {
        var ad = World.AdsProductCatalogue["free_hc_pack1"];
        Assert.True(Helper.CanWatchAdProductAd(ad));
        // Two ads watched reach the limit, so only the end of the one-hour period can allow
        // another.
        Player.AdsCounter.AdTypes[AdProductType.hc] = new AdWatch { StartTimeStamp = TimeUtils.CreateTimeStamp(), WatchedAdsCounter = 2 };
        var timer = Player.Timers["Tea"] = new Timer { StartTimeStamp = TimeUtils.CreateTimeStamp(), Duration = 3_600_000 };
        // One second before the hour both periods still run. At exactly 3600 seconds both are
        // over, so the end itself no longer belongs to the period.
        Wait(3599);
        Assert.Equal((false, true), (Helper.CanWatchAdProductAd(ad), Helper.IsTimerActive("Tea")));
        Assert.Equal(1000, Helper.RemaingTimeToWatchProductAd(ad));
        Wait(1);
        Assert.Equal((true, false), (Helper.CanWatchAdProductAd(ad), Helper.IsTimerActive("Tea")));
        // Once the timer has run out, the time left reads as the full duration and not as 0.
        Assert.Equal(3_600_000, Helper.GetTimerTimeLeft(timer));
    }

    [Fact]
    public void Only_the_main_buff_of_a_trinket_grows_and_a_sale_pays_for_every_buff()
    {
        var rules = Helper.Trinkets;
        var trinket = Fixture.AddTrinket(TrinketShape.Up, value: 2);
        trinket.Level = 3;
        trinket.BuffInstances.Add(new TrinketBuffInstance { BaseValue = 1.5, BuffDef = World.TrinketBuffs.List[1] });
        // The main buff gains 0.25 for each level above the first: 2 + 2 * 0.25 = 2.5 at level 3,
        // and 2.75 at the next.
        Assert.Equal((2.5, 2.75), (rules.GetTrinketBuffValue(trinket, 0), rules.GetNextTrinketBuffValue(trinket, 0)));
        // The buff at index 1 keeps its base value whatever the trinket's level.
        Assert.Equal(1.5, rules.GetNextTrinketBuffValue(trinket, 1));
        Assert.Equal(20 + 10 + 15, rules.GetWholeTrinketSellReward(trinket));
        // Unlock levels are multiples of five, and a level that is itself a multiple answers with
        // itself: 5 gives 5, 6 gives 10.
        Assert.Equal([5, 5, 10], new[] { 1, 5, 6 }.Select(rules.NextLevelOfBuffUnlock));

        // A range without width would make a share of that range a division by zero. The reward
        // must still come out as a plain 10.
        var range = World.TrinketBuffs.List[1].Rarities[TrinketRarity.Common];
        (range.MaxBaseValue, range.Increment) = (range.MinBaseValue, 0);
        Assert.Equal(10, rules.GetTriketSellBuffReward(trinket.BuffInstances[1], 1, TrinketRarity.Common));
    }

    [Fact]
    public void A_hero_wears_one_trinket_of_a_shape_and_sets_count_in_pairs()
    {
        var worn = Fixture.AddTrinket(TrinketShape.Up, wornBy: Brannock);
        Fixture.AddTrinket(TrinketShape.Down, wornBy: Brannock);
        Fixture.AddTrinket(TrinketShape.Left, wornBy: Brannock, set: "Tide");
        // Fennel is refused because Brannock wears this trinket; the next one is refused because
        // his Up place is taken.
        Assert.False(Helper.Trinkets.CanEquipTrinket(worn, Fennel));
        Assert.False(Helper.Trinkets.CanEquipTrinket(Fixture.AddTrinket(TrinketShape.Up), Brannock));
        Assert.True(Helper.Trinkets.CanEquipTrinket(Fixture.AddTrinket(TrinketShape.Right, set: "Tide"), Brannock));
        // Two worn Ember trinkets make one pair. Tide has only one worn piece, as CanEquipTrinket
        // merely asks and does not put the other on, so it has no entry at all.
        Assert.Equal(new Dictionary<string, int> { ["Ember"] = 1 }, Helper.Trinkets.GetTrinketSetBonus(Brannock));
    }

    [Fact]
    public void New_trinkets_follow_their_template()
    {
        // Only the first and last rarity weights can be drawn, and the minimum turns the lowest
        // result into Rare. The set weights leave Tide as the only set.
        var template = new TrinketTemplate
        {
            MinimumRarity = TrinketRarity.Rare,
            RarityWeights = [1, 0, 0, 0, 1],
            UseRandomTrinketShape = true,
            UseRandomTrinketSet = true,
            TrinketSetWeights = [0, 1],
        };
        // Sixty draws make it practically certain that both rarities and all four shapes turn up.
        var made = Enumerable.Range(0, 60).Select(_ => Helper.Trinkets.GenerateTrinket(template)).ToList();
        Assert.Equal([TrinketRarity.Rare, TrinketRarity.Legendary], made.Select(trinket => trinket.Rarity).Distinct().Order());
        Assert.Equal([1.5, 2], made.Select(trinket => trinket.BuffInstances.Single().BaseValue).Distinct().Order());
        Assert.Equal((4, 60), (made.DistinctBy(trinket => trinket.Shape).Count(), made.DistinctBy(trinket => trinket.Id).Count()));
        // A new trinket starts at level 1 with an empty UnitId, and its buff is the one the slot
        // settings give for its shape.
        Assert.All(made, trinket => Assert.Equal(
            ("Tide", 1, "", World.TrinketSlotSettings[trinket.Shape]),
            (trinket.Set, trinket.Level, trinket.UnitId, trinket.BuffInstances[0].BuffId)));
    }
}

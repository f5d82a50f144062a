/*
 * Pins which conditions block a purchase or level-up, for heroes, spells, upgrades, shop products,
 * slots, skills and trinkets. A Can... method returns a PurchaseRequirementCheck whose boolean
 * fields name the obstacles, and AssertReasons compares those names with the expected text.
 * Several tests also call the matching list methods, which must offer just what passes the same
 * conditions. The usual course is to start with obstacles, remove them through Fixture or Player,
 * and ask again.
 */
using Ruda.Data;
using Ruda.User;
using static Lanternfall.Workbench.FixtureWorld;

namespace Lanternfall.Game.Tests;

public class PurchaseTests : ModelTest
{
    /// <summary>
    /// A price met exactly is enough: 10 gold passes and 9.99 does not. A main level-up is refused
    /// at sublevel 1 and allowed at sublevel 2. At MaxLevel the gold is still checked, so two
    /// reasons appear.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 10, false, "")]
    [InlineData(1, 0, 9.99, false, "NotEnoughtGold")]
    [InlineData(1, 1, 20, true, "NotMainLevelUp")]
    [InlineData(1, 2, 70, true, "")]
    [InlineData(MaxLevel, 0, 0, false, "MaxLevel NotEnoughtGold")]
    public void A_level_up_names_every_reason_against_it(int level, int subLevel, double gold, bool main, string reasons)
    {
        (Fixture.Hero().Level, Fixture.Hero().SubLevel, Fixture.Wallet.Gold) = (level, subLevel, gold);
        AssertReasons(reasons, Helper.CanLevelUpUnit(Brannock, main));
        Assert.Equal(reasons == "", Helper.GetUnitsWhichCanBeLeveledUp(main).Any());
    }

    [Fact]
    public void Spells_level_like_heroes_and_a_missing_one_is_an_error()
    {
        Fixture.AddSpell(Healing, MaxLevel);
        Fixture.Wallet.Gold = 10;
        AssertReasons("MaxLevel NotEnoughGold", Helper.CanLevelUpSpell(Healing));
        Assert.Equal(Lightning, Assert.Single(Helper.GetSpellsWhichCanBeLeveledUp()).Id);
        // A spell the player does not own throws instead of returning a check with a reason.
        Assert.Throws<UnitNotFoundException>(() => Helper.CanLevelUpSpell(FirePillar));
    }

    [Fact]
    public void Hero_upgrades_open_one_after_another()
    {
        var hero = Fixture.Hero();
        var second = World.UnitsUpgradesChain[Brannock][1];
        AssertReasons("NotEnoughGold NotEnoughLevel", Helper.CanBuyUnitUpgrade(hero, second));
        (hero.Level, Fixture.Wallet.Gold) = (3, 200);
        // Level and gold are now sufficient, and the missing first upgrade still blocks. It is
        // reported in the RequiredUpgrades list, which AssertReasons does not see because it looks
        // for true fields.
        Assert.False(Helper.CanBuyUnitUpgrade(hero, second).AllConditionsOK);
        Assert.Equal(["Brannock_1"], Helper.CanBuyUnitUpgrade(hero, second).RequiredUpgrades);
        Assert.Equal("Brannock_1", Assert.Single(Helper.GetUnlockedUnitUpgrades(Brannock)).Upgrade);

        hero.Upgrades.Add("Brannock_1");
        Assert.Equal([second], Helper.GetUnitUpgradesWhichCanBuy(Brannock));
        Assert.Equal([hero], Helper.GetUnitsWhichCanBuyUpgrades());
        // An unknown hero gives an empty list, unlike the missing spell above, which throws.
        Assert.Empty(Helper.GetNotOwnedUnitUpgrades("Nobody"));
    }

    [Fact]
    public void General_upgrades_go_by_the_discounted_price_and_the_current_stage()
    {
        var second = World.GeneralUpgrades[^1];
        // The stage reason appears although MaxFight is 17, because the fight the player is in now
        // decides; GoToFight(6) clears it further down.
        Player.Progress.MaxFight = 17;
        Fixture.Wallet.Gold = 750;
        AssertReasons("NotEnoughGold NotEnougStage", Helper.CanBuyGeneralUpgrade(second));
        Fixture.AddPrestigeUpgrades("Prestige_DecreaseGoldUpgradeCost");
        Fixture.GoToFight(6);
        // Price and stage are settled here, but the upgrade stays off the list until
        // GlobalDpsIncrease is owned.
        Assert.DoesNotContain(second, Helper.GetGeneralUpgradesWhichCanBuy());
        Player.GeneralUpgrades.Add("GlobalDpsIncrease");
        Assert.Equal(World.GeneralUpgrades[1..], Helper.GetGeneralUpgradesWhichCanBuy());
    }

    [Fact]
    public void Prestige_upgrades_on_offer_are_visible_unowned_and_reachable()
    {
        var upgrades = World.PrestigeUpgrades;
        // The first upgrade is owned, the second hidden, and the third waits for the hidden one.
        // The fourth needs the owned one, so the offer starts there.
        Fixture.AddPrestigeUpgrades(upgrades[0].Id);
        upgrades[1].Visible = false;
        upgrades[2].RequiredUpgrade = upgrades[1].Id;
        upgrades[3].RequiredUpgrade = upgrades[0].Id;
        Assert.Equal(upgrades[3..], Helper.GetAvailablePrestigeUpgrades());
        // Being on offer does not depend on the price: this upgrade is listed above and still
        // lacks its gems.
        AssertReasons("NotEnoughPrestigeGems", Helper.CanBuyPrestigeUpgrade(upgrades[3]));
        Fixture.Wallet.PrestigeGem = 10;
        AssertReasons("", Helper.CanBuyPrestigeUpgrade(upgrades[3]));
    }

    [Fact]
    public void A_product_in_the_inventory_needs_no_gems_but_still_its_stage()
    {
        var potion = World.ShopProductCatalogue["shop_hyper_potion"];
        potion.MinReachedStage = 1;
        // The new entry has a Count of 0, so it does not replace the gems yet. A Count of 1 does,
        // while the stage must be reached separately.
        var owned = Player.Inventory.Products[potion.Id] = new InventoryItemDetail();
        AssertReasons("NotEnoughHc NotEnoughStage", Helper.CanBuyIngameShopProduct(potion));
        (owned.Count, Player.Progress.MaxFight) = (1, 3);
        AssertReasons("", Helper.CanBuyIngameShopProduct(potion));
    }

    [Fact]
    public void Slots_open_in_order_and_only_with_something_to_put_in()
    {
        // The third slot is refused as NotFirst because the second is still locked. The two checks
        // name their reasons in different orders, since the expected text follows the order of the
        // fields in each class.
        AssertReasons("NotEnoughGold NotFirst NoUnitToEquip", Helper.CanUnlockUnitSlot(World.UnitSlots[2]));
        AssertReasons("NotEnoughGold NoSpellToEquip NotFirst", Helper.CanUnlockSpellSlot(World.SpellSlots[2]));
        Fixture.Wallet.Gold = 1000;
        Fixture.UnlockHero(Fennel);
        Player.Spells.UnlockedSpells.Add(Healing);
        Assert.True(Helper.ExistUnitSlotWhichCanBeUnlocked() && Helper.ExistSpellSlotsWhichCanBeUnlocked());

        // Setting the flags directly spends no gold, so the 1000 is still there when no further
        // slot is offered.
        Player.Team.Slots[1].Unlocked = Player.Spells.SpellSlots[1].Unlocked = true;
        Assert.False(Helper.ExistUnitSlotWhichCanBeUnlocked() || Helper.ExistSpellSlotsWhichCanBeUnlocked());
    }

    [Fact]
    public void A_skill_needs_a_point_its_level_and_the_positions_before_it()
    {
        AssertReasons("NotEnoughSkillPoints NotEnoughUnitLevel SkillsPurchaseRequired", Helper.CanPurchaseSkill(Brannock, "Skill_2"));
        (Fixture.Hero().Level, Fixture.Hero().SkillPoints) = (2, 1);
        // A skill entry with upgrade 0 does not count as purchased: its state is Unlocked, and the
        // skills after it stay Locked.
        var root = Fixture.AddSkill(Brannock, "Skill_1", upgrade: 0);
        Assert.Equal([SkillState.Unlocked, SkillState.Locked, SkillState.Locked], States());

        root.Upgrade = 3;
        Assert.Equal([SkillState.Purchased, SkillState.Unlocked, SkillState.Locked], States());
        AssertReasons("SkillIsMaxed", Helper.CanPurchaseSkill(Brannock, "Skill_1"));
        Assert.Equal(["Skill_2"], Helper.Skills.GetSkillsWhichCanBePurchased(Brannock));

        // The states are computed anew at each call, so the second comparison sees the raised
        // upgrade.
        IEnumerable<SkillState> States() =>
            World.UnitSkillTrees[Brannock].Select(node => Helper.Skills.GetSkillState(Brannock, node.SkillPositionId));
    }

    /// <summary>
    /// The last row has plenty of crystals, so that MaxLevel stands alone as the reason.
    /// </summary>
    [Theory]
    [InlineData(2, 20, "")]
    [InlineData(2, 19, "NotEnoughCrystals")]
    [InlineData(MaxLevel, 1000, "MaxLevel")]
    public void Both_forms_of_the_trinket_level_check_agree(int level, long crystals, string reasons)
    {
        var trinket = Fixture.AddTrinket(TrinketShape.Up);
        (trinket.Level, Fixture.Wallet.Crystals) = (level, crystals);
        AssertReasons(reasons, Helper.CanLevelUpTrinket(trinket.Id));
        Assert.Equal(reasons == "", Helper.Trinkets.CanLevelUpTrinket(trinket));
    }

    private static void AssertReasons(string expected, Helper.PurchaseRequirementCheck check)
    {
        // Reflection reads the public fields, so renaming or reordering them changes the text the
        // tests expect. The match on true skips fields of other types, such as lists.
        Assert.Equal(expected, string.Join(' ', check.GetType().GetFields().Where(f => f.GetValue(check) is true).Select(f => f.Name)));
        // This ties the summary to the fields: a check with no true field must pass, and one with
        // a reason must not.
        Assert.Equal(expected == "", check.AllConditionsOK);
    }
}

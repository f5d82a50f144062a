/*
 * Each CanX method gathers the facts for one purchase from the profile, the world and the
 * evaluator, and returns a fresh check object in which a true flag names a reason against buying.
 * Nothing is spent or changed here, so the answer holds only until the profile changes. Gold
 * prices that need a formula go through LacksGoldFor, while fixed prices are compared with Wallet
 * directly. The two slot checks share the list searches at the bottom, and skills and trinkets
 * also ask their own helpers.
 */
using Ruda.Battle.Eval;
using Ruda.Data;
using Ruda.Shop;

namespace Ruda.User;

// Whether one thing can be bought now, and why not.
public sealed partial class Helper
{
    /// <summary>
    /// Whether a hero or a spell at this level of its table has no level left to buy. The table's last row is only read as the level
    /// before it grows, so it is the top; a level outside the table, which a loaded profile never has, counts as the top too.
    /// </summary>
    public static bool AtTopLevel<T>(List<T> levels, int level) => level < 0 || level >= levels.Count - 1;

    /// <summary>With <paramref name="mainLevelUp"/>, only the step that completes a level passes.</summary>
    public UnitLevelUpPurchaseCheck CanLevelUpUnit(string id, bool mainLevelUp = false)
    {
        // Throws UnitNotFoundException when the hero is not in the team, so no check is made for a
        // hero who is merely unlocked.
        var hero = GetRequiredPlayerUnit(id);
        // A level is bought in as many steps as its row has percentages. With 5 of them,
        // NotMainLevelUp is false only at SubLevel 4, since 4 + 1 completes the row. Without
        // mainLevelUp the row is not read at all.
        return new()
        {
            MaxLevel = AtTopLevel(hero.Progression, hero.Level),
            NotEnoughtGold = LacksGoldFor(EvaluatedType.UnitLevelUpCost, new UnitInstanceParameters(hero)),
            NotMainLevelUp = mainLevelUp && hero.Progression[hero.Level].PercentagesList.Count != hero.SubLevel + 1,
        };
    }

    /// <summary>
    /// Expects a unit that is already resolved, unlike the checks that take an id, and compares the
    /// upgrade's level with the unit's own.
    /// </summary>
    public UnitUpgradePurchaseCheck CanBuyUnitUpgrade(UnitInstance unit, UnitUpgrade upgradeDef)
    {
        // Keeps the required ids that the unit lacks: if A and B are required and A is held, the
        // list is just B. An empty list becomes null below, so null means that nothing is missing.
        var missing = upgradeDef.RequiredUpgradesList.FindAll(id => !unit.Upgrades.Contains(id));
        return new()
        {
            NotEnoughGold = LacksGoldFor(EvaluatedType.UnitUpgradeCost, upgradeDef),
            NotEnoughLevel = unit.Level < upgradeDef.Level,
            RequiredUpgrades = missing.Count > 0 ? missing : null,
        };
    }

    /// <summary>
    /// Looks among the equipped spells only; an unlocked spell that is not equipped makes the
    /// lookup throw.
    /// </summary>
    public SpellLevelUpPurchaseCheck CanLevelUpSpell(string id)
    {
        var spell = GetRequiredPlayerSpell(id);
        return new()
        {
            MaxLevel = AtTopLevel(World.SliderSpells[id].Progression, spell.Level),
            NotEnoughGold = LacksGoldFor(EvaluatedType.SpellLevelUpCost, spell),
        };
    }

    /// <summary>
    /// The stage of the current fight counts here, whereas shop products go by BestStage.
    /// </summary>
    public GeneralUpgradePurchaseCheck CanBuyGeneralUpgrade(GeneralUpgrade upgrade) => new()
    {
        NotEnoughGold = LacksGoldFor(EvaluatedType.GeneralUpgradeCost, upgrade),
        NotEnougStage = CurrentFight.Stage < upgrade.Stage,
    };

    /// <summary>
    /// Having exactly the price is enough, as in the other price checks.
    /// </summary>
    public PrestigeUpgradePurchaseCheck CanBuyPrestigeUpgrade(PrestigeUpgrade upgrade) =>
        new() { NotEnoughPrestigeGems = upgrade.PrestigeGems > Wallet.PrestigeGem };

    /// <summary>A product that waits in the inventory needs no gems.</summary>
    public IngameProductPurchaseCheck CanBuyIngameShopProduct(ShopProductDefinition productDef) => new()
    {
        NotEnoughHc = Wallet.HC < productDef.HCCost && Player.Inventory.Products.GetValueOrDefault(productDef.Id) is null or { Count: 0 },
        NotEnoughStage = BestStage < productDef.MinReachedStage,
    };

    public TrinketLevelUpPurchaseCheck CanLevelUpTrinket(string trinketId)
    {
        // An unknown id throws here, before either flag is worked out.
        var trinket = Player.TrinketInventory.List.Find(trinket => trinket.Id == trinketId)
            ?? throw new KeyNotFoundException($"The player has no trinket \"{trinketId}\"");
        // Both flags are computed even at the top level, so the price table must have a row for
        // MaxTrinketLevel as well.
        return new()
        {
            MaxLevel = trinket.Level >= World.Settings.MaxTrinketLevel,
            NotEnoughCrystals = Wallet.Crystals < Trinkets.GetTrinketLevelUpCost(trinket.Rarity, trinket.Level),
        };
    }

    /// <summary>
    /// NoSpellToEquip is true when no unlocked spell is left outside the equipped ones, which
    /// includes having none unlocked. NotFirst makes slots open in order: for Index 2, slots 0 and
    /// 1 must both be unlocked and filled.
    /// </summary>
    public SpellSlotUnlockCheck CanUnlockSpellSlot(SpellSlotDefinition slotDef) => new()
    {
        NotEnoughGold = slotDef.Cost > Wallet.Gold,
        NoSpellToEquip = AllEquipped(Player.Spells.UnlockedSpells, Player.Spells.EquippedSpells, static (spell, id) => spell.Id == id),
        NotFirst = AnyEmptyBefore(Player.Spells.SpellSlots, slotDef.Index, static slot => !slot.Unlocked || slot.SpellEquipped == ""),
    };

    /// <summary>
    /// Follows the same rules as the spell slots, with heroes in the team in place of equipped
    /// spells.
    /// </summary>
    public UnitSlotUnlockCheck CanUnlockUnitSlot(UnitSlotDefinition slotDef) => new()
    {
        NotEnoughGold = slotDef.Cost > Wallet.Gold,
        NoUnitToEquip = AllEquipped(Player.Team.UnlockedUnits, Player.Team.Units, static (hero, id) => hero.Id == id),
        NotFirst = AnyEmptyBefore(Player.Team.Slots, slotDef.Index, static slot => !slot.Unlocked || slot.EquippedUnit == ""),
    };

    public SkillPurchaseCheck CanPurchaseSkill(string unitId, string skillPositionId)
    {
        // An unknown position throws here, and a hero outside the team on the next line.
        var node = Skills.GetNode(unitId, skillPositionId);
        var hero = GetRequiredPlayerUnit(unitId);
        // A skill the hero does not have yet yields null for Upgrade, which does not equal the
        // count, so it is not taken as maxed.
        return new()
        {
            NotEnoughSkillPoints = hero.SkillPoints == 0,
            SkillIsMaxed = Skills.GetUnitSkill(unitId, node.SkillId)?.Upgrade == node.SkillDefinition.UpgradesCount,
            NotEnoughUnitLevel = hero.Level < node.RequiredLevel,
            SkillsPurchaseRequired = !Skills.AreRequiredPositionsPurchased(unitId, node),
        };
    }

    /// <summary>
    /// The comparison is strict, so gold equal to the cost suffices. The param must be of the kind
    /// the evaluator expects for that cost, which the compiler cannot check because it is passed as
    /// object.
    /// </summary>
    private bool LacksGoldFor(EvaluatedType cost, object param) => Wallet.Gold < Evaluator.GetValue(cost, param);

    // The badges ask on every redraw, so these two searches make no garbage.
    private static bool AllEquipped<T>(List<string> unlocked, List<T> equipped, Func<T, string, bool> isOf)
        where T : class
    {
        foreach (var id in unlocked)
        {
            // The id is handed over as an argument so that the predicate can be static and needs
            // no closure. The class constraint lets null stand for "not found".
            if (equipped.FindWith(id, isOf) is null)
            {
                return false;
            }
        }

        return true;
    }

    private static bool AnyEmptyBefore<T>(List<T> slots, int index, Func<T, bool> isEmpty)
    {
        // Stops at the shorter of index and list, so an index past the end checks the whole list
        // and index 0 finds nothing empty.
        for (var i = 0; i < index && i < slots.Count; i++)
        {
            if (isEmpty(slots[i]))
            {
                return true;
            }
        }

        return false;
    }
}

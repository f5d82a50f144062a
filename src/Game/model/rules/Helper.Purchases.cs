using Ruda.Battle.Eval;
using Ruda.Data;
using Ruda.Shop;

namespace Ruda.User;

// Whether one thing can be bought now, and why not.
public sealed partial class Helper
{
    /// <summary>With <paramref name="mainLevelUp"/>, only the step that completes a level passes.</summary>
    public UnitLevelUpPurchaseCheck CanLevelUpUnit(string id, bool mainLevelUp = false)
    {
        var hero = GetRequiredPlayerUnit(id);
        return new()
        {
            MaxLevel = hero.Level >= hero.Progression.Count - 1,
            NotEnoughtGold = LacksGoldFor(EvaluatedType.UnitLevelUpCost, new UnitInstanceParameters(hero)),
            NotMainLevelUp = mainLevelUp && hero.Progression[hero.Level].PercentagesList.Count != hero.SubLevel + 1,
        };
    }

    public UnitUpgradePurchaseCheck CanBuyUnitUpgrade(UnitInstance unit, UnitUpgrade upgradeDef)
    {
        var missing = upgradeDef.RequiredUpgradesList.FindAll(id => !unit.Upgrades.Contains(id));
        return new()
        {
            NotEnoughGold = LacksGoldFor(EvaluatedType.UnitUpgradeCost, upgradeDef),
            NotEnoughLevel = unit.Level < upgradeDef.Level,
            RequiredUpgrades = missing.Count > 0 ? missing : null,
        };
    }

    public SpellLevelUpPurchaseCheck CanLevelUpSpell(string id)
    {
        var spell = GetRequiredPlayerSpell(id);
        return new()
        {
            MaxLevel = spell.Level >= World.SliderSpells[id].Progression.Count - 1,
            NotEnoughGold = LacksGoldFor(EvaluatedType.SpellLevelUpCost, spell),
        };
    }

    public GeneralUpgradePurchaseCheck CanBuyGeneralUpgrade(GeneralUpgrade upgrade) => new()
    {
        NotEnoughGold = LacksGoldFor(EvaluatedType.GeneralUpgradeCost, upgrade),
        NotEnougStage = CurrentFight.Stage < upgrade.Stage,
    };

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
        var trinket = Player.TrinketInventory.List.Find(trinket => trinket.Id == trinketId)
            ?? throw new KeyNotFoundException($"The player has no trinket \"{trinketId}\"");
        return new()
        {
            MaxLevel = trinket.Level >= World.Settings.MaxTrinketLevel,
            NotEnoughCrystals = Wallet.Crystals < Trinkets.GetTrinketLevelUpCost(trinket.Rarity, trinket.Level),
        };
    }

    public SpellSlotUnlockCheck CanUnlockSpellSlot(SpellSlotDefinition slotDef) => new()
    {
        NotEnoughGold = slotDef.Cost > Wallet.Gold,
        NoSpellToEquip = Player.Spells.UnlockedSpells.TrueForAll(id => GetPlayerSpell(id) is not null),
        NotFirst = Player.Spells.SpellSlots.Take(slotDef.Index).Any(slot => !slot.Unlocked || slot.SpellEquipped == ""),
    };

    public UnitSlotUnlockCheck CanUnlockUnitSlot(UnitSlotDefinition slotDef) => new()
    {
        NotEnoughGold = slotDef.Cost > Wallet.Gold,
        NoUnitToEquip = Player.Team.UnlockedUnits.TrueForAll(id => GetPlayerUnit(id) is not null),
        NotFirst = Player.Team.Slots.Take(slotDef.Index).Any(slot => !slot.Unlocked || slot.EquippedUnit == ""),
    };

    public SkillPurchaseCheck CanPurchaseSkill(string unitId, string skillPositionId)
    {
        var hero = GetRequiredPlayerUnit(unitId);
        var node = Skills.GetNode(unitId, skillPositionId);
        return new()
        {
            NotEnoughSkillPoints = hero.SkillPoints == 0,
            SkillIsMaxed = Skills.GetUnitSkill(unitId, node.SkillId)?.Upgrade == node.SkillDefinition.UpgradesCount,
            NotEnoughUnitLevel = hero.Level < node.RequiredLevel,
            SkillsPurchaseRequired = !Skills.AreRequiredPositionsPurchased(unitId, node),
        };
    }

    private bool LacksGoldFor(EvaluatedType cost, object param) => Wallet.Gold < Evaluator.GetValue(cost, param);
}

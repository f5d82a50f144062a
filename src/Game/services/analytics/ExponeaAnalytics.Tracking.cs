/*
 * Turns purchases, upgrades, ad views and other economy actions into named events with their
 * properties. The methods only build a dictionary and hand it to Track in the other half of the
 * class, which drops unregistered events and adds the standard properties. Track keeps a key that
 * is already present, so a value given here wins over the standard one of the same name.
 */
using Ruda.User;
using Properties = System.Collections.Generic.Dictionary<string, object?>;

namespace Ruda.Services;

// What the game's economy reports. The local server calls these inside its handlers, so none of them sends a request.
public sealed partial class ExponeaAnalytics
{
    /// <summary>
    /// One level-up sends two events, level_up for the progress and virtual_payment for the gold,
    /// with the same cost and global level in both. The spell's level goes out as it stands at the
    /// time of the call.
    /// </summary>
    public void TrackSpellLevelUp(SpellInstance spell, double goldCost)
    {
        var globalLevel = Session.Helper.GetGlobalLevelIndex(spell);
        TrackLevelUp("spell", spell.Id, spell.Level, globalLevel, goldCost);
        TrackVirtualPayment("spell_levelup", "spell", spell.Id, goldCost, "gold", globalLevel);
    }

    /// <summary>
    /// Reports in the same pair of events as a spell, with the entity type "unit".
    /// </summary>
    public void TrackUnitLevelUp(UnitInstance unit, double goldCost)
    {
        var globalLevel = Session.Helper.GetGlobalLevelIndex(unit);
        TrackLevelUp("unit", unit.Id, unit.Level, globalLevel, goldCost);
        TrackVirtualPayment("unit_levelup", "unit", unit.Id, goldCost, "gold", globalLevel);
    }

    // How a reward that comes with an ad view would be reported is not settled, and no caller passes one.
    public void TrackAds(string location, string result, string type, string provider, string? reward_1_type, double reward_1_amount) =>
        Track(Event.ad_view, new Properties { ["location"] = location, ["action"] = result, ["ad_type"] = type, ["provider"] = provider });

    /// <summary>
    /// Optional parts are left out of the event instead of being sent empty: a null entity, a null
    /// entity id, or a negative upgrade number. An upgrade number of 0 is valid and is sent.
    /// </summary>
    public void TrackVirtualPayment(string cause, string? entity, string? entityId, double price, string currency, int upgradeNumber)
    {
        var properties = new Properties { ["cause"] = cause, ["price"] = price, ["currency"] = currency };
        if (entity is not null)
        {
            properties["entity"] = entity;
        }

        if (entityId is not null)
        {
            properties["entity_id"] = entityId;
        }

        if (upgradeNumber >= 0)
        {
            properties["upgrade_number"] = upgradeNumber;
        }

        Track(Event.virtual_payment, properties);
    }

    /// <summary>
    /// Track makes an empty dictionary from null, so this event carries the standard properties
    /// alone.
    /// </summary>
    public void TrackShopOpened() => Track(Event.shop_opened, null);

    /// <summary>
    /// The price is text here and goes out exactly as the caller passes it, whereas virtual
    /// payments send a number.
    /// </summary>
    public void TrackShopItemClick(string id, string price, string priceType) =>
        Track(Event.shop_item_clicked, new Properties { ["price_type"] = priceType, ["price"] = price, ["id"] = id });

    /// <summary>
    /// Both costs are passed on as text, without parsing or conversion; the currency travels beside
    /// them.
    /// </summary>
    public void TrackPayment(string type, string productId, string baseCost, string localCost, string currency) =>
        Track(Event.payment, new Properties
        {
            ["type"] = type,
            ["productId"] = productId,
            ["base_cost"] = baseCost,
            ["gross_amount"] = localCost,
            ["currency"] = currency,
        });

    /// <summary>
    /// The property "price" is the amount spent and "amount" is what the player got for it.
    /// </summary>
    public void TrackGemsPayment(string productId, long hcAmountSpent, double amountGet) =>
        Track(Event.gems_payment, new Properties { ["productId"] = productId, ["price"] = hcAmountSpent, ["amount"] = amountGet });

    public void TrackSpellSwitch(
        string selectedSpell, double selectedSpellCost, int selectedSpellLevel, string oldSpell, double oldSpellCost, int spellOldLevel) =>
        Track(Event.spell_switch, new Properties
        {
            ["spell_new_name"] = selectedSpell,
            ["spell_new_cost"] = selectedSpellCost,
            ["spell_new_level"] = selectedSpellLevel,
            ["spell_old"] = oldSpell,
            ["spell_old_cost"] = oldSpellCost,
            ["spell_old_level"] = spellOldLevel,
        });

    /// <summary>
    /// The stage and wave given here replace the standard stage_number and wave_number, so the
    /// caller decides which place the potion is reported for.
    /// </summary>
    public void TrackPotionUsed(string potionName, int price, int stage, int wave) =>
        Track(Event.potion_use, new Properties { ["potion_name"] = potionName, ["price"] = price, ["stage_number"] = stage, ["wave_number"] = wave });

    /// <summary>
    /// The stage has a key of its own, so the event also carries the standard stage_number, taken
    /// from the progress at the time of sending.
    /// </summary>
    public void TrackPrestige(int stageNumber, int prestigeGems, int prestigeCount) =>
        Track(Event.prestige, new Properties
        {
            ["prestige_stage_number"] = stageNumber,
            ["prestige_gems"] = prestigeGems,
            ["prestige_count"] = prestigeCount,
        });

    /// <summary>
    /// As with potions, the caller's stage_number takes the place of the standard one.
    /// </summary>
    public void TrackPrestigeUpgrade(string upgrade_name, double price, int stage_number) =>
        Track(Event.prestige_upgrade, new Properties { ["upgrade_name"] = upgrade_name, ["price"] = price, ["stage_number"] = stage_number });

    /// <summary>Built, but quest_claim is not registered, so it is dropped.</summary>
    public void TrackQuestClaimed(string questId, int stageNumber) =>
        Track(Event.quest_claim, new Properties { ["questId"] = questId, ["stage_number"] = stageNumber });

    /// <summary>
    /// The currency is fixed to gold, so the price passed in must be a gold cost.
    /// </summary>
    private void TrackLevelUp(string type, string id, int level, int globalLevel, double price) =>
        Track(Event.level_up, new Properties
        {
            ["type"] = type,
            ["entity_id"] = id,
            ["level"] = level,
            ["global_level"] = globalLevel,
            ["price"] = price,
            ["currency"] = "gold",
        });
}

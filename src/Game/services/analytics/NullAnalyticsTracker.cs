/*
 * Takes each analytics report and does nothing with it, so code that holds an IAnalyticsTracker
 * can report without asking whether analytics is on. It keeps no state, so the calls may come in
 * any order and one instance can serve all callers. The caller still evaluates the arguments it
 * passes. A method added to the interface without a default body needs an empty one here too.
 */
using Ruda.User;

namespace Ruda.Services;

/// <summary>Reports nothing.</summary>
public sealed class NullAnalyticsTracker : IAnalyticsTracker
{
    public void TrackSpellLevelUp(SpellInstance spell, double goldCost) { }
    public void TrackUnitLevelUp(UnitInstance unit, double goldCost) { }
    public void TrackAds(string location, string result, string type, string provider, string? reward_1_type, double reward_1_amount) { }
    public void TrackVirtualPayment(string cause, string? entity, string? entityId, double price, string currency, int upgradeNumber) { }
    public void TrackShopOpened() { }
    public void TrackShopItemClick(string id, string price, string priceType) { }
    public void TrackPayment(string type, string productId, string baseCost, string localCost, string currency) { }
    public void TrackGemsPayment(string productId, long hcAmountSpent, double amountGet) { }

    public void TrackSpellSwitch(
        string selectedSpell, double selectedSpellCost, int selectedSpellLevel, string oldSpell, double oldSpellCost, int spellOldLevel)
    {
    }

    public void TrackPotionUsed(string potionName, int price, int stage, int wave) { }
    public void TrackPrestige(int stageNumber, int prestigeGems, int prestigeCount) { }
    public void TrackPrestigeUpgrade(string upgrade_name, double price, int stage_number) { }
    public void TrackQuestClaimed(string questId, int stageNumber) { }
}

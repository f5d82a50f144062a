using Ruda.User;

namespace Ruda.Services;

/// <summary>Where the game reports what the player earns and spends. No call changes the game or fails towards its caller.</summary>
public interface IAnalyticsTracker
{
    /// <summary>The upgrade number of a payment that has none.</summary>
    const int NoUpgradeNumber = -1;

    void TrackSpellLevelUp(SpellInstance spell, double goldCost);
    void TrackUnitLevelUp(UnitInstance unit, double goldCost);
    void TrackAds(string location, string result, string type, string provider, string? reward_1_type, double reward_1_amount);
    void TrackVirtualPayment(string cause, string? entity, string? entityId, double price, string currency, int upgradeNumber);
    void TrackShopOpened();
    void TrackShopItemClick(string id, string price, string priceType);
    void TrackPayment(string type, string productId, string baseCost, string localCost, string currency);
    void TrackGemsPayment(string productId, long hcAmountSpent, double amountGet);

    void TrackSpellSwitch(
        string selectedSpell, double selectedSpellCost, int selectedSpellLevel, string oldSpell, double oldSpellCost, int spellOldLevel);

    void TrackPotionUsed(string potionName, int price, int stage, int wave);
    void TrackPrestige(int stageNumber, int prestigeGems, int prestigeCount);
    void TrackPrestigeUpgrade(string upgrade_name, double price, int stage_number);
    void TrackQuestClaimed(string questId, int stageNumber);
}

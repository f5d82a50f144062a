/*
 * Joins the code that adds a block to the observers that wait for it. ResponseData looks observers
 * up by exactly this string, so both sides must use the same constant, and a key without observers
 * is passed over.
 */
namespace Ruda.Server;

/// <summary>The names of the blocks in an answer.</summary>
public static class BlockKey
{
    public const string Account = "Account";
    public const string Ads = "Ads";
    /// <summary>
    /// The quest claim puts the whole Quests object under this key, while blocks under Quests carry
    /// only its list.
    /// </summary>
    public const string Chest = "Chest";
    public const string CoinsPurchased = "CoinsPurchased";
    /// <summary>
    /// Added with null data: the change record alone tells what was drawn.
    /// </summary>
    public const string Fairy = "Fairy";
    public const string GeneralUpgrades = "GeneralUpgrades";
    public const string Gifts = "Gifts";
    public const string Inventory = "Inventory";
    public const string Mana = "Mana";
    public const string Messages = "Messages";
    public const string Player = "Player";
    public const string Potion = "Potion";
    public const string PrestigeUpgrades = "PrestigeUpgrades";
    public const string Progress = "Progress";
    public const string Quests = "Quests";
    public const string RudaReward = "RudaReward";
    public const string ServiceData = "ServiceData";
    public const string Skills = "Skills";
    public const string Spells = "Spells";
    public const string SpellSlots = "SpellSlots";
    public const string Team = "Team";
    public const string TimeSkipped = "TimeSkipped";
    public const string Timers = "Timers";
    public const string TimerUpgrades = "TimerUpgrades";
    public const string Trinkets = "Trinkets";
    public const string Tutorial = "Tutorial";
    public const string UserProfile = "UserProfile";
}

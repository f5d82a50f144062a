/*
 * Forms the root of the saved profile, from which the evaluators, the idle simulation and
 * Messenger read their state. Fields marked JsonRequired must appear in the text or reading it
 * fails; the others keep their initial values when absent.
 */
using System.Text.Json.Serialization;

namespace Ruda.User;

/// <summary>Everything the game keeps about one player. The order of the fields is the order of the saved text.</summary>
public sealed class Player
{
    public UserProfile Profile = new();
    [JsonRequired] public Progress Progress = new();
    [JsonRequired] public Account Account = new();
    [JsonRequired] public Team Team = new();
    public RudaInfo RudaInfo = new();
    [JsonRequired] public List<string> GeneralUpgrades = [];
    public List<string> PrestigeUpgrades = [];
    public List<string> TimerUpgrades = [];
    public Messages Messages = new();
    /// <summary>
    /// ManaSpeedRefillModifier finds the hyper potion here under the name of its TimerType member.
    /// </summary>
    public Dictionary<string, Timer> Timers = [];
    public Dictionary<string, string> CustomData = [];
    public TutorialProgress TutorialProgress = new();
    [JsonRequired] public Mana Mana = new();
    [JsonRequired] public Spells Spells = new();
    public AdsCounter AdsCounter = new();
    public Gifts Gifts = new();
    public Inventory Inventory = new();
    public ServiceData ServiceData = new();
    public DataVersion DataVersion = new();
    public Quests Quests = new();
    public Dictionary<string, GeneratedFairyReward> FairyGeneratedRewards = [];
    public TrinketInventory TrinketInventory = new();
    /// <summary>
    /// Left out of the saved text, so it is empty after loading until it is filled again.
    /// </summary>
    [JsonIgnore] public ReferenceCache Cache = new();
}

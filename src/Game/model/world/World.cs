using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Ruda.Iap;
using Ruda.Shop;
using Ruda.Tutorial;
using Vt.Data.Survey;

namespace Ruda.Data;

/// <summary>All game data that belongs to no single player. Nothing writes to it after conversion.</summary>
public sealed class World
{
    [JsonIgnore] public int Version;
    public Settings Settings = new();
    public WorldInfo WorldInfo = new();
    public Links Links = new();
    public Dictionary<string, UnitDefinition> Units = [];

    /// <summary>Level tables by a hero's unlock order; entry L - 1 of a table holds level L.</summary>
    public List<List<UnitLevel>> UnitProgression = [];
    public Dictionary<string, EnemyDefinition> Enemies = [];
    public Dictionary<BattleUnitMultiplicatorType, UnitUpgradeBaseDefinition> UnitUpgradeBaseDefinitions = [];
    public List<ExperimentPatch> Experiments = [];
    public List<DefaultUnit> DefaultTeam = [];
    public List<Fight> Fights = [];
    public List<Gift> Gifts = [];
    public List<GeneralUpgrade> GeneralUpgrades = [];
    public Dictionary<string, TimerUpgrade> TimerUpgrades = [];
    public List<PrestigeUpgrade> PrestigeUpgrades = [];
    public List<ElementDefinition> Elements = [];
    [JsonPropertyName("UnitUpgradeChains")] public Dictionary<string, List<UnitUpgrade>> UnitsUpgradesChain = [];
    [JsonIgnore] public Survey? Survey;
    public ManaDefinition Mana = new();
    public List<SpellSlotDefinition> SpellSlots = [];
    public List<UnitSlotDefinition> UnitSlots = [];
    public Dictionary<string, SkillDefinition> UnitSkillDefinitions = [];
    public Dictionary<string, List<SliderSpellLevel>> SliderSpellsProgression = [];
    public Dictionary<string, SliderSpellDefiniton> SliderSpells = [];
    public Dictionary<string, IapProductDefinition> IapProductCatalogue = [];
    public Dictionary<string, ShopProductDefinition> ShopProductCatalogue = [];
    public Dictionary<string, AdProductDefinition> AdsProductCatalogue = [];
    public Dictionary<string, List<SkillTreeNode>> UnitSkillTrees = [];
    public Dictionary<string, FairyDefiniton> Fairies = [];
    public Dictionary<string, Quest> Quests = [];
    public Dictionary<string, Chest> Chests = [];
    public Dictionary<string, LockedButton> LockedButtons = [];

    /// <summary>The id of the main buff of each trinket shape.</summary>
    public Dictionary<TrinketShape, string> TrinketSlotSettings = [];
    public TrinketBuffs TrinketBuffs = new();
    public TrinketProgression TrinketProgression = new();
    public TrinketSets TrinketSets = new();
    public TutorialDefinition Tutorial = new();

    /// <summary>The variant sheets that <see cref="Experiments"/> name, kept unmapped.</summary>
    public JsonNode? Patches;

    /// <summary>The parsed world file, which the patcher edits. A world built in code has none.</summary>
    [JsonIgnore] public JsonObject? OriginalParsedJson;
    [JsonIgnore] public readonly WorldHelper Helper;

    public World() => Helper = new WorldHelper(this);

    /// <summary>Look-ups whose failure names the id.</summary>
    public sealed class WorldHelper(World world)
    {
        public UnitDefinition GetUnitDefinition(string unitId) =>
            world.Units.GetValueOrDefault(unitId) ?? throw new KeyNotFoundException(unitId);

        public List<SliderSpellLevel> GetSpellProgression(string spellId) =>
            world.SliderSpellsProgression.GetValueOrDefault(spellId) ?? throw new KeyNotFoundException(spellId);
    }
}

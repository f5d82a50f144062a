/*
 * Checks the path of world data from JSON text to a usable World: WorldDeserializer reads it,
 * WorldConverter applies experiment patches or links and sums the data, and a checker reports
 * references that lead nowhere. Most tests alter one member of the fixture's JSON document through
 * Set and then call Read. Conversion has to come before the check of the shipped world. The
 * checker reports problems through LogDataError, which RecordingChecker overrides to collect them.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Lanternfall.Offline;
using Lanternfall.Workbench;
using Ruda;
using Ruda.Data;
using Ruda.Experiments;
using Ruda.User;

namespace Lanternfall.Game.Tests;

public class WorldReadingTests
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so changes to this document do not reach
    /// other tests.
    /// </summary>
    private readonly JsonObject document = Json.ParseObject(FixtureWorld.CreateJson());
    private readonly WorldConverter converter = new();

    [Fact]
    public void The_shipped_world_reads_converts_and_points_nowhere_wrong()
    {
        var world = new WorldDeserializer().From(ShippedContent.World());
        // Patches are not applied here, so the shipped data is checked as it stands.
        converter.Convert(world);
        var checker = new RecordingChecker();
        checker.Check(new FixturePlayer(world).Player, world);
        Assert.Empty(checker.Reports);
    }

    [Fact]
    public void A_world_takes_names_numbers_and_the_tolerated_nulls()
    {
        // Patches may be missing altogether, unlike Links, whose absence is an error.
        document.Remove("Patches");
        Set("Chests", "null");
        // The version in the document is ignored: the world still reports 0.
        Set("Version", "9");
        Set("Links", """{"AndroidMarketUrl": "https://store.example/"}""");
        // A fight type may be given by name or by number, null falls back to 0 or an empty string,
        // and an unknown member is skipped.
        Set("Fights", """[{"FightType": "EpicBoss", "Crystals": null, "Environment": null, "Unknown": 1}, {"FightType": 1}]""");
        Set("UnitUpgradeBaseDefinitions", """{"HeroHPIncrease": {}}""");
        var world = Read();
        Assert.Equal([FightType.EpicBoss, FightType.NormalBoss], world.Fights.Select(fight => fight.FightType));
        Assert.Equal((0, "", 0), (world.Fights[0].Crystals, world.Fights[0].Environment, world.Version));
        Assert.Equal("https://store.example/", world.Links.AndroidMarketUrl);
        Assert.Equal([BattleUnitMultiplicatorType.HeroHPIncrease], world.UnitUpgradeBaseDefinitions.Keys);
        Assert.Empty(world.Chests);
    }

    /// <summary>
    /// A null value means that the member is missing, which differs from a JSON null. Faults in a
    /// fight's own members are named with their full path, such as Fights[0].BossHP, while a null
    /// entry is named only by the list or map that holds it.
    /// </summary>
    [Theory]
    [InlineData("Links", null, "Links")]
    [InlineData("UnitUpgradeChains", null, "UnitUpgradeChains")]
    [InlineData("Fights", """[{"BossHP": null}]""", "Fights[0].BossHP")]
    [InlineData("Fights", """[{"Crystals": "many"}]""", "Fights[0].Crystals")]
    [InlineData("Fights", """[{"FightType": "Duel"}]""", "Fights[0].FightType")]
    [InlineData("Fights", """[{"FightType": true}]""", "Fights[0].FightType")]
    [InlineData("Fights", "[null]", "Fights")]
    [InlineData("Units", """{"Brannock": null}""", "Units")]
    [InlineData("UnitProgression", "[[{}]]", "PercentagesList")]
    [InlineData("Tutorial", """{"Steps": null}""", "Steps")]
    public void A_faulty_world_fails_with_the_name_of_the_member(string member, string? value, string named)
    {
        document.Remove(member);
        if (value is not null)
        {
            Set(member, value);
        }

        Assert.Contains(named, Assert.ThrowsAny<JsonException>(Read).Message);
    }

    [Fact]
    public void A_truncated_world_does_not_read() =>
        Assert.ThrowsAny<JsonException>(() => new WorldDeserializer().From(FixtureWorld.CreateJson()[..^500]));

    [Fact]
    public void An_enabled_experiment_replaces_a_sheet_and_the_last_patch_wins()
    {
        // Both patches replace the same sheet with different numbers, so BossHP tells which one
        // was applied last.
        Set("Patches", """{"A": [{"BossHP": 1}], "B": [{"BossHP": 2}]}""");
        // The third entry would bring back patch A if it were applied. Its Id is not among the
        // enabled experiments, so B stays the last one.
        Set("Experiments", """
            [{"Id": "TapAndHold", "SheetOriginal": "Fights", "SheetVariant": "A"},
             {"Id": "TapAndHold", "SheetOriginal": "Fights", "SheetVariant": "B"},
             {"Id": "Other", "SheetOriginal": "Fights", "SheetVariant": "A"}]
            """);
        var world = Read();
        // Reading leaves the version at 0, so it is set here to show that patching carries it
        // over.
        world.Version = 7;
        // With nothing enabled the very same World comes back, not a copy.
        Assert.Same(world, Patch(world, enabled: false));

        var patched = Patch(world, enabled: true);
        // Fights shrinks to the single patched row, while the three upgrade chains, which no patch
        // names, remain.
        Assert.Equal((2, 7, 3), (Assert.Single(patched.Fights).BossHP, patched.Version, patched.UnitsUpgradesChain.Count));

        patched.Experiments[0].SheetOriginal = "Nowhere";
        Assert.Contains("Nowhere", Assert.Throws<InvalidDataException>(() => Patch(patched, enabled: true)).Message);
    }

    [Fact]
    public void Conversion_links_spells_and_skills_and_sums_the_steps()
    {
        // The sums are running totals: 10, 10 + 20 = 30, 30 + 70 = 100. The stored [1] shows that
        // conversion overwrites what the document supplies.
        Set("UnitProgression", """[[{"PercentagesList": [10, 20, 70], "AbsolutePercentage": [1]}]]""");
        var world = Read();
        converter.Convert(world);
        Assert.Equal([10, 30, 100], world.UnitProgression[0][0].AbsolutePercentage);
        Assert.Equal([10, 30, 100], world.SliderSpells[FixtureWorld.Healing].GetLevel(2).AbsolutePercentage);
        Assert.Equal("Skill_Fennel_2", world.UnitSkillTrees[FixtureWorld.Fennel][1].SkillDefinition.Id);

        // The tree still names this skill, so a second conversion fails and puts the missing id in
        // its message.
        world.UnitSkillDefinitions.Remove("Skill_Fennel_2");
        Assert.Contains("Skill_Fennel_2", Assert.Throws<KeyNotFoundException>(() => converter.Convert(world)).Message);
    }

    [Fact]
    public void The_checker_reports_every_dangling_reference()
    {
        var fixture = new FixturePlayer();
        var (player, world) = (fixture.Player, fixture.World);
        // Each change breaks one reference, and its own letter lets it be found again in the
        // reports.
        world.GeneralUpgrades[1].RequiredUpgrade = "A";
        world.UnitsUpgradesChain[FixtureWorld.Fennel][0].RequiredUpgradesList = ["B"];
        // The enum value itself is valid, but the base definitions have no entry for it.
        world.UnitsUpgradesChain[FixtureWorld.Brannock][0].BaseDefinition = BattleUnitMultiplicatorType.GoldIncreaseInBattle;
        fixture.Hero().Upgrades.Add("C");
        player.GeneralUpgrades.Add("D");
        // One extra rate makes this list longer than the list of visuals it must match.
        world.Fights[4].DummyDropRateList.Add(1);
        player.PrestigeUpgrades.Add("E");
        var checker = new RecordingChecker();
        checker.Check(player, world);
        // Prestige upgrades need this separate call. Its report comes last and only once, so Check
        // does not cover them.
        checker.CheckPlayerPrestigeslUpgrades(player, world);
        Assert.Equal(
            [
                "CoinsFromBattleIncrease contains not existing requiredUpgrade: A",
                "Fennel_1 contains not existing requiredUpgrade: B",
                "Brannock_1 contains not existing base definition: GoldIncreaseInBattle",
                "Unit has upgrade with not existing id C unit: Brannock",
                "Player has general upgrade with not existing id D",
                "Fight 4 has different length of DummyVisualList and DummyDropRateList",
                "Player has prestige upgrade with not existing id E",
            ],
            checker.Reports);
    }

    /// <summary>
    /// Adds the member or replaces it. The text "null" parses to a C# null, which is stored as a
    /// JSON null, so the member stays present.
    /// </summary>
    private void Set(string member, string json) => document[member] = JsonNode.Parse(json);

    private World Read() => new WorldDeserializer().From(document.ToJsonString());

    /// <summary>
    /// TapAndHold is the only experiment in the map, so entries with another Id are never switched
    /// on.
    /// </summary>
    private World Patch(World world, bool enabled) =>
        converter.Patch(world, new Dictionary<ExperimentType, bool> { [ExperimentType.TapAndHold] = enabled });

    private sealed class RecordingChecker : DataIntergrityChecker
    {
        public List<string> Reports { get; } = [];

        /// <summary>
        /// Keeps the message only, in the order reported, and drops the section.
        /// </summary>
        protected override void LogDataError(string dataSection, string message) => Reports.Add(message);
    }
}

/*
 * Checks that the shipped content is free of faults, and that WorldCheck finds a fault once
 * something in it is broken. The constructor copies the content to a temporary folder, Edit breaks
 * one file there, and WorldCheck.Run returns the faults as text that begins with their place.
 * Other tests use the same copy to rewrite the tables, to compare the version and hash that are
 * served, and to have a repeated text key refused. Each case has its own copy, which Dispose
 * deletes.
 */
using Lanternfall.Offline;
using Lanternfall.Workbench;
using Ruda.Data;

namespace Lanternfall.Game.Tests;

public sealed class WorldCheckTests : IDisposable
{
    private readonly DirectoryInfo copy = Directory.CreateTempSubdirectory("lanternfall-content");

    public WorldCheckTests()
    {
        // The curves file lies at the root of the content, outside the four folders copied below.
        File.Copy(Content.PathOf(Curves.FileName), Path.Combine(copy.FullName, Curves.FileName));
        foreach (var folder in new[] { "world", "texts", "art", "sound" })
        {
            foreach (var file in Directory.EnumerateFiles(Content.PathOf(folder), "*", SearchOption.AllDirectories))
            {
                // Keeps the path relative to the content folder, as the faults and the checks
                // depend on where a file lies.
                var target = Path.Combine(copy.FullName, Path.GetRelativePath(Content.Folder, file));
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(file, target);
            }
        }
    }

    public void Dispose() => copy.Delete(recursive: true);

    [Fact]
    public void The_shipped_content_has_no_fault()
    {
        var faults = WorldCheck.Run(Content.Folder).Faults;

        // Joins the faults into the message, so that a failure shows what is wrong and not just a
        // count.
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void The_served_world_reads_and_converts_through_the_games_own_reader()
    {
        var world = new WorldDeserializer().From($"{ShippedContent.WorldReply()["worldData"]}");
        new WorldConverter().Convert(world);

        // Each unit's tree must hold exactly one skill with a cooldown; none or two would fail.
        Assert.All(world.UnitSkillTrees.Values, tree => Assert.Single(tree, node => node.SkillDefinition.CooldownEnabled));
        // The last percentage of a spell at level 1 must be the full 100.
        Assert.All(world.SliderSpells.Values, spell => Assert.Equal(100, spell.GetLevel(1).AbsolutePercentage[^1]));
        // Each quest type must be used by at least one quest. Sorting puts the types in the order
        // in which GetValues returns them.
        Assert.Equal(Enum.GetValues<QuestType>(), world.Quests.Values.Select(quest => quest.Type).Distinct().Order());
    }

    /// <summary>
    /// Each row gives a file, a sound text, its broken form and the start of the expected fault.
    /// The fault is named where it takes effect, which may be another table: an edit in
    /// Patches.json shows up under SliderSpells, and one in curves.json under Fights. Several rows
    /// swap units: 8 hours written as 28800 seconds, 2 hours as 7200, or 600000 milliseconds as 600
    /// seconds. Others move a limit out of reach, such as a moth that is active only from fight
    /// 3900.
    /// </summary>
    [Theory]
    [InlineData("world/Quests.json", "\"ChestId\": \"QuestChestWood\"", "\"ChestId\": \"Sock\"", "Quests/Foes_Few: no such quest chest")]
    [InlineData("world/Quests.json", "\"Value1\": \"Nettle\"", "\"Value1\": \"Pip\"", "Quests/Poison: can be picked by a player")]
    [InlineData("world/Units.json", "\"Element\": \"Fire\",", "", "Units/Brannock: needs Targeting and Element")]
    [InlineData("world/Settings.json", "DummySpeed", "DumySpeed", "Settings: $.Settings.DumySpeed")]
    [InlineData("world/Gifts.json", "\"Param\": \"Tock\"", "\"Param\": \"Tick\"", "Gifts: nothing unlocks Tock")]
    [InlineData("world/UnitSkillTrees.json", "[\"Skill_1\"]", "[\"Skill_7\"]", "UnitSkillTrees/Pip/Skill_2: cannot be reached")]
    [InlineData("world/UnitSkillDefinitions.json", "\"EnemySpawned\"", "\"Killed\"", "UnitSkillDefinitions/Skill_Yuki_5/0: takes targets")]
    [InlineData("world/UnitSkillDefinitions.json", "\"Time\"", "\"Attack\"", "UnitSkillDefinitions/Skill_Brannock_7/0: feeds itself")]
    [InlineData("world/UnitSkillDefinitions.json", "\"Unique\": true", "\"Unique\": false", "UnitSkillDefinitions/Skill_Pip_6/0")]
    [InlineData("world/Patches.json", "\"Maximum\": 140", "\"Maximum\": 14", "SliderSpells/Spell_Attack_Lightning: its costs")]
    [InlineData("world/Mana.json", "}", "", "Unreadable: Mana.json")]
    [InlineData("world/Units.json", "\"Arrow\": \"\",", "\"Arrow\": null,", "Units/Brannock/Arrow: is null")]
    [InlineData("world/Chests.json", "\"TrinketSetWeights\": [1, 1, 1, 1]", "\"TrinketSetWeights\": null", "Chests/QuestChestWood/TrinketTemplate/TrinketSetWeights: is null")]
    [InlineData("texts/world_heroes.json", "STR_PIP_STORY", "STR_PIP_TALE", "Units/Pip: no text for \"STR_PIP_STORY\"")]
    [InlineData("texts/world_skills.json", "{Cooldown}", "{Duration3}", "UnitSkillDefinitions/Skill_Tock_1: nothing fills {Duration3}")]
    [InlineData("texts/world_skills.json", "(+{ChanceValueIncrement}%)", "{ChanceValueIncrement}", "UnitSkillDefinitions/Skill_Pip_3")]
    [InlineData("curves.json", "\"EpicEvery\": 10", "\"EpicEvery\": 5", "Fights: is out of step with the curves")]
    [InlineData("sound/effects.json", "\"UI_basicClick\":", "\"UI_basicClik\":", "Sounds/UI_basicClick: no sound")]
    [InlineData("sound/effects.json", "\"spl_charge\":", "\"spl_charged\":", "Sounds/spl_charge: no sound")]
    [InlineData("sound/mix.json", "[\"zero\",", "[\"none\",", "Sounds/number_of_heroes: no state \"zero\"")]
    [InlineData("sound/music/battle.json", "\"F#5 - D5 - |", "\"F5 - D5 - |", "Sounds: music/battle.json: Layers/4: F5 is out of the key")]
    [InlineData("world/Fights.json", "\"Gold\":76900},\"PrestigeGems\":30", "\"Gold\":76900},\"PrestigeGems\":0", "Fights/100: chests and moths")]
    [InlineData("world/Settings.json", "\"CriticalHitDamage\": 100", "\"CriticalHitDamage\": 200", "Settings: CriticalHitDamage")]
    [InlineData("world/Settings.json", "\"MaxRudaTime\": 8", "\"MaxRudaTime\": 28800", "Settings: MaxRudaTime is hours")]
    [InlineData("world/Settings.json", "\"TrinketBuffUnlockLevel\": 5", "\"TrinketBuffUnlockLevel\": 16", "Settings: TrinketBuffUnlockLevel")]
    [InlineData("world/Settings.json", "\"SurveyAfterFight\": 170", "\"SurveyAfterFight\": 17000", "Settings: RudaMinimalFightIndex, SurveyAfterFight")]
    [InlineData("world/Fairies.json", "\"ActiveFromFight\": 39", "\"ActiveFromFight\": 3900", "Fairies/MothMoon: ActiveFromFight")]
    [InlineData("world/Fairies.json", "\"ActiveFromFight\": 9", "\"ActiveFromFight\": 90", "Quests/Moths: can be picked by a player")]
    [InlineData("world/Settings.json", "\"ChargedSpellUnlockFight\": 9", "\"ChargedSpellUnlockFight\": 90", "Quests/ChargedSpells: can be picked")]
    [InlineData("world/Settings.json", "\"QuestCooldown\": 600000", "\"QuestCooldown\": 600", "Settings: QuestCooldown is milliseconds")]
    [InlineData("world/Elements.json", "{ \"Type\": \"Ice\", \"Attack\": 1.5, \"Defense\": 0.7 },", "", "Elements: Ice is missing")]
    [InlineData("world/SliderSpells.json", "\"Type\": \"Heal\"", "\"Type\": \"Attack\"", "SliderSpells/Spell_Healing_Default: its Type")]
    [InlineData("world/ShopProductCatalogue.json", "\"Amount\": 100, \"HCCost\": 10", "\"Amount\": 1000, \"HCCost\": 10", "ShopProductCatalogue/shop_mana_normal_potion: its Amount is a percent")]
    [InlineData("world/ShopProductCatalogue.json", "\"Amount\": 2, \"HCCost\": 90", "\"Amount\": 7200, \"HCCost\": 90", "ShopProductCatalogue/shop_skip_potion: its Amount is hours")]
    [InlineData("world/ShopProductCatalogue.json", "\"Amount\": 600,", "\"Amount\": 10,", "ShopProductCatalogue/shop_hyper_potion: its Amount is seconds")]
    [InlineData("world/AdsProductCatalogue.json", "\"LimitCount\": 5, \"LimitDuration\": 1, \"Enabled\": false", "\"LimitCount\": 2, \"LimitDuration\": 1, \"Enabled\": false", "AdsProductCatalogue: the mana ads share one count")]
    [InlineData("world/UnitSkillDefinitions.json", "\"IsStunned\", \"ConditionTarget\": \"Target\"", "\"IsStunned\", \"ConditionTarget\": \"Owner\"", "UnitSkillDefinitions/Skill_Tock_5/0: IsStunned is never true of a hero")]
    [InlineData("world/UnitSkillDefinitions.json", "\"Subtype\": \"Damage\", \"ActionValue\": 30,", "\"Subtype\": \"AttackSpeed\", \"ActionValue\": 30,", "UnitSkillDefinitions/Skill_Nettle_3/0: AttackSpeed buffs are asked without a foe")]
    [InlineData("world/TrinketBuffs.json", "\"IsStunned\",\n      \"ConditionTarget\": \"Target\",", "\"IsStunned\",", "TrinketBuffs/VsStunned: IsStunned is never true of a hero")]
    [InlineData("world/TrinketSets.json", "\"Id\": \"Star\"", "\"Id\": \"Level\"", "TrinketSets/Level: STR_LEVEL is a text of the screens")]
    public void A_broken_file_is_reported_with_the_place_of_the_fault(string file, string sound, string broken, string fault)
    {
        // Replaces every match, not just the first: the row for Mana.json strips all closing
        // braces and so makes the file unreadable.
        Edit(file, sound, broken);

        // One fault with this beginning is enough; the edit may cause others, and the rest of the
        // message is free to change.
        Assert.Contains(WorldCheck.Run(copy.FullName).Faults, found => found.StartsWith(fault));
    }

    [Fact]
    public void Writing_the_tables_brings_them_in_step_and_the_rules_still_judge_them()
    {
        // Puts a different upgrade into the curves, which leaves the tables out of step until they
        // are written again.
        Edit(Curves.FileName, "\"CoinsFromAll\"", "\"CoinsFromBattleIncrease\"");

        // Must follow the edit, since it brings the tables in the copy in line with the curves
        // found there.
        WorldTables.Write(copy.FullName);

        var faults = WorldCheck.Run(copy.FullName).Faults;
        // Assert.All passes on an empty list, so this makes sure that the rules did object.
        Assert.NotEmpty(faults);
        // No other kind of fault may be left. One about tables out of step with the curves would
        // show that Write had missed something.
        Assert.All(faults, fault => Assert.EndsWith("does nothing as a prestige upgrade", fault));
    }

    [Fact]
    public void An_edited_sheet_or_text_is_served_under_a_new_version_or_hash()
    {
        // Equal stamps before the edits show that they do not depend on the folder, so the
        // differences below come from the edits alone.
        Assert.Equal(Stamps(Content.Folder), Stamps(copy.FullName));

        // One edit for each stamp: the sheet must change the version and the text must change the
        // hash.
        Edit("world/Enemies.json", "King Croak", "King Ribbit");
        Edit("texts/world_heroes.json", "breakfast", "supper");

        Assert.NotEqual(Stamps(Content.Folder).Version, Stamps(copy.FullName).Version);
        Assert.NotEqual(Stamps(Content.Folder).Hash, Stamps(copy.FullName).Hash);

        // The nullable casts turn a missing value into null instead of throwing. Two nulls are
        // equal, so a stamp missing on both sides still fails the NotEqual checks.
        static (int? Version, string? Hash) Stamps(string folder) =>
            ((int?)ShippedContent.WorldReply(folder)["worldVersion"], (string?)ShippedContent.TextsReply(folder)["hash"]);
    }

    /// <summary>
    /// Renames Brannock's key to one that is already taken. The first refusal must name the key
    /// itself, the second the file world_trinkets.json.
    /// </summary>
    [Theory]
    [InlineData("STR_FENNEL\"", "STR_FENNEL")]
    [InlineData("STR_COMMON\"", "world_trinkets.json")]
    public void A_text_key_given_twice_is_refused(string key, string named)
    {
        // The closing quote in the search text limits the change to the whole key and leaves
        // longer keys that begin with STR_BRANNOCK alone.
        Edit("texts/world_heroes.json", "STR_BRANNOCK\"", key);

        // Throws accepts this exact exception type only, so a failure of another kind does not
        // count as a refusal.
        var refusal = Assert.Throws<InvalidDataException>(() => ShippedContent.TextsReply(copy.FullName));

        Assert.Contains(named, refusal.Message);
    }

    /// <summary>
    /// Works on the temporary copy only, so the shipped content that other tests read stays
    /// unchanged.
    /// </summary>
    private void Edit(string file, string from, string to)
    {
        var path = Path.Combine(copy.FullName, file);
        var text = File.ReadAllText(path);
        // Stops a row whose text has gone from the content; without it nothing would be replaced,
        // and the missing fault would look like an error in WorldCheck.
        Assert.Contains(from, text);
        File.WriteAllText(path, text.Replace(from, to));
    }
}

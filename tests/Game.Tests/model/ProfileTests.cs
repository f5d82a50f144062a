/*
 * Pins how a player profile is written, read, upgraded from older data versions and linked to the
 * world. Saving and loading go through Fixture.ToJson and Read, which leaves the player unlinked.
 * An old document takes a longer path: PlayerDataConvertor changes its JSON, Json.Map builds the
 * Player, PlayerRuntimeDataConvertor adjusts that object, and PlayerReferenceLinker connects it to
 * World. The remaining tests cover the level check in ProfileReader and the arithmetic of
 * Resources.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Ruda;
using Ruda.Data;
using Ruda.Shop;
using Ruda.User;
using static Lanternfall.Workbench.FixtureWorld;

namespace Lanternfall.Game.Tests;

public class ProfileTests : ModelTest
{
    private readonly PlayerDataConvertor convertor = new(PlayerDataConvertor.GetCurrentConvertorChain());

    [Fact]
    public void A_profile_round_trips_with_its_members_in_order()
    {
        // Both values are hard on a serializer: System.Text.Json refuses infinity unless its
        // options allow it, and long.MaxValue would lose digits on a detour through double.
        Fixture.Wallet.Add(new Resources { Gold = double.PositiveInfinity, HC = long.MaxValue });
        Fixture.AddTrinket(TrinketShape.Left, wornBy: Brannock).Rarity = TrinketRarity.Epic;
        Fixture.AddSkill(Brannock, "Skill_1");
        Player.Timers["HyperPotion"] = new Timer { Type = TimerType.HyperPotion };
        // The gift is stored as JSON text inside a string member, so its quotes appear escaped in
        // the profile. Its enum is written there as the number 4, while the profile's own enums
        // are written by name.
        var gift = Json.ToCompactText(new Gift { Type = GiftType.Unit });
        Player.Messages.List.Add(new Message { Type = MessageType.ShopChest, Data = gift });
        Player.AdsCounter.AdTypes[AdProductType.mana] = new AdWatch();
        Player.ServiceData.Consent.SetConsent(ConsentType.AppsFlyer, true);
        Player.ServiceData.PurchaseData.IapPurchaseList.Add(new IapPurchaseDetail(5, "gems", "t1", false, "PaymentDeclined"));
        Player.ServiceData.RudaData.RudaResolveTimeStamps.Add(new(TimeUtils.CreateTimeStamp(), new TimeUtils.TimeStamp()));
        var text = Fixture.ToJson();

        // Byte for byte as the serializer's own indented options write it, so that saves stay as they were.
        Assert.Equal(JsonSerializer.Serialize(Player, new JsonSerializerOptions(Json.Compact) { WriteIndented = true }), text);
        Assert.Equal(
            "Profile Progress Account Team RudaInfo GeneralUpgrades PrestigeUpgrades TimerUpgrades Messages Timers CustomData "
            + "TutorialProgress Mana Spells AdsCounter Gifts Inventory ServiceData DataVersion Quests "
            + "FairyGeneratedRewards TrinketInventory",
            string.Join(' ', Json.ParseObject(text).Select(member => member.Key)));
        string[] written =
        [
            "\n  \"Profile\": {\n    \"id\"", "\"Type\": \"HyperPotion\"", "\"Type\": \"ShopChest\"", "\"Rarity\": \"Epic\"",
            "\"Shape\": \"Left\"", "\"mana\": {", "\\\"Type\\\":4", "\"ReviveTimerId\": null", "\"Key\": {",
        ];
        Assert.All(written, piece => Assert.Contains(piece, text));
        // These members point into the world or are rebuilt by linking, so they must stay out of a
        // save. The quotes in the pattern match whole names, which lets TrinketInventory pass.
        Assert.DoesNotMatch("\"(Definition|Progression|PermanentData|Node|BuffDef|Trinkets)\"", text);

        // Enums can be read from numbers as well as names. Writing turns the 3 back into Epic, so
        // the text can still match at the end.
        var read = Read(text.Replace("\"Epic\"", "3"));
        Assert.Throws<NotLinkedException>(() => read.Team.Units[0].Definition);
        Assert.Equal(text, Utils.DefaultJsonSerializer.ToJson(read));
    }

    /// <summary>
    /// The rows cover a missing member, a null object, a null number and a wrong type. Moving the
    /// old content to Band or Old keeps the JSON well formed, so the failure comes from the named
    /// member and not from the syntax.
    /// </summary>
    [Theory]
    [InlineData("\"Team\":", "\"Band\":", "Team")]
    [InlineData("\"Account\":", "\"Account\": null, \"Old\":", "Account")]
    [InlineData("\"Gold\": 0", "\"Gold\": null", "Resources.Gold")]
    [InlineData("\"Grinding\": false", "\"Grinding\": \"no\"", "Progress.Grinding")]
    public void A_faulty_profile_fails_with_the_name_of_the_member(string sound, string faulty, string named) =>
        Assert.Contains(named, Assert.Throws<JsonException>(() => Read(Fixture.ToJson().Replace(sound, faulty))).Message);

    [Fact]
    public void A_truncated_profile_fails_where_it_breaks_off()
    {
        var text = Fixture.ToJson();
        // The name with its quotes is 8 characters long, so cutting 20 after its start ends the
        // text inside the value of Quests.
        var cut = text[..(text.IndexOf("\"Quests\"", StringComparison.Ordinal) + 20)];
        Assert.Contains("Quests", Assert.ThrowsAny<JsonException>(() => Read(cut)).Message);
    }

    [Fact]
    public void A_version_0_profile_is_brought_up_to_date_and_links()
    {
        // A document without DataVersion counts as version 0. It also lacks the slots, the
        // unlocked lists and the quests, which the conversion has to supply.
        var document = Json.ParseObject("""
            {"Progress": {"ProductionStartTime": 5}, "Account": {}, "Mana": {},
             "Team": {"Units": [{"Id": "Fennel", "Level": 2, "Artifact": null}, {"Id": "Brannock", "Level": 1, "Artifact": {}}]},
             "Spells": {"EquippedSpells": [{"Id": "Spell_Healing_Default", "Level": 1}]},
             "GeneralUpgrades": ["CoinsFromBossBattlesIncrease", "HeroHPIncrease", "CoinsFromNormalBattlesIncrease"]}
            """);
        var player = Json.Map<Player>(convertor.Convert(document, AppVersion.DataVersion));
        // The order matters: this step works on the mapped object, and the linker needs the
        // finished player.
        new PlayerRuntimeDataConvertor().Convert(player);
        new PlayerReferenceLinker().Link(player, World);

        Assert.Equal((2, ""), (player.DataVersion.Version, player.Quests.LastQuestType));
        Assert.Equal([Fennel, Brannock], player.Team.UnlockedUnits);
        Assert.Equal([(true, Fennel), (true, Brannock)], player.Team.Slots.Select(slot => (slot.Unlocked, slot.EquippedUnit)));
        Assert.Same(World.UnitProgression[1], player.Team.Units[1].Progression);
        Assert.Equal([Healing], player.Spells.UnlockedSpells);
        // The boss and the normal coin upgrade become one CoinsFromBattleIncrease, listed once and
        // after the upgrade that was kept.
        Assert.Equal(["HeroHPIncrease", "CoinsFromBattleIncrease"], player.GeneralUpgrades);
    }

    [Fact]
    public void Version_1_only_gets_a_new_number_and_an_unknown_version_is_refused()
    {
        Assert.Equal("""{"DataVersion":{"Version":2}}""", Convert("""{"DataVersion": {"Version": 1}}""").ToJsonString());
        Assert.Equal("No subconvertor found fromVersion 3 to version 2", Refusal("""{"DataVersion": {"Version": 3}}"""));
        // This document has no version, so it takes the version 0 step, which needs
        // ProductionStartTime and names it when it is absent.
        Assert.Contains("ProductionStartTime", Refusal("""{"Progress": {}}"""));

        JsonObject Convert(string json) => convertor.Convert(Json.ParseObject(json), 2);
        string Refusal(string json) => Assert.Throws<PlayerDataConvertor.PlayerDataConversionException>(() => Convert(json)).Message;
    }

    [Fact]
    public void Linking_again_lists_each_worn_trinket_once_and_keeps_the_prestige_cache_aligned()
    {
        var worn = Fixture.AddTrinket(TrinketShape.Up, wornBy: Brannock);
        Fixture.AddTrinket(TrinketShape.Down);
        Fixture.AddPrestigeUpgrades("Retired", "Prestige_CoinsFromAll");
        // The trinkets and upgrades are already in place, so this further pass would show up as a
        // duplicate if linking appended without checking.
        Fixture.Link();
        Assert.Equal([worn], Fixture.Hero().PermanentData.Trinkets);
        // An id that the world does not know leaves a null in its place, so an index into the
        // cache still fits the player's own list of ids.
        Assert.Equal([null, "Prestige_CoinsFromAll"], Player.Cache.PrestigeUpgrades.Select(upgrade => upgrade?.Id));
    }

    [Theory]
    [InlineData(MaxLevel, 1, null)]
    [InlineData(MaxLevel + 1, 1, "hero level 11")]
    [InlineData(0, 1, "hero level 0")]
    [InlineData(1, MaxLevel + 1, "spell level 11")]
    public void A_saved_level_beyond_the_last_one_is_refused_on_reading(int heroLevel, int spellLevel, string? refused)
    {
        Fixture.Hero().Level = heroLevel;
        Fixture.AddSpell(Healing, spellLevel);
        // Writing accepts a level outside 1 to MaxLevel; the refusal comes from ProfileReader,
        // which has the world to compare with.
        var document = Json.ParseObject(Fixture.ToJson());

        if (refused is null)
        {
            Assert.Equal(heroLevel, Ruda.Server.ProfileReader.Read(document, World).Team.Units[0].Level);
        }
        else
        {
            Assert.Equal(
                $"This version of the game has no {refused}.",
                Assert.Throws<InvalidDataException>(() => Ruda.Server.ProfileReader.Read(document, World)).Message);
        }
    }

    [Fact]
    public void Whole_currencies_truncate_and_saturate()
    {
        var bag = new Resources { Crystals = long.MaxValue - 1 };
        // Fractions are cut toward zero for each amount: 5.9 adds 5 and -2.9 takes away 2, which
        // leaves 3. Rounding down would have left 2.
        bag.Add("hc", 5.9);
        bag.Add("hc", -2.9);
        // The sum would overflow a long, so it stops at long.MaxValue instead of wrapping to a
        // negative number.
        bag.Add("crystals", 1e30);
        bag.Add("gold", 0.5);
        Assert.Equal($"Gold 0.5 PrestigeGem:0 HC:3 Crystals:{long.MaxValue}", bag.ToString());
        // Currency names are case-sensitive: "gold" worked above, and "Gold" is refused.
        Assert.Equal("Type Gold is not supported", Assert.Throws<NotSupportedException>(() => bag.Add("Gold", 1)).Message);
    }

    private static Player Read(string text) => Utils.DefaultJsonSerializer.FromJson<Player>(text);
}

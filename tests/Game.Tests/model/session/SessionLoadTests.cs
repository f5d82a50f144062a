/*
 * Checks what a session load makes of the stored save, the profile on the backend and the player's
 * agreement, and what a reset or the end of a battle leaves behind. Most cases call Start for a
 * running fixture game, change the store or the backend's reply, and then restart. The agreement
 * case builds a Session by hand, with a loader that fails at once, and steps its coroutine itself.
 * Saves that must stop the load share AssertLoadStops, which restarts the game and compares the
 * stored text.
 */
using System.Collections;
using System.Text.Json.Nodes;
using Lanternfall.Workbench;
using Ruda;
using Ruda.Data;
using Ruda.User;
using Vt.Data;

namespace Lanternfall.Game.Tests;

public sealed class SessionLoadTests : ServerTest
{
    /// <summary>
    /// Pairs of a text in a sound save and what takes its place. Replace changes each occurrence,
    /// so the first pair strips the opening braces and leaves no JSON at all; the others stay
    /// well-formed but have an unknown version, id or fight, or lack the team. A pair whose first
    /// text no longer occurs leaves the save sound, and its case fails because the load then
    /// succeeds.
    /// </summary>
    public static TheoryData<string, string> Damage => new()
    {
        { "{", "" },
        { "\"Version\": 2", "\"Version\": 3" },
        { "\"Id\": \"Brannock\"", "\"Id\": \"Nobody\"" },
        { "\"GeneralUpgrades\": []", "\"GeneralUpgrades\": [\"gone\"]" },
        { "\"PrestigeUpgrades\": []", "\"PrestigeUpgrades\": [\"gone\"]" },
        { "\"Skills\": []", "\"Skills\": [{ \"SkillId\": \"gone\" }]" },
        { "\"Fight\": 0", "\"Fight\": 99" },
        { "\"Team\":", "\"Crew\":" },
    };

    [Fact]
    public void A_first_start_makes_a_new_player_and_saves_it_at_once()
    {
        // The Level 9 given here is not taken over: Fennel is expected at level 1 below.
        Game.WithSession(FixtureWorld.Create(world => world.DefaultTeam.Add(new DefaultUnit { Id = Fennel, Level = 9 })));

        Assert.Equal([(Brannock, 1, 100d), (Fennel, 1, 50d)], Player.Team.Units.Select(unit => (unit.Id, unit.Level, unit.HP)));
        Assert.Equal([true, true, false], Player.Team.Slots.Select(slot => slot.Unlocked));
        Assert.Equal([Lightning, "", ""], Player.Spells.SpellSlots.Select(slot => slot.SpellEquipped));
        Assert.Equal((3, AppVersion.Version), (Player.Quests.QuestSlotCounter, Player.ServiceData.ClientVersion));
        Assert.True(Player.ServiceData.Consent.HasConsent(ConsentType.AppsFlyer));
        // The test asks for no save, so finding both units in the store proves that the load
        // itself wrote the new player.
        Assert.Equal(2, Prefs.GetObject<Player>(PrefKeys.Player)!.Team.Units.Count);
    }

    [Fact]
    public void Nothing_is_fetched_before_the_agreement_and_no_world_without_texts()
    {
        Game.WithServices();
        var loader = new FailingLoader();
        var handler = new HeadlessHandler();
        var session = new Session(loader, loader, new Passive(Prefs), handler);
        Action? agree = null;
        bool? loaded = null;
        session.AgreementNeeded += action => agree = action;

        Root.Instance.StartRoutine(session.Load(success => loaded = success));
        Game.Run(2);
        // Two seconds pass without an answer, and the load still waits.
        Assert.Empty(loader.Asked);

        agree!();
        Game.Step();
        // The texts come first and their failure ends the load, so no world is asked for. The
        // agreement stays stored all the same, and a later start needn't ask again.
        Assert.Equal([typeof(Texts)], loader.Asked);
        Assert.Equal((false, "no network", true), (loaded, handler.LastError, Prefs.HasKey(PrefKeys.AgreedTermsOfUse)));
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_save_that_cannot_be_read_stops_the_load_and_is_left_alone(string sound, string damaged)
    {
        Start();
        // Indented, as older versions saved it.
        Prefs.Save(PrefKeys.Player, Utils.DefaultJsonSerializer.ToJson(Player).Replace(sound, damaged));
        AssertLoadStops();
    }

    [Theory]
    [InlineData(PrefKeys.Player)]
    [InlineData(PrefKeys.Player + "_encryption_check")]
    public void So_does_a_save_whose_tag_does_not_match(string key)
    {
        Start();
        // A space is added to the save in one case and to its tag in the other; a mismatch from
        // either side must stop the load.
        Game.Preferences.SetString(key, Game.Preferences.GetString(key) + " ");
        AssertLoadStops();
    }

    [Theory]
    [InlineData("""{ "Profile": { "id": "remote" }, "Account": { "Resources": { "Gold": 1 } } }""", "remote")]
    [InlineData("""{ "ServiceData": { "ForceServerSync": false } }""", "local")]
    [InlineData("""{ "Profile": 4, "ServiceData": [] }""", "local")]
    public void An_unforced_backend_profile_lends_only_its_id(string remote, string id)
    {
        Backend.Details["get_profile"] = new JsonObject { ["status"] = "OK", ["player"] = JsonNode.Parse(remote) };

        // The local gold of 50 has to survive in each case, even where the backend says 1. Without
        // a readable remote id the local one stays too, as when Profile is a number.
        Start(player => (player.Player.Profile.id, player.Wallet.Gold) = ("local", 50));

        Assert.Equal((id, 50d), (Player.Profile.id, Wallet.Gold));
    }

    [Fact]
    public void A_forced_backend_profile_replaces_the_save_once()
    {
        var remote = new FixturePlayer { Wallet = { Gold = 7 }, Player = { ServiceData = { ForceServerSync = true } } };
        Backend.Details["get_profile"] = new JsonObject { ["status"] = "OK", ["player"] = JsonNode.Parse(remote.ToJson()) };

        Start(player => player.Wallet.Gold = 50);

        var saved = Prefs.GetObject<Player>(PrefKeys.Player)!;
        // The flag is off in the save as well, which is what makes the replacement happen once.
        Assert.Equal((7d, 7d, false), (Wallet.Gold, saved.Account.Resources.Gold, saved.ServiceData.ForceServerSync));
    }

    [Fact]
    public void A_forced_backend_profile_that_cannot_be_read_is_passed_over_and_not_uploaded_over()
    {
        var remote = new FixturePlayer { Wallet = { Gold = 7 }, Player = { ServiceData = { ForceServerSync = true } } };
        var player = JsonNode.Parse(remote.ToJson())!;
        // The rest of the profile stays readable; this fight lies far beyond the end of the
        // ladder.
        player["Progress"]!["Fight"] = 100000;
        Backend.Details["get_profile"] = new JsonObject { ["status"] = "OK", ["player"] = player };

        Start(player => player.Wallet.Gold = 50);
        Server.Save(saveRemote: true);
        Game.Step(3);

        Assert.Equal(50d, Wallet.Gold);
        // Searches the whole text of the batch, since Backend.Uploads looks at its first action
        // alone and would miss an upload further back.
        Assert.DoesNotContain(Backend.Calls, call => call.Field("data")?.Contains("\"update_profile\"", StringComparison.Ordinal) == true);
    }

    [Fact]
    public void New_trinkets_that_the_profile_lacks_are_forgotten()
    {
        Start(player => player.AddTrinket(TrinketShape.Up));
        NewTrinkets.Add(Prefs, "lost");
        NewTrinkets.Add(Prefs, "trinket1");

        // The trinket added above has the id "trinket1". The load compares the list with the
        // profile and drops "lost", which no trinket there has.
        Game.Restart();

        Assert.Equal(["trinket1"], NewTrinkets.Load(Prefs));
    }

    [Fact]
    public void A_reset_deletes_the_game_but_not_the_agreement_or_the_account()
    {
        Start();
        Prefs.Save(PrefKeys.Tutorial, "step");
        Game.Session.HandleApplicationQuit();

        Game.Session.HandleApplicationReset(keepGame: false);

        string[] keys = [PrefKeys.Player, PrefKeys.SuspendTimeStamp, PrefKeys.Tutorial, PrefKeys.AgreedTermsOfUse, PrefKeys.ProfileKey];
        Assert.Equal([PrefKeys.AgreedTermsOfUse, PrefKeys.ProfileKey], keys.Where(Prefs.HasKey));
    }

    [Fact]
    public void Leaving_a_battle_keeps_thirteen_of_the_subscriptions()
    {
        Start();

        Events.Clear();

        // The compiler keeps the subscribers of a field-like event in a private field of the same
        // name, which is null when there are none. So a delegate found here is a subscription that
        // outlived Clear.
        var lists = typeof(SessionEvents).GetFields(System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance);
        var kept = lists.Where(list => list.GetValue(Events) is Delegate).Select(list => list.Name).ToList();
        Assert.Equal(13, kept.Count);
        Assert.Contains(nameof(SessionEvents.MessagesReceived), kept);
    }

    private void AssertLoadStops()
    {
        var stored = Game.Preferences.GetString(PrefKeys.Player);

        var failure = Assert.Throws<DriverException>(() => Game.Restart(crash: true));
        // Even the quit of a game whose load has stopped must not write, so it comes before the
        // store is compared.
        Game.Stage.Quit();

        Assert.Contains("/saves", failure.Message);
        Assert.Equal((stored, 0), (Game.Preferences.GetString(PrefKeys.Player), Backend.Uploads));
    }

    private sealed class FailingLoader : ILoader
    {
        public List<Type> Asked { get; } = [];

        /// <summary>
        /// As an iterator, this runs its body when the coroutine is first stepped, not when Load is
        /// called, so Asked shows what was really run.
        /// </summary>
        public IEnumerator Load<T>(Action<T> onFinished, Action<long, string> onError)
            where T : class
        {
            Asked.Add(typeof(T));
            onError(LoadError.Network, "no network");
            yield break;
        }
    }
}

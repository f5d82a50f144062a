/*
 * Takes whole games through boot, agreement, menu, quit, reset and return, and checks which state
 * survives each passage. The tests run the game by clicks and simulated seconds, and restart it
 * within one driver to see what was kept. Where the backend matters, a local web client answers in
 * its place or passes calls on to the offline one. Statics such as Root.Instance, Time and Options
 * belong to the running game, so they are read at the moment that matters or held before a reset.
 */
using System.Text;
using System.Text.Json.Nodes;
using Lanternfall.Engine.Audio;
using Lanternfall.Engine.Platform;
using Lanternfall.Offline;
using Lanternfall.Workbench;
using Net;
using Net.Actions;
using Net.Utils;
using Ruda;
using Ruda.Sfx;
using Ruda.Ui;
using Vt.Sl;

namespace Lanternfall.Game.Tests;

public sealed class StartTests
{
    [Fact]
    public void A_first_start_goes_by_agreement_and_intro_and_later_ones_by_the_menu_with_the_news_once()
    {
        using var game = new GameDriver().Launch();
        game.Run(10);
        // Ten seconds without a click must neither leave the boot scene nor store any texts: the
        // agreement holds the boot up.
        Assert.Equal(("Boot", false), (game.Stage.SceneName, game.Preferences.HasKey("texts")));

        game.Click("AgreeButton");
        game.RunUntil(() => game.Stage.SceneName == "intro");
        var id = game.Player.Profile.id;
        Assert.NotEmpty(id);
        game.WaitForBattle();

        game.Restart();
        game.WaitForMenu();
        // The menu may come no sooner than MintBootTime and no more than 1.5 seconds after it.
        Assert.InRange(Time.RealNow, BootState.MintBootTime, BootState.MintBootTime + 1.5);
        Assert.Equal(id, game.TextOf("MenuUi/Column/UserId"));
        game.Run(2);
        // Closing the news here is what the next restart relies on: after the same two seconds in
        // the menu, the window must stay away.
        game.Click("ScrollWindow/Panel/CloseButton");

        game.Restart();
        game.WaitForMenu();
        game.Run(2);
        Assert.False(game.IsShown("ScrollWindow"));
        game.Click("OptionsButton");
        game.Run(0.5);
        Assert.True(game.IsShown("OptionsWindow"));
    }

    [Fact]
    public void The_upload_at_quit_reaches_the_offline_backend_without_another_frame()
    {
        using var game = GameDriver.AtMenu();
        game.Player.Profile.name = "Wick";
        game.Stage.Quit();

        // No frame runs between Quit and this request, so the new name can be in the reply only if
        // the upload was finished within Quit itself.
        var prefs = Root.Resolve<IPrefs>();
        var batch = new ServerBatchRequest(prefs.GetString(PrefKeys.ProfileKey), prefs.GetString(PrefKeys.SessionKey));
        batch.AddAction(new GetProfileNetAction());
        var data = Json.ToCompactText(batch.Serialize());
        // The signature is made over the very string that is sent, so the text must be built once
        // and used for both.
        var reply = game.Backend.Answer(new WebCall("/api", [new("data", data), new("sig", HmacSHA1.CreateToken(data, ServerConnection.DONUT))]));

        var stored = Json.ParseObject(Encoding.UTF8.GetString(reply.Body))["reactions"]![0]!["detail"]!["player"]!.AsObject();
        Assert.Equal("Wick", (string?)stored["Profile"]!["name"]);
        var saved = Json.ParseObject(prefs.GetString(PrefKeys.Player));
        // Apart from the profile, whose name is checked above, the locally saved player and the
        // backend's copy must agree in full.
        Assert.True(JsonNode.DeepEquals(Without(saved, "Profile"), Without(stored, "Profile")));
    }

    [Theory]
    [InlineData("fewer fights")]
    [InlineData("a gzip bomb")]
    [InlineData("a null sheet")]
    [InlineData("a patch that takes away fights, under an experiment that is on")]
    public void A_backend_world_that_cannot_hold_the_progress_is_passed_over_and_the_game_goes_on_where_it_was(string fault)
    {
        // The web client's lambda captures this variable, not its value. While it is null the
        // first boot gets a sound world from the offline backend; once it is set below, world
        // requests get the faulty one and other calls still reach the backend.
        WebReply? world = null;
        using var backend = Lanternfall.Desktop.Wiring.CreateOfflineBackend(dataFolder: null);
        var host = new Host
        {
            Options = new LaunchOptions { Backend = "http://localhost/" },
            Web = new LocalWebClient(call => call.Url.Contains("/world?", StringComparison.Ordinal) && world is not null ? world : backend.Answer(call)),
        };
        using var game = GameDriver.AtMenu(start => start.GoToFight(43), host: host);
        var document = ShippedContent.WorldReply();
        // The number serves as a mark: if the session shows version 7 after the restart, the
        // faulty world was taken up.
        document["worldVersion"] = 7;
        var data = document["worldData"]!.AsObject();
        if (fault == "fewer fights")
        {
            // Forty fights are too few for a player at fight 43. The clones are needed because a
            // JSON node that has a parent can't be put into a second one.
            data["Fights"] = new JsonArray([.. data["Fights"]!.AsArray().Take(40).Select(fight => fight!.DeepClone())]);
        }
        else if (fault == "a null sheet")
        {
            data["Settings"] = null;
        }
        else if (fault.StartsWith("a patch", StringComparison.Ordinal))
        {
            // Here the Fights sheet itself stays whole. Only the variant is cut to forty, so the
            // fault shows just when the patch is applied, which is why the experiment is also
            // stored as on.
            data["Experiments"] = JsonNode.Parse("""[{ "Id": "TapAndHold", "SheetOriginal": "Fights", "SheetVariant": "FewFights" }]""");
            data["Patches"] = new JsonObject { ["FewFights"] = new JsonArray([.. data["Fights"]!.AsArray().Take(40).Select(fight => fight!.DeepClone())]) };
            var prefs = Root.Resolve<IPrefs>();
            prefs.Save(PrefKeys.Experiments, new Dictionary<string, bool> { ["TapAndHold"] = true });
            prefs.Save(PrefKeys.ForceLocalExperiments, 1);
        }

        world = fault == "a gzip bomb" ? GzipBomb.Around(document.ToJsonString()) : new WebReply(200, Encoding.UTF8.GetBytes(document.ToJsonString()));

        game.Restart();
        game.WaitForMenu();

        // The fault must cost no progress and raise no dialog: the player is still at fight 43.
        Assert.Equal((43, false), (game.Player.Progress.Fight, game.IsShown("DialogWindow")));
        Assert.NotEqual(7, game.Session.World.Version);
        Assert.True(game.Session.World.Settings.BossFightTimeLimit > 0);
    }

    [Fact]
    public void Leaving_at_the_agreement_quits_and_stores_nothing()
    {
        using var game = new GameDriver().Launch();
        game.Run(1);
        game.Click("ExitButton");
        Assert.True(game.Stage.QuitRequested);
        Assert.False(game.Preferences.HasKey(PrefKeys.AgreedTermsOfUse));
    }

    [Fact]
    public void Without_network_or_cache_the_boot_stops_at_a_dialog_whose_button_tries_again()
    {
        var notifications = new RecordingNotifications();
        var host = new Host { Options = new LaunchOptions { Backend = "http://localhost/" }, Notifications = notifications };
        // The host has a backend address but no web client yet, so the boot fails after the
        // agreement: no session is loaded and no notification channel registered.
        using var game = new GameDriver(host).Launch();
        game.Run(1);
        game.Click("AgreeButton");
        game.Run(10);
        Assert.Equal(("Boot", null), (game.Stage.SceneName, Root.Instance.LoadedSession));
        Assert.Empty(notifications.Channels);

        // The client is put in while the dialog stands, so the button's new attempt finds a
        // backend and the same launch goes on to the intro.
        game.Host.Web = new LocalWebClient(game.Backend.Answer);
        game.Click("DialogWindow/Panel/OneButton/ConfirmButton");
        game.RunUntil(() => game.Stage.SceneName == "intro");
        Assert.Equal(new NotificationChannel("channel_id", "Default Channel", "Generic notifications"), Assert.Single(notifications.Channels));
    }

    [Fact]
    public void A_reset_boots_a_new_player_at_normal_speed_and_keeps_the_options()
    {
        using var game = GameDriver.InBattle(start => start.GoToFight(20));
        Options.SetMusic(false);
        Time.Scale = 2f;
        SoundPlayer.HyperPotion(true);
        // Held here because Root.Instance must be another object after the reset, and the old one
        // is still needed to check that it died.
        var oldRoot = Root.Instance;

        // Twice, as two answers that each reset can come in one frame.
        oldRoot.Reset();
        oldRoot.Reset();
        game.Step();
        game.WaitForMenu();

        Assert.False(oldRoot.IsAlive());
        Assert.Single(game.Stage.FindAll<Loading>());
        Assert.Single(game.Stage.FindAll<Root>());
        Assert.Single(game.Stage.FindAll<Ruda.Server.LocalServer>());
        // Progress and speed go back to 0 and 1, but the music stays off: the options outlive the
        // player.
        Assert.Equal((0, 1f, false), (game.Player.Progress.Fight, Time.Scale, Options.IsMusicOn()));
        Assert.Equal("inactive", ((SilentSound)game.Host.Sound).States["hyper_potion"]);
    }

    [Fact]
    public void A_double_click_on_Play_starts_one_battle_and_coming_back_after_hours_restarts_it_further_on()
    {
        using var game = GameDriver.AtMenu(start =>
        {
            start.GoToFight(30);
            start.Player.Team.Units[0].Level = 150;
        });
        // This click and the start through Play fall together. Two seconds later the battle must
        // still be the same object, which a second start would have replaced.
        game.Click("PlayButton");
        game.Play();
        var first = game.Battle;
        game.Run(2);
        Assert.Same(first, game.Battle);

        game.GoAway(TimeSpan.FromHours(2));
        game.Step(3);
        game.WaitForBattle();

        Assert.NotSame(first, game.Battle);
        // Starting from fight 30, the two hours away must have brought more than five fights.
        Assert.True(game.Player.Progress.Fight > 35);
    }

    /// <summary>
    /// Works on a clone, so the caller's tree stays whole for other checks; a member that isn't
    /// there is no error.
    /// </summary>
    private static JsonObject Without(JsonObject profile, string member)
    {
        var copy = profile.DeepClone().AsObject();
        copy.Remove(member);
        return copy;
    }

    // A failure there is only logged and costs a wave's end its smoothness, which nobody would notice.
    [Fact]
    public void The_code_of_a_wave_end_compiles_ahead_with_the_offline_services()
    {
        var host = new Host();
        // The services must be installed first, since the warm-up is given the runtime types of
        // the two analytics objects that the host then holds.
        Lanternfall.Desktop.Wiring.InstallOfflineServices(host);
        WaveEndWarmUp.Prepare(host.Analytics.GetType(), host.LevelAnalytics.GetType());
    }

    private sealed class RecordingNotifications : INotificationCenter
    {
        public List<NotificationChannel> Channels { get; } = [];

        public void RegisterChannel(NotificationChannel channel) => Channels.Add(channel);

        public int Schedule(Notification notification) => notification.Id;

        public void Cancel(int id)
        {
        }

        public void ClearAll()
        {
        }
    }
}

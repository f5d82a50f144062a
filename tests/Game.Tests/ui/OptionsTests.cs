/*
 * Drives the options window and the dialogs behind it through a running game, using clicks, typed
 * text and stretches of game time. Nearly all tests begin in OpenOptions, which takes a GameDriver
 * from the menu to the open window, and then read back widgets, the player's data, opened links or
 * offline logs. Recovery tests swap game.Host.Web once the options are open: the new client
 * answers calls whose data names "recover_account" and passes other calls to game.Backend.
 * FillInARecovery, Reacting and Refusing supply the input and replies for that path.
 */
using System.Text.Json.Nodes;
using Lanternfall.Engine.Audio;
using Lanternfall.Engine.Platform;
using Lanternfall.Game.Tests.Services;
using Lanternfall.Offline;
using Lanternfall.Workbench;
using Ruda;
using Ruda.Iap;
using Ruda.Services;
using Ruda.Ui;
using Ruda.User;
using Vt.Ui;

namespace Lanternfall.Game.Tests.Ui;

public sealed class OptionsTests
{
    /// <summary>
    /// The volumes are checked through the parameters that reach the sound host, so a switch that
    /// changed its picture but not the sound would fail.
    /// </summary>
    [Fact]
    public void Music_and_sound_start_on_and_a_switch_holds_for_good_while_the_cheat_button_never_shows()
    {
        using var game = OpenOptions();
        Assert.True(game.Find<Lanternfall.Engine.Ui.Toggle>("MusicToggle").IsOn && game.Find<Lanternfall.Engine.Ui.Toggle>("SoundToggle").IsOn);
        Assert.False(game.IsShown("CheatButton"));

        game.Click("MusicToggle");
        game.Click("SoundToggle");
        var sound = (SilentSound)game.Host.Sound;
        Assert.Equal((0f, 0f), (sound.Parameters["music_volume"], sound.Parameters["sfx_volume"]));

        game.Restart();
        game.WaitForMenu();
        // Host.Sound is fetched again instead of reusing the local from before the restart, so the
        // zeros must come from the game that has just started.
        Assert.Equal((0f, 0f), (((SilentSound)game.Host.Sound).Parameters["music_volume"], ((SilentSound)game.Host.Sound).Parameters["sfx_volume"]));
        // The window has to be opened a second time, because the restart brought the game back to
        // the menu.
        OpenOptions(game);
        Assert.False(game.Find<Lanternfall.Engine.Ui.Toggle>("MusicToggle").IsOn);
        // Only music goes back on. Sound must stay off, which shows that the two settings are kept
        // apart.
        game.Click("MusicToggle");
        Assert.True(Options.IsMusicOn() && !Options.IsSoundOn());
    }

    [Fact]
    public void With_dev_the_cheat_button_shows_and_opens_the_developers_window_in_place_of_the_options()
    {
        // The Dev option sits on the Host handed to AtMenu, so it is in place before the game
        // starts.
        using var game = OpenOptions(GameDriver.AtMenu(host: new Host { Options = new LaunchOptions { Dev = true } }));
        game.Click("CheatButton");
        game.Run(1);
        Assert.True(game.Find<CheatWindowView>("CheatWindow").IsOpen);
        Assert.False(game.IsShown("OptionsWindow"));
    }

    /// <summary>
    /// A null title skips the title check. The first two rows need one because both buttons open
    /// the same ScrollWindow, and only the title tells the post from the help.
    /// </summary>
    [Theory]
    [InlineData("UpdatesButton", "ScrollWindow", "THE LANTERN POST")]
    [InlineData("HelpButton", "ScrollWindow", "HOW TO PLAY")]
    [InlineData("ConsentButton", "ConsentWindow", null)]
    [InlineData("RecoverAccountButton", "RecoveryWindow", null)]
    [InlineData("ChangeNameButton", "ChangeNameWindow", null)]
    public void Each_button_opens_its_dialog_over_the_options(string button, string window, string? title)
    {
        using var game = OpenOptions();
        game.Click(button);
        game.Run(0.5);
        Assert.True(game.IsShown(window));
        if (title is not null)
        {
            Assert.Equal(title, game.Find<ScrollWindowView>().title.Value);
        }

        // The options stay alive beneath the dialog, and calling Show while they are open must not
        // stack a second window.
        Assert.Single(game.Stage.FindAll<OptionsWindowController>());
        OptionsWindowController.Show();
        Assert.Single(game.Stage.FindAll<OptionsWindowController>());
    }

    /// <summary>
    /// The profile starts as "Wick", so that the test can cover both an unchanged name and a
    /// changed one.
    /// </summary>
    [Fact]
    public void A_name_keeps_only_letters_digits_and_underscores_up_to_sixteen_and_shows_at_once_in_the_options()
    {
        using var game = OpenOptions(start => start.Player.Profile.name = "Wick");
        game.Click("ChangeNameButton");
        game.Run(0.5);
        // Opening the dialog must select the field by itself, since the test types next without
        // clicking it.
        Assert.True(game.Stage.Input.WantsText && game.Find<Lanternfall.Engine.Ui.InputField>("NameField").IsSelected);
        game.Type("Wick");
        game.Step();
        // The typed name equals the current one, so there is nothing to change and the button
        // stays grayed.
        Assert.True(game.Find<VtButton>("ChangeButton").grayed);

        // The spaces, the exclamation mark and é are dropped, which leaves "Keeper7_" and makes
        // "WickKeeper7_", 12 characters long.
        game.Type(" Keeper! 7é_");
        // Å is dropped, and "long" fills the last four of the sixteen places. The rest of the text
        // is ignored.
        game.Type("ÅlongpastedtextThatGoesOn");
        game.Step();
        Assert.Equal("WickKeeper7_long", game.TextOf("NameField/Window/Text"));
        game.Click("ChangeButton");
        game.Run(0.5);
        Assert.False(game.IsShown("ChangeNameWindow"));
        Assert.Equal("WickKeeper7_long", game.Player.Profile.name);
        // The options were open beneath the dialog all along, so their name line must refresh
        // without being reopened.
        Assert.Equal("WickKeeper7_long", game.TextOf("OptionsWindow/Panel/UserInfo/UserName"));

        // Escape still closes it, and takes the keyboard back.
        game.Click("ChangeNameButton");
        game.Run(0.5);
        game.Escape();
        game.Run(0.5);
        // WantsText has to fall back to false, or the stage would go on asking for text with no
        // field in view.
        Assert.False(game.IsShown("ChangeNameWindow") || game.Stage.Input.WantsText);
        Assert.True(game.IsShown("OptionsWindow"));
    }

    [Fact]
    public void A_player_with_an_id_but_no_name_sees_only_the_id_line()
    {
        // An empty name hides its line altogether instead of showing a blank one, while the id
        // line stays.
        using var game = OpenOptions(start => start.Player.Profile.name = "");
        Assert.False(game.IsShown("UserInfo/UserName"));
        Assert.StartsWith("ID: ", game.TextOf("UserInfo/UserId"));
        Assert.Equal("0.1.1 (472) - Live", game.TextOf("OptionsWindow/Panel/Version"));
    }

    [Fact]
    public void A_reset_from_the_options_starts_a_new_player_who_can_still_buy_from_the_store()
    {
        // The 500 gems mark the old player: they must be gone after the reset.
        using var game = OpenOptions(start => start.Wallet.HC = 500);
        // Kept so that the test can tell a newly built Root from the old one with its data
        // cleared.
        var oldRoot = Root.Instance;
        game.Click("ResetButton");
        game.Run(0.5);
        // The reset waits for this confirmation; ResetButton alone does not carry it out.
        game.Click("YesButton");
        game.Step();
        game.WaitForMenu();
        Assert.NotSame(oldRoot, Root.Instance);
        Assert.Equal(0, game.Player.Account.Resources.HC);

        var answers = new List<bool>();
        // The shop service is resolved after the reset, so it comes from the new Root. The answer
        // arrives through the callback once BuyButton has been clicked.
        Root.Resolve<IIapService>().BuyProduct("qel_android_hc_0299", answers.Add);
        game.Run(0.5);
        game.Click("BuyButton");
        game.Run(0.5);
        // Collecting the answers in a list also catches a callback that fires twice or reports a
        // failure first.
        Assert.Equal([true], answers);
        // The new player began with 0 gems, so the balance is exactly the 180 that were bought.
        Assert.Equal(180, game.Player.Account.Resources.HC);
    }

    /// <summary>
    /// The plain address shows the button. A question mark, percent escapes, a script scheme or an
    /// empty address each hide it, so no link can be opened from them.
    /// </summary>
    [Theory]
    [InlineData("help@lanternfall.example", true)]
    [InlineData("help@lanternfall.example?cc=everyone@else.example", false)]
    [InlineData("help%3Fcc%3Deveryone@lanternfall.example", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("", false)]
    public void The_support_mail_goes_only_to_a_plain_address_with_its_texts_encoded(string address, bool offered)
    {
        using var game = GameDriver.AtMenu();
        // The address is set before the options open, because the test judges the button in the
        // freshly opened window.
        game.Session.World.Links.SupportEmail = address;
        OpenOptions(game);
        Assert.Equal(offered, game.IsShown("SupportButton"));
        if (offered)
        {
            game.Click("SupportButton");
            var link = Assert.Single(game.OpenedLinks);
            // Subject and body are percent-encoded: a space becomes %20, the exclamation mark %21
            // and the colon %3A. The address itself stays as it is.
            Assert.Equal("mailto:help@lanternfall.example?subject=Lanternfall%20support&body=Hello%21%20Here%20is%20what%20happened%3A", link);
        }
    }

    [Fact]
    public void A_recovery_with_quotes_tags_and_other_scripts_reaches_the_backend_and_keeps_the_fields_as_typed()
    {
        using var game = OpenOptions();
        game.Click("RecoverAccountButton");
        game.Run(0.5);
        // With both fields still empty there is nothing to send, so the button is grayed.
        Assert.True(game.Find<VtButton>("RecoverButton").grayed);
        // Quotes, tags, a backslash and characters outside ASCII would break a request put
        // together without JSON escaping.
        const string Id = "\"<b>Ærø</b>\" 鍵";
        const string Token = "</size>'\\\"";
        game.Click("UserIdField");
        game.Type(Id);
        game.Click("TokenField");
        game.Type(Token);
        game.Click("RecoverButton");
        game.RunUntil(() => game.IsShown("DialogWindow"));
        // This text is the answer of the local backend, so seeing it shows that the request
        // arrived and could be parsed.
        Assert.Contains("no support desk", game.TextOf("DialogWindow/Panel/Message"));
        Assert.Equal((Id, Token), (game.TextOf("UserIdField/Window/Text"), game.TextOf("TokenField/Window/Text")));
        // With rich text off, the typed tags show as letters and do not style the field.
        Assert.False(game.Find<Text>("UserIdField/Window/Text").RichText);
    }

    [Fact]
    public void Typing_fast_and_clicking_the_next_field_at_once_leaves_every_key_in_the_field_it_was_typed_in()
    {
        using var game = OpenOptions();
        game.Click("RecoverAccountButton");
        game.Run(0.5);
        game.Click("UserIdField");

        // The text goes straight to the stage's input, not through game.Type, and the click on the
        // next field follows with no step requested in between. "me" must still land in the field
        // that was selected when it was typed.
        game.Stage.Input.Type("me");
        game.Click("TokenField");
        game.Type("token");

        Assert.Equal(("me", "token"), (game.TextOf("UserIdField/Window/Text"), game.TextOf("TokenField/Window/Text")));
        // The button becomes usable once both fields hold text.
        Assert.False(game.Find<VtButton>("RecoverButton").grayed);
    }

    [Fact]
    public void A_refusal_from_the_backend_is_shown_as_written_and_cut_with_its_button_in_view()
    {
        // Two unclosed tags, then a 17-character sentence repeated 180 times: over 3,000
        // characters with many line breaks, enough to overrun the dialog's room in letters and
        // lines.
        var refusal = "<color=#FF0000><size=120>No such account." + string.Concat(Enumerable.Repeat(" The lamp is out\n", 180));
        using var game = OpenOptions();
        // The client is swapped only now, so the start of the game ran against the normal backend.
        // Calls other than the recovery still go there.
        game.Host.Web = new LocalWebClient(call => call.Field("data")?.Contains("\"recover_account\"", StringComparison.Ordinal) == true
            ? Refusing(refusal)
            : game.Backend.Answer(call));
        FillInARecovery(game);
        game.Click("RecoverButton");
        game.RunUntil(() => game.IsShown("DialogWindow"));
        game.Run(0.5);

        var message = game.Find<Text>("DialogWindow/Panel/Message");
        Assert.False(message.RichText);
        // The tags remain as letters, and the line break after "out" is left out of the
        // comparison.
        Assert.StartsWith("<color=#FF0000><size=120>No such account. The lamp is out", message.Value);
        Assert.EndsWith("...", message.Value);
        // The upper bound includes the three dots. The lower bound catches a cut that leaves next
        // to nothing of the reason.
        Assert.InRange(message.Value.Length, 100, OutsideText.Message.Letters);
        // A long message must not push the confirm button out of reach, or the player could not
        // leave the dialog.
        Assert.True(game.CanClick("DialogWindow/Panel/OneButton/ConfirmButton"));
        game.Click("DialogWindow/Panel/OneButton/ConfirmButton");
        game.Run(0.5);
        Assert.False(game.IsShown("DialogWindow"));
        // Confirming closes the dialog alone. The recovery window stays, so the player can correct
        // the fields and try again.
        Assert.True(game.IsShown("RecoveryWindow"));
    }

    /// <summary>
    /// The rows are a missing reason, a blank one, and an unknown status that brings keys along.
    /// The last shows that keys count for nothing unless the status is accepted.
    /// </summary>
    [Theory]
    [InlineData("""{ "status": "FAILED" }""")]
    [InlineData("""{ "status": "FAILED", "error": "  " }""")]
    [InlineData("""{ "status": "PERHAPS", "useKey": "k", "useSessionKey": "s" }""")]
    public void A_refusal_that_gives_no_reason_still_says_that_the_account_was_not_recovered(string detail)
    {
        using var game = OpenOptions();
        game.Host.Web = new LocalWebClient(call => call.Field("data")?.Contains("\"recover_account\"", StringComparison.Ordinal) == true
            ? Reacting(Json.ParseObject(detail))
            : game.Backend.Answer(call));
        FillInARecovery(game);
        game.Click("RecoverButton");
        game.RunUntil(() => game.IsShown("DialogWindow"));

        Assert.Contains("NOT RECOVERED", game.TextOf("DialogWindow/Panel/Message"));
        // A failed attempt must leave the typed id and token in place for another try.
        Assert.Equal(("me", "token"), (game.TextOf("UserIdField/Window/Text"), game.TextOf("TokenField/Window/Text")));
        Assert.True(game.IsShown("RecoveryWindow"));
    }

    [Fact]
    public void A_recovered_account_that_this_game_cannot_read_leaves_the_game_of_this_device_and_says_so_once()
    {
        // Gold 5 and the name "Young" mark this device's game. The recovered account uses 33651
        // and "Old", so the final checks can tell which one was loaded.
        using var game = OpenOptions(start => (start.Wallet.Gold, start.Player.Profile.name) = (5, "Young"));
        // Starts from the JSON of an ordinary player, then sets the fight to 100000 and replaces
        // the profile, so the reply is well-formed JSON that the game still refuses.
        var unreadable = Json.ParseObject(new FixturePlayer { Wallet = { Gold = 33651 } }.ToJson());
        unreadable["Progress"]!["Fight"] = 100000;
        unreadable["Profile"] = new JsonObject { ["id"] = "old-account", ["name"] = "Old" };
        // The recovery hands out "old-key", and a get_profile call carrying that key receives the
        // unreadable player. Each reply takes a deep clone, because a JsonNode can have only one
        // parent and adding the same node to a second reply would throw.
        game.Host.Web = new LocalWebClient(call => call.Field("data") switch
        {
            { } data when data.Contains("\"recover_account\"", StringComparison.Ordinal) =>
                Reacting(new JsonObject { ["status"] = "OK", ["useKey"] = "old-key", ["useSessionKey"] = "old-secret" }),
            { } data when data.Contains("\"old-key\"", StringComparison.Ordinal) && data.Contains("\"get_profile\"", StringComparison.Ordinal) =>
                Reacting(new JsonObject { ["status"] = "OK", ["player"] = unreadable.DeepClone() }),
            _ => game.Backend.Answer(call),
        });
        FillInARecovery(game);
        game.Click("RecoverButton");
        game.RunUntil(() => game.IsShown("DialogWindow"));

        Assert.Equal(Vt.SceneNames.Menu, game.Stage.SceneName);
        Assert.Contains("COULD NOT BE READ", game.TextOf("DialogWindow/Panel/Message"));
        // Gold and name are still those of this device, but the id is already that of the
        // recovered account.
        Assert.Equal((5d, "Young", "old-account"), (game.Player.Account.Resources.Gold, game.Player.Profile.name, game.Player.Profile.id));
        game.Click("DialogWindow/Panel/OneButton/ConfirmButton");
        game.Run(0.5);
        Assert.False(game.IsShown("DialogWindow"));

        // A second boot under the recovered id must start quietly: the warning belongs to the
        // recovery and must not return at each start.
        Root.Instance.Reboot();
        game.Step(2);
        game.WaitForMenu();
        game.Run(3);
        Assert.False(game.IsShown("DialogWindow"));
        Assert.Equal(5d, game.Player.Account.Resources.Gold);
    }

    [Fact]
    public void A_recovery_pressed_twice_while_the_backend_thinks_is_sent_once_and_boots_one_game_under_the_new_keys()
    {
        using var game = OpenOptions();
        // Holds recovery replies until SetResult, which leaves time for a second click while the
        // first request is still open.
        var answered = new TaskCompletionSource();
        var recoveries = 0;
        game.Host.Web = new SlowRecoveries(answered.Task, call =>
        {
            if (call.Field("data")?.Contains("\"recover_account\"", StringComparison.Ordinal) != true)
            {
                return game.Backend.Answer(call);
            }

            // The counter goes into the key, so a second request would answer with "key2" and fail
            // the key check at the end as well as the count.
            recoveries++;
            return Reacting(new JsonObject { ["status"] = "OK", ["useKey"] = "key" + recoveries, ["useSessionKey"] = "secret" });
        });
        FillInARecovery(game);
        game.Click("RecoverButton");
        game.Run(0.2);
        // The second press comes while the first is unanswered. Had it been sent, both would be
        // released together and the count would reach 2.
        game.Click("RecoverButton");
        game.Run(0.2);

        answered.SetResult();
        // The counter rises only after the hold ends, so a value above zero means the reply has
        // been produced.
        game.RunUntil(() => recoveries > 0);
        game.Step(2);
        game.WaitForMenu();

        Assert.Equal(1, recoveries);
        // One Root and one LocalServer on the stage show that the restart under the new keys
        // happened once and left no old game behind.
        Assert.Single(game.Stage.FindAll<Root>());
        Assert.Single(game.Stage.FindAll<Ruda.Server.LocalServer>());
        Assert.Equal("key1", Root.Resolve<Vt.Sl.IPrefs>().GetString(PrefKeys.ProfileKey));
    }

    [Fact]
    public void The_recovery_mail_ends_with_a_device_line_that_names_no_host_or_user()
    {
        // BuildSettings.Current is static and outlives the test, so the old value is kept and put
        // back in the finally block even when an assertion fails. The with expression makes a copy
        // and leaves the saved settings unchanged.
        var settings = BuildSettings.Current;
        BuildSettings.Current = settings with { RecoveryEmail = "recover@lanternfall.example" };
        try
        {
            using var game = OpenOptions();
            game.Click("RecoverAccountButton");
            game.Run(0.5);
            game.Click("LostAccountButton");
            var link = Assert.Single(game.OpenedLinks);
            Assert.StartsWith("mailto:recover@lanternfall.example?subject=LANTERNFALL%20ACCOUNT%20RECOVERY&body=", link);
            // The 6 is the length of "&body=". The rest of the link is unescaped so that it can be
            // compared as plain text.
            var body = Uri.UnescapeDataString(link[(link.IndexOf("&body=", StringComparison.Ordinal) + 6)..]);
            var device = game.Host.Device;
            Assert.EndsWith($"\nsrc: -\nID:{game.Player.Profile.id} | Version:0.1.1 | OS:{device.OperatingSystem} | Device:{device.Model} | Language:{device.Language}", body);
            // Takes the text from the last line break on, which is the device line alone.
            var meta = body[body.LastIndexOf('\n')..];
            // Names shorter than five letters are skipped, since they could turn up by chance
            // inside an ordinary word or model name.
            Assert.All(
                new[] { Environment.MachineName, Environment.UserName }.Where(name => name.Length >= 5),
                name => Assert.DoesNotContain(name, meta, StringComparison.OrdinalIgnoreCase));
        }
        finally
        {
            BuildSettings.Current = settings;
        }
    }

    [Fact]
    public void Attribution_starts_only_on_consent_then_stops_and_resumes_without_a_second_start()
    {
        using var game = OpenOptions();
        var consent = game.Player.ServiceData.Consent;
        Assert.False(consent.ConsentList[ConsentType.AppsFlyer]);
        // No log entries yet: before consent the service is not even configured.
        Assert.Empty(OfflineLogs.Entries(game, OfflineAttribution.FileName));

        game.Click("ConsentButton");
        game.Run(0.5);
        Assert.False(game.Find<Lanternfall.Engine.Ui.Toggle>("AppsFlyerToggle").IsOn);
        // Three clicks from off give on, off, on.
        for (var i = 0; i < 3; i++)
        {
            game.Click("AppsFlyerToggle");
        }

        Assert.True(consent.HasConsent(ConsentType.AppsFlyer));
        var entries = OfflineLogs.Entries(game, OfflineAttribution.FileName);
        // The first yes writes three settings, then start and resume. The no writes stop, and the
        // second yes writes just resume, so start appears once.
        Assert.Equal(["configure", "configure", "configure", "start", "resume", "stop", "resume"], entries.Select(entry => (string?)entry["kind"]));
        // The settings come before the start, in this order, with the profile id as the customer
        // id.
        Assert.Equal(
            [("DeveloperKey", null), ("CustomerUserId", game.Player.Profile.id), ("AppId", "lanternfall.desktop")],
            entries.Take(3).Select(entry => ((string?)entry["setting"], (string?)entry["value"])));
    }

    [Fact]
    public void A_consent_that_came_with_a_new_profile_starts_nothing_until_the_player_says_yes_and_the_yes_holds_after_a_restart()
    {
        // The starting profile already says yes, but the consent must read as not given until the
        // player clicks the switch.
        using var game = OpenOptions(start => start.Player.ServiceData.Consent.SetConsent(ConsentType.AppsFlyer, true));
        Assert.False(game.Player.ServiceData.Consent.HasConsent(ConsentType.AppsFlyer));
        Assert.Empty(OfflineLogs.Entries(game, OfflineAttribution.FileName));

        game.Click("ConsentButton");
        game.Run(0.5);
        Assert.False(game.Find<Lanternfall.Engine.Ui.Toggle>("AppsFlyerToggle").IsOn);
        game.Click("AppsFlyerToggle");
        game.Restart();
        game.WaitForMenu();
        Assert.True(game.Player.ServiceData.Consent.HasConsent(ConsentType.AppsFlyer));
        // The log spans both runs: one start from the click and one from the restart, which took
        // up the stored consent without asking again.
        Assert.Equal(2, OfflineLogs.Entries(game, OfflineAttribution.FileName).Count(entry => (string?)entry["kind"] == "start"));
    }

    /// <summary>
    /// Goes through the battle HUD instead of OpenOptions, which starts from the menu.
    /// </summary>
    [Fact]
    public void The_gear_of_the_battle_hud_opens_the_options()
    {
        using var game = GameDriver.InBattle();
        game.Click("OptionsButton");
        game.Run(0.5);
        Assert.True(game.IsShown("OptionsWindow"));
    }

    [Fact]
    public void The_start_clears_what_an_earlier_run_left_scheduled_and_sets_up_one_channel()
    {
        using var game = GameDriver.AtMenu();
        var entries = OfflineLogs.Entries(game, OfflineNotifications.FileName);
        // The clear must come first, so that notifications from an earlier run are gone before the
        // channel is set up.
        Assert.Equal(["clear", "channel"], entries.Select(entry => (string?)entry["kind"]));
        Assert.Equal("channel_id", (string?)entries[1]["id"]);
        Assert.Single(((OfflineNotifications)game.Host.Notifications).Channels);
    }

    /// <summary>
    /// A refusal is an ordinary reply whose status is FAILED. It still travels with HTTP code 200,
    /// as Reacting builds it.
    /// </summary>
    private static WebReply Refusing(string error) => Reacting(new JsonObject { ["status"] = "FAILED", ["error"] = error });

    /// <summary>
    /// Wraps the detail as the one reaction, with id 0, in a reply stamped with the current
    /// wall-clock time. The detail becomes part of the new JSON tree, so a caller must pass a node
    /// that has no parent yet.
    /// </summary>
    private static WebReply Reacting(JsonObject detail)
    {
        var reply = new JsonObject { ["time"] = WallClock.UnixMilliseconds, ["reactions"] = new JsonArray(new JsonObject { ["id"] = 0, ["detail"] = detail }) };
        return new WebReply(200, System.Text.Encoding.UTF8.GetBytes(reply.ToJsonString()));
    }

    /// <summary>
    /// Needs the options window open. It leaves the recovery window filled with "me" and "token"
    /// but not sent, so the caller decides when to press RecoverButton.
    /// </summary>
    private static void FillInARecovery(GameDriver game)
    {
        game.Click("RecoverAccountButton");
        game.Run(0.5);
        game.Click("UserIdField");
        game.Type("me");
        game.Click("TokenField");
        game.Type("token");
    }

    /// <summary>
    /// The prepare action changes the starting player before the game is up; null leaves the
    /// fixture as it is.
    /// </summary>
    private static GameDriver OpenOptions(Action<FixturePlayer>? prepare = null) => OpenOptions(GameDriver.AtMenu(prepare));

    /// <summary>
    /// Returns the driver it was given, so tests that already hold one may ignore the result.
    /// Whoever created the driver still disposes of it.
    /// </summary>
    private static GameDriver OpenOptions(GameDriver game)
    {
        // Leaves time for a scroll window that may open by itself over the menu. It has to be
        // closed first, or it would lie over the options button.
        game.Run(2.5);
        if (game.IsShown("ScrollWindow"))
        {
            game.Click("ScrollWindow/Panel/CloseButton");
            game.Run(0.5);
        }

        game.Click("OptionsButton");
        game.Run(0.5);
        return game;
    }

    /// <summary>A backend that holds its answers to recoveries back until told.</summary>
    private sealed class SlowRecoveries(Task answered, Func<WebCall, WebReply> answer) : QueuedWebClient
    {
        /// <summary>
        /// Holds recoveries until the task completes and only then calls answer, so side effects
        /// such as a counter wait too. Other calls are answered without the hold. A completed task
        /// stays complete, so later recoveries pass straight through.
        /// </summary>
        protected override async Task<WebReply> Send(WebCall call)
        {
            if (call.Field("data")?.Contains("\"recover_account\"", StringComparison.Ordinal) == true)
            {
                await answered;
            }

            return answer(call);
        }
    }
}

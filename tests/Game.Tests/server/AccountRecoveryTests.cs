/*
 * Follows an account recovery from the request to the starts after it, with FakeBackend playing
 * the server. OfferTheOldAccount sets up the replies, Recover sends the request, and
 * HandleApplicationReset with keepGame followed by Restart stands for the reboot that takes the
 * account over. Until a start has read the recovered profile, the young one is still what the game
 * holds, so nothing may be uploaded under the new key. PrefKeys.RecoveredAccount stays in the
 * store for as long as that is still to come.
 */
using System.Text.Json.Nodes;
using Lanternfall.Engine.Platform;
using Lanternfall.Workbench;
using Ruda;
using Ruda.Server;

namespace Lanternfall.Game.Tests;

/// <summary>This device holds a young profile, and the backend an old account that the player brings back.</summary>
public sealed class AccountRecoveryTests : ServerTest
{
    private const double OldGold = 33651;

    /// <summary>
    /// "key2" is the key that the recovery hands out, so batches under the young profile's key
    /// don't count. The query runs anew at each use and sees the calls made up to then.
    /// </summary>
    private IEnumerable<JsonNode> UploadsOfTheOldAccount => Backend.Calls
        .Select(call => JsonNode.Parse(call.Field("data")!)!)
        .Where(batch => (string?)batch["key"] == "key2" && (string?)batch["actions"]![0]!["type"] == "update_profile");

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_start_after_a_recovery_takes_the_account_from_the_backend_and_never_uploads_the_one_it_replaced(bool forced)
    {
        Start(player => player.Wallet.Gold = 5);
        // Whether the old profile has ForceServerSync set must make no difference: a recovered
        // account is taken over either way.
        OfferTheOldAccount(forced);

        Assert.Equal(LocalServerResponseCode.Ok, Recover().Code);
        // The reboot keeps the young profile: a quit before it, or a save while it runs, must not reach the old account.
        Server.Save(saveRemote: true);
        Game.Session.HandleApplicationReset(keepGame: true);
        Game.Restart();

        Assert.Equal((OldGold, 3, "old-account"), (Wallet.Gold, Player.Progress.Fight, Player.Profile.id));
        Assert.False(Player.ServiceData.ForceServerSync);
        Assert.Empty(UploadsOfTheOldAccount);

        // From now on the account is this device's own again.
        Actions.ChangeUserName("Wick");
        Game.Restart();
        // The rename must now go up under the same key, together with the old gold, which shows
        // that the block on uploads ended with the takeover.
        var uploads = UploadsOfTheOldAccount.Select(batch => batch["actions"]![0]!).ToList();
        Assert.NotEmpty(uploads);
        Assert.All(uploads, upload => Assert.Equal(("Wick", OldGold), ((string?)upload["name"], (double)upload["profileData"]!["player"]!["Account"]!["Resources"]!["Gold"]!)));
        Assert.Equal((OldGold, 3), (Wallet.Gold, Player.Progress.Fight));
    }

    [Fact]
    public void A_start_that_cannot_reach_the_backend_after_a_recovery_uploads_nothing_and_the_next_one_takes_the_account()
    {
        Start(player => player.Wallet.Gold = 5);
        OfferTheOldAccount(forced: false);
        Recover();
        Game.Session.HandleApplicationReset(keepGame: true);

        // Replaces the answer to every call, so this start can't get the recovered profile and
        // goes on with the young one.
        Backend.Reply = WebReply.Unreachable("Network is down");
        Game.Restart();
        Backend.Reply = null;
        Actions.ChangeUserName("Offline");
        Game.Stage.SetPaused(true);
        Game.Stage.SetPaused(false);
        Game.Step(3);
        // The backend answers again, but the rename and the pause happened on the young profile,
        // which would overwrite the old account if it went up.
        Assert.Empty(UploadsOfTheOldAccount);

        Game.Restart();

        Assert.Equal((OldGold, "old-account"), (Wallet.Gold, Player.Profile.id));
        Assert.Empty(UploadsOfTheOldAccount);
    }

    [Fact]
    public void A_recovered_profile_that_this_game_cannot_read_is_passed_over_and_nothing_is_uploaded_until_a_readable_one_comes()
    {
        Start(player => player.Wallet.Gold = 5);
        OfferTheOldAccount(forced: false);
        // The next line changes the node in place, so the sound profile is copied first. The copy
        // has no parent and can be put back into the reply later.
        var readable = Backend.Details["get_profile"]!["player"]!.DeepClone();
        Backend.Details["get_profile"]!["player"]!["Progress"]!["Fight"] = 100000;
        Recover();
        Actions.AddCoins(2);

        // As the recovery window does: the young profile, with what it earned since its last save, is what the boot falls back on.
        Game.Session.HandleApplicationReset(keepGame: true);
        Game.Restart(crash: true);
        // The 5 gold from the start plus the 2 coins added since: the young profile goes on, but
        // under the id of the recovered account.
        Assert.Equal((7d, "old-account"), (Wallet.Gold, Player.Profile.id));
        Assert.True(Prefs.HasKey(PrefKeys.RecoveredAccount));
        Assert.True(Game.Session.RecoveredAccountUnreadable);
        Actions.ChangeUserName("Young");
        Game.Restart();
        Assert.Empty(UploadsOfTheOldAccount);

        Backend.Details["get_profile"]!["player"] = readable;
        Game.Restart();
        Assert.Equal((OldGold, 3), (Wallet.Gold, Player.Progress.Fight));
        Assert.False(Prefs.HasKey(PrefKeys.RecoveredAccount) || Game.Session.RecoveredAccountUnreadable);
    }

    [Fact]
    public void An_account_that_never_uploaded_starts_afresh_under_its_own_id()
    {
        Start(player => player.Wallet.Gold = 5);
        OfferTheOldAccount(forced: false);
        // A profile with an id and an empty name, but no progress or resources, is how the backend
        // describes an account without an upload.
        Backend.Details["get_profile"]!["player"] = new JsonObject { ["Profile"] = new JsonObject { ["id"] = "old-account", ["name"] = "" } };
        Recover();
        Game.Session.HandleApplicationReset(keepGame: true);
        Game.Restart(crash: true);

        // The young profile's 5 gold must not leak into the account, which gets a new player of
        // its own with a team.
        Assert.Equal((0d, 0, "old-account"), (Wallet.Gold, Player.Progress.Fight, Player.Profile.id));
        Assert.NotEmpty(Player.Team.Units);
        Assert.False(Prefs.HasKey(PrefKeys.RecoveredAccount));
    }

    [Fact]
    public void A_refused_recovery_changes_nothing_for_the_next_start()
    {
        Start(player => player.Wallet.Gold = 5);
        OfferTheOldAccount(forced: false);
        Backend.Details["recover_account"] = new JsonObject { ["status"] = "FAILED", ["error"] = "No such account" };

        Assert.Equal(LocalServerResponseCode.ServerActionFail, Recover().Code);
        // get_profile still serves the old account here, so gold that stays at 5 shows that a
        // refusal leaves nothing behind that would make the start take it.
        Game.Restart();

        Assert.Equal(5d, Wallet.Gold);
    }

    /// <summary>
    /// Call it after Start, or the first start would already meet the old account.
    /// </summary>
    private void OfferTheOldAccount(bool forced)
    {
        var old = new FixturePlayer { Wallet = { Gold = OldGold } };
        old.GoToFight(3);
        old.Player.ServiceData.ForceServerSync = forced;
        var stored = Json.ParseObject(old.ToJson());
        stored["Profile"] = new JsonObject { ["id"] = "old-account", ["name"] = "Old" };
        Backend.Details["get_profile"] = new JsonObject { ["status"] = "OK", ["player"] = stored };
        Backend.Details["recover_account"] = new JsonObject { ["status"] = "OK", ["useKey"] = "key2", ["useSessionKey"] = "secret2" };
    }

    private ActionResponse Recover()
    {
        List<ActionResponse> answers = [];
        Actions.RecoverAccount("old-account", "token", answers.Add);
        Game.Step(3);
        // Fails when the answer has not come within the three steps, and also when the callback
        // ran twice.
        return Assert.Single(answers);
    }
}

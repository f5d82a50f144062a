/*
 * Checks the game's link to its backend: how requests are keyed and signed, how replies are read,
 * and what survives a bad one. Most tests set a reply on the fake Backend, send an action and step
 * the game until the answer arrives. RecoverOverHttp goes through a loopback peer instead, so real
 * HTTP handling takes part. Answers come back over later steps and not within the call, which
 * Relayed checks. The keys, the experiment flags and the profile are stored, and several tests
 * compare them across a restart.
 */
using System.Text.Json.Nodes;
using Lanternfall.Engine.Platform;
using Lanternfall.Workbench;
using Net;
using Net.Utils;
using Ruda;
using Ruda.Experiment;
using Ruda.Experiments;

namespace Lanternfall.Game.Tests;

public sealed class BackendLinkTests : ServerTest
{
    /// <summary>
    /// Goes from replies that never arrive whole, through wrong status codes and unreadable bodies,
    /// to JSON of the wrong shape. The huge body is one byte over the limit. The 500 carries an
    /// otherwise good answer, so the status code has to be judged by itself. The last entry reports
    /// OK but brings no session key, so it must not replace the stored keys.
    /// </summary>
    private static readonly Dictionary<string, WebReply> BadReplies = new()
    {
        ["refused"] = LoopbackPeer.Refusal,
        ["silent"] = LoopbackPeer.Silence,
        ["hung up"] = WebReply.Unreachable("Connection reset"),
        ["late body"] = LoopbackPeer.LateBody,
        ["huge body"] = new(200, new byte[HttpWebClient.MaxReplyBytes + 1]),
        ["404"] = new(404, []),
        ["500"] = Reacting("""{ "status": "OK", "useKey": "k", "useSessionKey": "s" }""") with { Status = 500 },
        ["empty"] = FakeBackend.Body(""),
        ["truncated"] = FakeBackend.Body("""{ "time": 1, "react"""),
        ["not JSON"] = FakeBackend.Body("<html>"),
        ["not an object"] = FakeBackend.Body("[]"),
        ["broken gzip"] = new(200, [0x1F, 0x8B, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10]),
        ["no time"] = FakeBackend.Body("{}"),
        ["time as text"] = FakeBackend.Body("""{ "time": "noon" }"""),
        ["member twice"] = FakeBackend.Body("""{ "time": 1, "time": 2 }"""),
        ["odd updates"] = FakeBackend.Body("""{ "time": 1, "updates": { "key": 5 } }"""),
        ["no reaction"] = FakeBackend.Body("""{ "time": 1, "reactions": [] }"""),
        ["odd reactions"] = FakeBackend.Body("""{ "time": 1, "reactions": {} }"""),
        ["stray reaction"] = FakeBackend.Body("""{ "time": 1, "reactions": [{ "id": 3, "detail": {} }] }"""),
        ["no detail"] = FakeBackend.Body("""{ "time": 1, "reactions": [{ "id": 0 }] }"""),
        ["recovery without a key"] = Reacting("""{ "status": "OK", "useKey": "other", "player": 1, "experiments": 1 }"""),
    };

    /// <summary>
    /// Hands only the names to the test runner, and the test looks the reply up again by its name.
    /// </summary>
    public static TheoryData<string> BadReplyNames => [.. BadReplies.Keys];

    private static (string, string) Keys => (Prefs.GetString(PrefKeys.ProfileKey), Prefs.GetString(PrefKeys.SessionKey));

    /// <summary>
    /// Resolved at each read, because a restart brings a new service and an old reference would
    /// show old flags.
    /// </summary>
    private static bool TapAndHold => Root.Resolve<ExperimentService>().IsExperimentActive(ExperimentType.TapAndHold);

    [Fact]
    public void The_first_batch_asks_for_keys_and_later_ones_are_stamped_and_signed()
    {
        Start();
        Actions.ChangeUserName("Wick");

        // Compared as exact text: a player without keys sends the word new, an empty session key
        // and request number 0.
        Assert.Equal(
            """{"key":"new","sessionKey":"","requestId":0,"actions":[{"id":0,"type":"get_profile"}]}""",
            Backend.Calls[0].Field("data"));
        var upload = Backend.Calls[^1];
        Assert.Equal(["data", "sig", "bundle_code"], upload.Form!.Select(field => field.Key));
        // The expected signature is worked out from the data field as it was sent. Signing before
        // the last change to that text, or serializing it again afterwards, would fail here.
        Assert.Equal(HmacSHA1.CreateToken(upload.Field("data")!, ServerConnection.DONUT), upload.Field("sig"));
        Assert.StartsWith("""{"key":"key1","sessionKey":"secret1",""", upload.Field("data"));

        var action = Backend.LastBatch["actions"]![0]!;
        var expected = Json.ParseObject(ProfileText);
        // The upload carries the stored profile without this one member. DeepEquals then compares
        // by content, so the order of members does not matter.
        expected.Remove("Profile");
        Assert.Equal("Wick", (string?)action["name"]);
        Assert.True(JsonNode.DeepEquals(expected, action["profileData"]!["player"]));
    }

    /// <summary>
    /// The test above gets its expected signature from the same function and so could not notice an
    /// error inside it. This fixed pair can.
    /// </summary>
    [Fact]
    public void The_signature_matches_the_published_test_vector() =>
        Assert.Equal("7/zfauXrL6LSdBbV8YTfnCWafHk=", HmacSHA1.CreateToken("what do ya want for nothing?", "Jefe"));

    [Theory]
    [MemberData(nameof(BadReplyNames))]
    public void A_bad_reply_is_one_network_error_and_neither_stops_a_start_nor_harms_anything(string name)
    {
        // A good start comes first, so there are keys and a saved profile that a bad reply could
        // harm.
        Start();
        var profile = ProfileText;

        var logged = Game.Logged.Count;
        // Code 3 is the network error. RecoverOverHttp also fails if the action is answered twice
        // or not at all.
        Assert.Equal(3, RecoverOverHttp(BadReplies[name]).Code);
        // Only a reply that never came in whole carries a NetworkError. It must be logged exactly
        // once, counted from the entries present before the request.
        if (BadReplies[name].NetworkError is not null)
        {
            Assert.Single(Game.Logged.Skip(logged), entry => entry.Message.StartsWith("The backend did not answer: ", StringComparison.Ordinal));
        }

        Backend.Reply = BadReplies[name];
        Game.Restart(crash: true);

        // After the crash and the new start, the keys and the profile must be those from before
        // the bad reply, and the session key must not have reached the log.
        Assert.Equal(("key1", "secret1"), Keys);
        Assert.Equal(profile, ProfileText);
        Assert.DoesNotContain(Game.Logged, entry => entry.Message.Contains("secret1"));
    }

    /// <summary>
    /// Reactions are delivered in turn up to the first one that is malformed, repeated or not of
    /// this batch. Reading stops there, and every action still open gets NET_ERROR in batch order.
    /// In the fourth row 0 is answered, 7 is unknown, and so the good answer for 2 is dropped and
    /// both 1 and 2 fail.
    /// </summary>
    [Theory]
    [InlineData("""[{ "id": 2, "detail": { "status": "OK" } }, { "id": 0, "detail": { "status": "FAILED" } }, { "id": 1, "detail": { "status": "OK" } }]""", "2:OK 0:FAILED 1:OK")]
    [InlineData("""[{ "id": 1, "detail": { "status": "FAILED", "error": "no", "more": [1] }, "extra": true }, { "id": 1, "detail": { "status": "OK" } }]""", "1:FAILED 0:NET_ERROR 2:NET_ERROR")]
    [InlineData("""[{ "id": 2, "detail": { "status": "OK" } }, { "id": 2, "detail": { "status": "FAILED" } }]""", "2:OK 0:NET_ERROR 1:NET_ERROR")]
    [InlineData("""[{ "id": 0, "detail": { "status": "OK" } }, { "id": 7, "detail": { "status": "OK" } }, { "id": 2, "detail": { "status": "OK" } }]""", "0:OK 1:NET_ERROR 2:NET_ERROR")]
    [InlineData("""[{ "id": 2, "detail": { "status": "OK" } }, { "id": 1 }]""", "2:OK 0:NET_ERROR 1:NET_ERROR")]
    [InlineData("""[{ "id": -1, "detail": { "status": "OK" } }]""", "0:NET_ERROR 1:NET_ERROR 2:NET_ERROR")]
    [InlineData("""[{ "id": "0", "detail": { "status": "OK" } }]""", "0:NET_ERROR 1:NET_ERROR 2:NET_ERROR")]
    [InlineData("""[{ "id": 1.5, "detail": { "status": "OK" } }]""", "0:NET_ERROR 1:NET_ERROR 2:NET_ERROR")]
    [InlineData("""[{ "id": 99999999999, "detail": { "status": "OK" } }]""", "0:NET_ERROR 1:NET_ERROR 2:NET_ERROR")]
    [InlineData("bomb", "0:NET_ERROR 1:NET_ERROR 2:NET_ERROR")]
    public void Every_action_of_a_batch_is_answered_once_in_the_order_of_the_reply_then_of_the_batch(string reactions, string answers)
    {
        Start();
        // The surplus member is unknown to the reader and has to be ignored. The bomb row wraps a
        // valid reply, so its size is the only thing wrong with it.
        var reply = $$"""{ "time": 1, "surplus": { "a": 1 }, "reactions": {{(reactions == "bomb" ? "[]" : reactions)}} }""";
        Backend.Reply = reactions == "bomb" ? GzipBomb.Around(reply) : FakeBackend.Body(reply);
        var heard = new List<string>();
        var batch = new ServerBatchRequest();
        for (var i = 0; i < 3; i++)
        {
            // A for loop has one variable for all its rounds. Without this copy every listener
            // would report 3, the value after the loop.
            var id = i;
            batch.AddAction(new Net.Actions.RefreshNetAction()).SetListener(response => heard.Add($"{id}:{response.Status}"));
        }

        Server.serverSession.SendBatchRequestNow(batch);
        Game.Step(3);

        Assert.Equal(answers, string.Join(' ', heard));
    }

    [Fact]
    public void A_listener_that_fails_on_its_answer_leaves_the_rest_of_the_batch_answered()
    {
        Start();
        Backend.Reply = FakeBackend.Body("""{ "time": 1, "reactions": [{ "id": 0, "detail": { "status": "OK" } }, { "id": 1, "detail": { "status": "OK" } }] }""");
        var heard = new List<string>();
        var batch = new ServerBatchRequest();
        // The exception comes out of the game's step, wrapped in a DriverException. The second
        // action must still get its OK, and the third, which the reply does not mention, its
        // NET_ERROR.
        batch.AddAction(new Net.Actions.RefreshNetAction()).SetListener(_ => throw new InvalidOperationException("listener"));
        batch.AddAction(new Net.Actions.RefreshNetAction()).SetListener(response => heard.Add(response.Status!));
        batch.AddAction(new Net.Actions.RefreshNetAction()).SetListener(response => heard.Add(response.Status!));

        Server.serverSession.SendBatchRequestNow(batch);
        var failure = Assert.Throws<DriverException>(() => Game.Step(3));

        Assert.Equal("listener", failure.InnerException!.Message);
        Assert.Equal(["OK", "NET_ERROR"], heard);
    }

    [Fact]
    public void Experiments_answered_with_a_gzip_bomb_keep_their_last_flags_and_the_start_goes_on()
    {
        Start();
        var profile = ProfileText;
        // Only the request for experiments gets the bomb, so the rest of the start meets ordinary
        // replies. The bomb says true, and a flag that is still false shows that nothing of it was
        // applied.
        Backend.Replies["get_experiments"] = GzipBomb.Around(ReplyText("""{ "status": "OK", "experiments": { "TapAndHold": true } }"""));

        Game.Restart();

        Assert.False(TapAndHold);
        Assert.Equal(profile, ProfileText);
        Assert.Contains(Game.Logged, entry => entry.Message.Contains("cannot be read (InvalidDataException)"));
    }

    /// <summary>
    /// A status other than OK counts as a failure with code 2, even an unknown one that brings new
    /// keys along. The error text is passed on if there is one and is null otherwise.
    /// </summary>
    [Theory]
    [InlineData("""{ "status": "OK", "useKey": "key2", "useSessionKey": "secret2" }""", 0, null, "2")]
    [InlineData("""{ "status": "FAILED", "error": "No such account" }""", 2, "No such account", "1")]
    [InlineData("""{ "status": "PERHAPS", "useKey": "key2", "useSessionKey": "secret2" }""", 2, null, "1")]
    public void Only_an_accepted_recovery_switches_the_keys(string detail, int code, string? error, string account)
    {
        Start();

        // The reply is compressed and holds the same reaction twice. The second one must neither
        // answer the action again nor spoil the first answer.
        var answer = RecoverOverHttp(new(200, DataDecompressor.Compress(ReplyText(detail, times: 2))));

        Assert.Equal((code, error), (answer.Code, answer.Error));
        Assert.Equal(("key" + account, "secret" + account), Keys);
    }

    [Fact]
    public void A_pause_drops_the_server_clock_and_a_resume_fetches_it_without_replaying_other_answers()
    {
        Start();
        Assert.True(Server.CanUseTimeOffset());
        Game.Stage.SetPaused(true);
        Game.Stage.SetPaused(false);
        // Resuming alone does not bring the clock back; that takes an answer from the backend.
        Assert.False(Server.CanUseTimeOffset());
        Game.Step();
        var sent = Backend.Calls.Count;
        // Reporting a pause sends no request and gives no answer, so the callback must not run.
        Actions.ClientChangeState(paused: true, _ => Assert.Fail());
        Assert.Equal(sent, Backend.Calls.Count);

        Backend.Reply = Reacting("""{ "status": "OK" }""");
        var accountEvents = 0;
        Events.AccountChanged += _ => accountEvents++;
        var answer = Relayed(done =>
        {
            Actions.ClientChangeState(paused: false, done);
            // Changes the wallet while the relay is still waiting. Its AccountChanged must be
            // heard once, and the late answer must not raise it again.
            Actions.AddCoins(1);
        });

        Assert.Equal((0, 1, true), (answer.Code, accountEvents, Server.CanUseTimeOffset()));
        // The offset is the wall clock minus the server's time, so subtracting it gives the
        // server's time: the 1000 from ReplyText, plus up to 200 milliseconds for the steps since.
        Assert.InRange(WallClock.UnixMilliseconds - Server.TimeOffset(), 1000, 1200);
    }

    [Fact]
    public void Without_a_session_key_a_relay_fails_at_once()
    {
        // Set before the start, so the game receives a key without the session key that belongs to
        // it.
        Backend.Reply = FakeBackend.Body("""{ "time": 1, "updates": { "key": "half" } }""");
        Start();

        Assert.Equal(3, Send(done => Actions.ClientChangeState(false, done)).Code);
        // The one call is from the start; the relay failed without sending anything.
        Assert.Single(Backend.Calls);
    }

    [Fact]
    public void Experiments_keep_the_last_word_that_the_backend_had_on_them()
    {
        // Each start below builds on the flags of the one before. The first turns the flag on. A
        // failed answer does not count although it says false, and an answer without experiments
        // changes nothing. Only an accepted false turns it off.
        Start();
        Assert.False(TapAndHold);

        (string Detail, bool Active)[] starts =
        [
            ("""{ "status": "OK", "experiments": { "TapAndHold": true, "Other": true } }""", true),
            ("""{ "status": "FAILED", "experiments": { "TapAndHold": false } }""", true),
            ("""{ "status": "OK" }""", true),
            ("""{ "status": "OK", "experiments": { "TapAndHold": false } }""", false),
        ];
        foreach (var (detail, active) in starts)
        {
            Backend.Details["get_experiments"] = JsonNode.Parse(detail)!;
            Game.Restart();
            // Disables its object while the experiment is not active, so the object must be shown
            // exactly when the flag is on.
            var switched = new Experiment { condition = Experiment.Condition.ExperimentNotActive, action = Experiment.Action.Disable };
            Assert.Equal((active, active), (TapAndHold, Game.Show(new SceneObject("Hint").With(switched)).ActiveSelf));
        }
    }

    /// <summary>
    /// Repeating the reaction gives each copy the same id 0, which makes a reply with duplicates.
    /// </summary>
    private static string ReplyText(string detail, int times = 1) =>
        $$"""{ "time": 1000, "reactions": [{{string.Join(',', Enumerable.Repeat($$"""{ "id": 0, "detail": {{detail}} }""", times))}}] }""";

    private static WebReply Reacting(string detail) => FakeBackend.Body(ReplyText(detail));

    private ActionResponse RecoverOverHttp(WebReply reply)
    {
        using var peer = new LoopbackPeer(reply);
        // Points the existing connection at the peer but keeps its data updater, so keys in the
        // reply still reach the stored profile keys.
        var connection = Server.serverSession.serverConnection;
        connection.Initialize(peer.Url, connection.CommonDataUpdater!);
        Game.Host.Web = peer.Client;
        return Relayed(done =>
        {
            Actions.RecoverAccount("id", "token", done);
            // Called after the request was issued, so the peer has something to answer. It has to
            // live until Relayed has stepped the game, which is why the return stands inside the
            // using scope.
            peer.Answer();
        });
    }

    private ActionResponse Relayed(Operation operation)
    {
        List<ActionResponse> answers = [];
        operation(answers.Add);
        // No answer may come within the call itself. After three steps there must be exactly one,
        // so both a lost and a doubled answer fail here.
        Assert.Empty(answers);
        Game.Step(3);
        return Assert.Single(answers);
    }
}

/*
 * Checks how the local server carries a request, more than what the request does: the order of
 * events and callbacks when requests nest, when the profile is saved, and which request types are
 * known. Some tests send a request from inside an event handler, where it runs to its end before
 * the outer one goes on. The saved state is read from Prefs under PrefKeys.Player and compared
 * with ProfileText, the live profile in the same form.
 */
using Ruda;
using Ruda.Server;
using Ruda.User;

namespace Lanternfall.Game.Tests;

public sealed class RequestFrameTests : ServerTest
{
    [Fact]
    public void A_request_sent_from_an_event_runs_to_its_end_inside_the_outer_one()
    {
        Start(player => player.Wallet.Gold = 10);
        List<string> order = [];
        Server.RequestProcessingStarted += handler => order.Add($"start {handler.RequestType.Name}");
        Server.RequestProcessingFinished += handler => order.Add($"end {handler.RequestType.Name}");
        Events.UnitLeveledUp += _ => Actions.SelectSpell(Lightning, _ => order.Add("inner callback"));
        Events.AccountChanged += _ => order.Add("account");

        Actions.LevelUpUnit(Brannock, _ => order.Add("outer callback"));

        // The inner request starts and ends before the outer one raises its next event. For both,
        // the callback runs before RequestProcessingFinished.
        Assert.Equal(
            [
                "start LevelUpUnitRequest", "start SelectSpellRequest", "inner callback", "end SelectSpellRequest",
                "account", "outer callback", "end LevelUpUnitRequest",
            ],
            order);
    }

    [Fact]
    public void An_answer_goes_on_for_heroes_that_a_request_from_its_events_has_sent_away()
    {
        Start(player =>
        {
            player.AddHero(Fennel);
            player.GoToFight(9);
            player.Wallet.Gold = 100;
        });
        List<string?> healed = [];
        // The recorders from Start subscribed first, so UnitHPChanged is noted before the
        // PrestigeDone that this handler causes.
        Events.UnitHPChanged += args =>
        {
            healed.Add(args.UnitInstance?.Id);
            // Without this condition the second heal event would ask for another prestige.
            if (Player.Progress.Prestige == 0)
            {
                Actions.Prestige(doubled: false);
            }
        };

        Accepted(
            done => Actions.BuyGeneralUpgrade("HeroHPIncrease", done),
            "UnitHPChanged PrestigeDone UnitHPChanged GeneralUpgradeAdded AccountChanged");

        // The second heal event still comes, but without a unit, since its hero left with the
        // prestige in between.
        Assert.Equal([Brannock, null], healed);
        Assert.Empty(Player.Team.Units);
    }

    [Fact]
    public void The_requests_of_every_hit_kill_and_frame_neither_copy_nor_write_the_profile()
    {
        Start(player => player.AddHero(Fennel));
        // Knocking a hero out puts a revive timer into Timers, so the block sent below is not
        // empty.
        Actions.SetUnitHP(Brannock, 0);
        Actions.KnockOutUnit(Brannock);
        var timers = Player.Timers;
        void Hot()
        {
            Actions.SetUnitHP(Fennel, 40);
            Actions.AddCoins(3);
            Actions.UpdateData(timers, timers.GetType());
        }

        // Runs once beforehand, so that one-time costs such as compiling stay out of the
        // measurement.
        Hot();
        var saved = Prefs.GetString(PrefKeys.Player);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            Hot();
        }

        // Writing the profile out once would take twice its length in bytes for the text alone.
        var perRequest = (GC.GetAllocatedBytesForCurrentThread() - before) / 300;
        // The 300 is 100 rounds of three requests. If one request per round wrote out a profile of
        // length L, the average would be at least 2L / 3 bytes, above the limit of L / 2.
        Assert.InRange(perRequest, 0, ProfileText.Length / 2);
        Assert.Equal(saved, Prefs.GetString(PrefKeys.Player));
        Assert.Same(timers, Player.Timers);
    }

    [Fact]
    public void A_refused_request_that_asks_for_a_save_still_gets_it()
    {
        Start();
        Accepted(done => Actions.AddCoins(7, done), "AccountChanged");
        // Adding coins changes the live profile alone; the text in Prefs lags behind until a save.
        Assert.NotEqual(ProfileText, Prefs.GetString(PrefKeys.Player));

        Refused(done => Actions.BuyShopProduct("nothing", done), "nothing");

        Assert.Equal((ProfileText, 1), (Prefs.GetString(PrefKeys.Player), Backend.Uploads));
    }

    [Fact]
    public void Every_request_has_a_handler_and_a_stranger_throws()
    {
        Start();
        // The handlers are just asked for their RequestType, so the context can do without its
        // other two parts.
        var context = new RequestContext(new SimpleDb(), null!, null!);

        // The assembly is searched for subclasses of ActionRequest, so a new request without a
        // handler fails here. StrangeRequest belongs to the test assembly and stays out of the
        // set.
        Assert.Equal(
            typeof(ActionRequest).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(ActionRequest))).ToHashSet(),
            RequestTable.Handlers(context).Select(handler => handler.RequestType).ToHashSet());
        Assert.Throws<RequestNotSupported>(() => Server.ReceiveRequest(new StrangeRequest(), _ => Assert.Fail()));
    }

    [Fact]
    public void A_reset_gives_a_new_player_who_owes_nothing_to_the_old_upgrades()
    {
        Start(player => player.AddPrestigeUpgrades("Prestige_HeroHPIncrease"));
        // Keeps the objects that the old player's public fields hold. Player is read again after
        // the reset, and no field may still hold the same object.
        var oldParts = typeof(Player).GetFields().ToDictionary(field => field, field => field.GetValue(Player));

        Accepted(Actions.ResetGame, "");

        Assert.All(oldParts, part => Assert.NotSame(part.Value, part.Key.GetValue(Player)));
        Assert.Equal(100, Hero.HP);
        Assert.Equal(ProfileText, Prefs.GetString(PrefKeys.Player));
    }

    [Fact]
    public void The_tutorial_steps_through_to_its_end()
    {
        Start(world: world => world.Tutorial.Steps = [new() { Id = "A" }, new() { Id = "B" }]);

        Accepted(Actions.SetNextTutorialStep, "");
        Assert.Equal("B", Player.TutorialProgress.Step);
        // The step that follows B is Finished, which is no id in Steps, so one more call is
        // refused.
        Accepted(Actions.SetNextTutorialStep, "");
        Refused(Actions.SetNextTutorialStep, "step with id Finished does not exist");
    }

    [Fact]
    public void Bookkeeping_is_taken_as_sent()
    {
        Start();
        Accepted(done => Actions.AddResources("hc", 2.9, done), "AccountChanged");
        Accepted(done => Actions.ChangeUserName("Wick", done), "UserProfileUpdated");
        Accepted(done => Actions.UpdateServiceData(new ServiceData { JoinTimestamp = 12 }, done), "");
        Accepted(done => Actions.UpdateData(new Mana { Value = 3 }, typeof(Mana), done), "");
        var unsupported = Send(done => Actions.UpdateData(new Team(), typeof(Team), done));
        Server.Save(saveRemote: false);

        var saved = Prefs.GetObject<Player>(PrefKeys.Player)!;
        // The 2.9 sent is stored as 2: the fraction is cut off, not rounded.
        Assert.Equal((2L, "Wick"), (saved.Account.Resources.HC, saved.Profile.name));
        Assert.Equal((12L, 3f), (saved.ServiceData.JoinTimestamp, saved.Mana.Value));
        Assert.Equal((2, "DataUpdateRequestHandler - unsupported type Team"), (unsupported.Code, unsupported.Error));
    }

    private sealed class StrangeRequest : ActionRequest;
}

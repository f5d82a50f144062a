/*
 * Checks how time away from the game is measured, paid and credited. StartRuda stamps the
 * departure, the test moves the clock, and Return asks the Idler for its answer. One absence feeds
 * healing, the idle reward and the revival timers, and it must count once for each.
 */
using Ruda;

namespace Lanternfall.Game.Tests;

public sealed class AbsenceTests : ServerTest
{
    private IIdler Idler => Game.Session.Idler;

    /// <summary>
    /// Healing already happens at 60,000 ms, but payment needs more than that and a fight index of
    /// at least 1. After 30,000 ms there is neither.
    /// </summary>
    [Theory]
    [InlineData(30_000, 1, false, false)]
    [InlineData(60_000, 1, true, false)]
    [InlineData(60_001, 1, true, true)]
    [InlineData(60_001, 0, true, false)]
    public void A_longer_absence_heals_and_then_pays(int away, int fight, bool healed, bool paid)
    {
        Start(player => player.GoToFight(fight), world => world.Settings.RudaMinimalFightIndex = 1);
        Actions.SetUnitHP(Brannock, 1);
        Idler.StartRuda();
        Game.Clock.Advance(TimeSpan.FromMilliseconds(away));

        var answer = Return();

        Assert.Equal((away, healed, paid), (Idler.TimeInLastSuspend, Hero.HP > 1, answer?.Reward is not null));
        // The first return uses up the absence, so a second one has nothing to answer.
        Assert.Null(Return());
    }

    [Fact]
    public void An_absence_runs_on_until_a_battle_frame_has_run()
    {
        Start();
        Game.RunTimers();
        Game.Step();
        Game.Stage.SetPaused(true);
        Game.Clock.Advance(TimeSpan.FromMinutes(10));
        Game.Restart(away: TimeSpan.FromMinutes(20));
        Game.Restart(away: TimeSpan.FromMinutes(30));

        // The paused time and both restarts add up, 10 + 20 + 30 minutes, because no battle frame
        // ran in between to end the absence.
        Assert.Equal(60, Return()!.RudaTime / 60_000);

        Idler.StartRuda();
        Game.RunTimers();
        // These frames end the earlier absence, so only the two seconds that follow are counted.
        Game.Run(5);
        Game.GoAway(TimeSpan.FromSeconds(2));
        Return();
        Assert.Equal(2, Idler.TimeInLastSuspend / 1000);
    }

    [Theory]
    [InlineData(4000, 4000)]
    [InlineData(-4000, 0)]
    public void An_absence_counts_towards_a_revival_once_and_never_backwards(int away, long credited)
    {
        Start();
        Actions.SetUnitHP(Brannock, 0);
        Actions.KnockOutUnit(Brannock);
        Idler.StartRuda();
        Game.Clock.Advance(TimeSpan.FromMilliseconds(away));
        Return();

        Game.RunTimers().Deactivate();
        // The timers start a second time to show that the absence is not added again: 4000 must
        // not become 8000. A negative span adds 0.
        Game.RunTimers();

        Assert.Equal(credited, Player.Timers.Values.Single().ManualTimeCounter);
    }

    [Fact]
    public void A_suppressed_return_keeps_the_stamp_and_only_five_returns_are_remembered()
    {
        Start();
        for (var i = 0; i < 6; i++)
        {
            Game.GoAway(TimeSpan.FromMinutes(2));
            // The flag holds back one return only. The next gets its answer, which shows that the
            // departure stamp was kept.
            Prefs.Save(PrefKeys.SupressRudaResolve, true);
            Assert.Null(Return());
            Assert.NotNull(Return());
        }

        var remembered = Player.ServiceData.RudaData.RudaResolveTimeStamps;
        // Six returns were paid and five are kept, with the newest at the end.
        Assert.Equal((5, WallClock.UnixMilliseconds), (remembered.Count, remembered[^1].Value.LocalTime));
    }

    /// <summary>
    /// Fails unless the callback has run exactly once by the time ReturnFromRuda is back; the
    /// answer itself may be null.
    /// </summary>
    private ReturnFromRudaResponse? Return()
    {
        List<ReturnFromRudaResponse?> answers = [];
        Idler.ReturnFromRuda(answers.Add);
        return Assert.Single(answers);
    }
}

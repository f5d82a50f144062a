/*
 * Covers mana, quest slots, timers, ad limits and idle rewards when the time between two stamps is
 * below zero. The tests either shift the server's clock or save stamps that lie a month ahead,
 * then read the values through the session's helper or send the return action. The expected result
 * is that of no time gone by: stored amounts stay, and waits show their full length.
 */
using Ruda;
using Ruda.Data;
using Ruda.Server;
using Ruda.Shop;
using Ruda.User;

namespace Lanternfall.Game.Tests;

/// <summary>Clocks that disagree, or were set back, make spans that come out negative: they earn nothing and take nothing.</summary>
public sealed class ClockBehindTests : ServerTest
{
    /// <summary>
    /// Thirty days in milliseconds. The long literal matters, because the product of 2,592,000,000
    /// does not fit an int.
    /// </summary>
    private const long Month = 30L * 24 * 60 * 60 * 1000;

    [Fact]
    public void A_backend_clock_a_month_behind_leaves_the_mana_where_it_was()
    {
        TimeUtils.localOffsetProvider = new NoOffset();
        try
        {
            Start(player => player.Player.Mana.Value = 40);
            TimeUtils.serverOffsetProvider = Server;
            // The mana was stamped at the start, before this update, so its stamp now lies a month
            // ahead of the server's time.
            Server.HandleServerTimeUpdated(TimeUtils.UnixTimeNowMilliseconds() - Month);

            Assert.InRange(Game.Session.Helper.GetCurrentMana(), 40f, 41f);
            Game.Clock.Advance(TimeSpan.FromSeconds(10));
            // Refilling goes on from the moment of the shift: ten seconds at 2 mana each turn 40
            // into 60. The range leaves room for up to half a second more.
            Assert.InRange(Game.Session.Helper.GetCurrentMana(), 60f, 61f);
        }
        finally
        {
            // The providers are static and would carry over into other tests if they were left
            // set.
            TimeUtils.localOffsetProvider = TimeUtils.serverOffsetProvider = null;
        }
    }

    [Fact]
    public void Stamps_from_the_future_count_as_no_time_gone_by()
    {
        var future = TimeUtils.CreateTimeStamp();
        future.Add(Month);
        var ads = new AdProductDefinition { Type = AdProductType.mana, LimitDuration = 1, LimitCount = 1 };
        Start(player =>
        {
            // Each record gets its own clone, so moving one stamp cannot move the others.
            player.Player.Mana = new Mana { Value = 40, LastTimeStamp = future.Clone() };
            player.Player.Quests.QuestSlotCounter = 0;
            player.Player.Quests.CooldownTimer = future.Clone();
            player.Player.Timers["HyperPotion"] = new Timer { Type = TimerType.HyperPotion, UseAbsoluteTime = true, Duration = 1000, StartTimeStamp = future.Clone() };
            player.Player.AdsCounter.AdTypes[AdProductType.mana] = new AdWatch { StartTimeStamp = future.Clone(), WatchedAdsCounter = 1 };
        });
        var helper = Game.Session.Helper;

        Assert.Equal(40f, helper.GetCurrentMana());
        // No slot has refilled and the wait is a whole hour, not an hour plus a month.
        Assert.Equal((0, 3_600_000L), (helper.Quests.GetAvailableQuestCounter(), helper.Quests.GetTimeToNextQuestAvailable()));
        Assert.Equal(1000L, Helper.GetTimerTimeLeft(Player.Timers["HyperPotion"]));
        // A LimitDuration of 1 means one hour here, and all of it remains.
        Assert.Equal(3_600_000L, helper.RemaingTimeToWatchProductAd(ads));
    }

    [Fact]
    public void Mana_is_never_shown_or_stored_outside_nothing_and_its_maximum()
    {
        Start(player => player.Player.Mana.Value = -5_178_840);
        Assert.Equal(0f, Game.Session.Helper.GetCurrentMana());

        Player.Mana.Value = 500;
        // Reading clamps a stored value to between 0 and 100.
        Assert.Equal(100f, Game.Session.Helper.GetCurrentMana());

        // Storing clamps as well, so the field itself holds 0 and not -3.
        Player.SetMana(-3);
        Assert.Equal(0f, Player.Mana.Value);
    }

    [Fact]
    public void A_negative_absence_pays_nothing_and_moves_nowhere()
    {
        // The minimal fight index of 0 lets fight 1 qualify, so only the negative span can keep
        // the reward empty.
        Start(player => player.GoToFight(1), world => world.Settings.RudaMinimalFightIndex = 0);
        var gold = Wallet.Gold;

        var answer = Send(done => Actions.ReturnFromRuda(TimeUtils.CreateTimeStamp(), -Month, done));

        // A reward object still comes back, with zero in each field checked, so callers get an
        // empty reward and not null.
        var reward = Assert.IsType<ReturnFromRudaResponse>(answer).Reward!;
        Assert.Equal((0d, 0, 0f), (reward.Resources.Gold, reward.FightsJumped, reward.SecondsAway));
        Assert.Equal((gold, 1), (Wallet.Gold, Player.Progress.Fight));
    }

    /// <summary>
    /// Reports itself as usable with a shift of 0, so the local clock counts exactly as it is.
    /// </summary>
    private sealed class NoOffset : ITimeOffsetProvider
    {
        public bool CanUseTimeOffset() => true;

        public long TimeOffset() => 0;
    }
}

/*
 * Checks when the fairy comes out and what collecting it pays. Waits are measured by
 * SecondsUntilOut, which steps the battle by whole real seconds until the coming-out event.
 * StartWithFairy runs that once, so its tests begin with the fairy already out and its activator
 * in the fairy field.
 */
using Lanternfall.Engine.Platform;
using Ruda.Battle;
using Ruda.Data;
using Vt.Sl;

namespace Lanternfall.Game.Tests;

public sealed class FairyTests : BattleTest
{
    private IFairyActivator? fairy;

    [Theory]
    [InlineData(0, null)]
    [InlineData(1, 20.0)]
    public void A_fairy_waits_for_its_fight_unless_the_player_has_prestiged(int prestige, double? comesOutAfter)
    {
        Start(player => player.Player.Progress.Prestige = prestige);
        Assert.Equal(comesOutAfter, SecondsUntilOut());
    }

    [Fact]
    public void A_collected_fairy_pays_and_returns_when_an_ignored_one_would()
    {
        StartWithFairy(_ => { });
        // Ignored, the fairy comes out again after 30 seconds. Collected after 5, it keeps the
        // same rhythm: 5 + 1 + 24 = 30.
        Assert.Equal(30, SecondsUntilOut());
        Battle.Update(0f, 5f);
        fairy!.ActivateFairy();
        Battle.Update(0f, 1f);
        Assert.True(Gold > 0);
        Assert.Null(Host.Offer);
        Assert.Equal(24, SecondsUntilOut());
    }

    [Theory]
    [InlineData(AdsResult.Finished, 5)]
    [InlineData(AdsResult.Skipped, 0)]
    [InlineData(null, 0)]
    public void An_ad_reward_is_paid_only_for_a_finished_ad_and_the_answer_restarts_the_wait(AdsResult? result, long gems)
    {
        var ads = new ReadyAds(result);
        (Game.Host.Ads, Host.Ads) = (ads, ads);
        // With no common rewards, the ad is all that can be drawn.
        StartWithFairy(definition => (definition.AdRewardWeight, definition.CommonRewards) = (1, []));
        fairy!.ActivateFairy();
        Battle.Update(0f, 1f);
        var offer = Assert.NotNull(Host.Offer);
        (result is null ? offer.Close : offer.WatchAd)();
        Assert.Equal(gems, Player.Account.Resources.HC);
        Assert.Empty(Player.FairyGeneratedRewards);
        // Counted from the answer, and so 20 as for a first visit, not what is left of the 30.
        Assert.Equal(20, SecondsUntilOut());
    }

    private void StartWithFairy(Action<FairyDefiniton> change)
    {
        Start(
            player => player.Player.Progress.Prestige = 1,
            world => change(world.Fairies["MothGold"]),
            events => events.FairyCreated += args => fairy = args.FairyActivator);
        SecondsUntilOut();
    }

    /// <summary>Real seconds, while game time stands still.</summary>
    private double? SecondsUntilOut()
    {
        var isOut = false;
        // Subscribed on each call, so only a coming-out after the call counts.
        Events.FairyActivated += _ => isOut = true;
        for (var seconds = 1; seconds < 100; seconds++)
        {
            Battle.Update(0f, 1f);
            if (isOut)
            {
                return seconds;
            }
        }

        return null;
    }

    private sealed class ReadyAds(AdsResult? result) : IAds, IRewardedAds
    {
        /// <summary>
        /// Answers before it returns. A null result fails the test, since a closed offer must show
        /// no ad.
        /// </summary>
        public void ShowAd(Action<AdsResult>? finished, string zone) => finished?.Invoke(Assert.NotNull(result));

        public void Show(string? placement, Action<AdOutcome> closed) => Assert.Fail("The battle shows ads through its host");

        public bool IsReady() => true;

        public bool IsReady(string? placement) => true;

        public void Initialize() { }

        public void Initialize(string gameId, bool testMode) { }
    }
}

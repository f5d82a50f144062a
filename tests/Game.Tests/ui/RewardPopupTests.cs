/*
 * Plays the reward popups from first showing to collect or decline, and checks the player's
 * account, message list and callbacks after each. AtStage starts a battle at a chosen stage with
 * gifts claimed up to a given one, so that unwanted gift popups stay away. NextGift waits for a
 * gift popup, while Catch and CatchMoth wait for a flying moth and click it. Some tests wait for
 * the game to open a popup, and others call its Show method with their own data and callbacks.
 */
using Lanternfall.Workbench;
using Ruda;
using Ruda.Data;
using Ruda.Server.Local;
using Ruda.Ui;
using Ruda.User;
using Vt.Sl;

namespace Lanternfall.Game.Tests;

/// <summary>The gift, idle reward, chest and moth popups in a running battle on the shipped world.</summary>
public sealed class RewardPopupTests
{
    [Fact]
    public void Gifts_come_one_after_another_the_box_bursts_into_each_and_a_collect_confirms_only_its_own()
    {
        // Stage 4 with gifts claimed up to 2 leaves two gifts waiting, and the first shown is that
        // of stage 3.
        using var game = AtStage(4, claimed: 2);
        Assert.Contains("Fennel", game.Player.Team.UnlockedUnits);
        Assert.Equal(2, game.Player.Messages.List.Count(message => message.Type == MessageType.Gift));

        var first = NextGift(game);
        // The reward is already there but its canvas is off until the box bursts, so the test
        // waits for the canvas before reading on.
        Assert.False(first.CurrentRewardItem!.GetComponent<Canvas>()!.Enabled);
        game.RunUntil(() => first.CurrentRewardItem.GetComponent<Canvas>()!.Enabled, limitSeconds: 2);
        Assert.Equal(("FENNEL", "YOU EARNED", "3"), (first.CurrentRewardItem.counter.Value, first.CurrentRewardItem.title!.Value, first.view.stageReachedText!.Value));

        game.Click("GiftRewardWindowLight/Panel/CollectButton");
        var second = NextGift(game);
        // Each gift gets a popup of its own; the first is not refilled.
        Assert.NotSame(first, second);
        Assert.Equal("THE WAYSIDE SHOP", second.CurrentRewardItem!.counter.Value);
        // Collecting the first gift must remove its own message and leave the second one waiting.
        Assert.Single(game.Player.Messages.List, message => message.Type == MessageType.Gift);

        game.RunUntil(() => second.CurrentRewardItem.GetComponent<Canvas>()!.Enabled, limitSeconds: 2);
        game.Click(second.view.confirmButton);
        game.Run(1);
        Assert.DoesNotContain(game.Player.Messages.List, message => message.Type == MessageType.Gift);
        Assert.False(game.IsShown("GiftRewardWindowLight"));
    }

    /// <summary>
    /// 1500 is written as "1.5K", then an X and the name. An amount of 0 drops the number and the
    /// X, for gifts that are not counted.
    /// </summary>
    [Theory]
    [InlineData(1500, "1.5KX GEMS")]
    [InlineData(0, "GEMS")]
    public void A_gift_names_its_amount_in_suffix_notation_before_its_name(double amount, string shown)
    {
        using var game = AtStage(5, claimed: 5);
        var popup = GiftRewardWindowController.Show(new GiftRewardWindowParam(
            new Gift { Amount = amount, Name = "STR_GIFT_NAME_GEMS", Icon = "Gift_hc", Stage = 10 }, null, null));
        // The stage shown is the gift's own 10, not the 5 at which the game stands.
        Assert.Equal((shown, "10"), (popup.CurrentRewardItem!.counter.Value, popup.view.stageReachedText!.Value));
        Assert.Equal("Gem", popup.CurrentRewardItem.icon!.Sprite!.Name);
    }

    [Fact]
    public void Coming_back_eight_hours_later_shows_the_idle_reward_once_and_collecting_confirms_it()
    {
        // With gifts claimed up to the current stage, no gift popup can come before the idle
        // reward.
        using var game = AtStage(5, claimed: 5);
        game.Restart(away: TimeSpan.FromHours(8));
        game.Play();
        game.RunUntil(() => game.IsShown("RudaRewardWindow"), limitSeconds: 5);
        var popup = RudaRewardWindowController.Instance!;
        Assert.Equal("WELCOME BACK!", popup.view.titleText.Value);
        Assert.StartsWith("8 HOURS", popup.view.rudaText.Value);
        // The reward travels as JSON inside a single message, which stays in the list until the
        // player collects.
        var message = Assert.Single(game.Player.Messages.List, message => message.Type == MessageType.RudaReward);
        var reward = Utils.DefaultJsonSerializer.FromJson<RudaReward>(message.Data);
        Assert.True(reward.Resources.Gold > 0);
        // Gives the reward lines time to appear before each is checked for being active.
        game.Run(1.5);
        Assert.All(popup.view.rewardContainer.Children, line => Assert.True(line.SceneObject.ActiveSelf));
        Assert.Equal("Gold", popup.view.rewardContainer.GetChild(0).SceneObject.GetComponent<RudaRewardItem>()!.icon!.Sprite!.Name);

        game.Click(popup.view.collectButton);
        // Checked with no time run in between: the button must go dead at once, so a second click
        // cannot collect again.
        Assert.False(popup.view.collectButton.Interactable);
        game.Run(1.5);
        Assert.Null(RudaRewardWindowController.Instance);
        Assert.DoesNotContain(game.Player.Messages.List, message => message.Type == MessageType.RudaReward);

        // This restart has no time away and the message is confirmed, so nothing may be shown
        // again.
        game.Restart();
        game.Play();
        game.Run(3);
        Assert.False(game.IsShown("RudaRewardWindow"));
    }

    /// <summary>
    /// Just 1 takes the singular; 0 and 2 both read "WAVES". The source picks the title, whatever
    /// the number of waves.
    /// </summary>
    [Theory]
    [InlineData(0, RudaRewardSource.Away, "0 WAVES", "WELCOME BACK!")]
    [InlineData(1, RudaRewardSource.TimeSkip, "1 WAVE", "FORTY WINKS LATER")]
    [InlineData(2, RudaRewardSource.Away, "2 WAVES", "WELCOME BACK!")]
    public void The_idle_reward_counts_its_waves_and_names_its_source(int jumped, string source, string waves, string title)
    {
        using var game = AtStage(5, claimed: 5);
        var reward = new RudaReward { FightsJumped = jumped, SecondsAway = 30, Source = source };
        var popup = RudaRewardWindowController.Show(new RudaRewardWindowParameter(reward, null, null));
        Assert.Equal((waves, title, "30 SECONDS"), (popup.view.stagesText.Value, popup.view.titleText.Value, popup.view.rudaText.Value));
    }

    [Fact]
    public void An_empty_idle_reward_closes_the_frame_after_collecting_and_confirms_once_and_quitting_with_it_open_clears_the_marker()
    {
        using var game = AtStage(5, claimed: 5);
        var (confirmed, destroyed) = (0, 0);
        // The first callback counts confirmations and the second the end of the popup, which may
        // come later.
        var popup = RudaRewardWindowController.Show(new RudaRewardWindowParameter(
            new RudaReward { Source = RudaRewardSource.Away }, () => confirmed++, () => destroyed++));
        game.Run(0.5);
        Assert.Equal(0, popup.view.rewardContainer.ChildCount);
        game.Click(popup.view.collectButton);
        // With no reward lines there is nothing to play out, so two frames are enough to confirm
        // and close.
        game.Step(2);
        Assert.Equal((1, false), (confirmed, popup.view.IsOpen));
        game.Run(1);
        // The popup is destroyed after it has closed, and that must not confirm a second time.
        Assert.Equal((1, 1), (confirmed, destroyed));

        var prefs = Root.Resolve<IPrefs>();
        // The test sets the marker itself. Quitting with the window still open must remove it, or
        // it would carry over into the next run.
        prefs.Save(PrefKeys.SupressRudaResolve, true);
        RudaRewardWindowController.Show(new RudaRewardWindowParameter(new RudaReward(), null, null));
        game.Stage.Quit();
        Assert.False(prefs.HasKey(PrefKeys.SupressRudaResolve));
    }

    [Fact]
    public void A_moth_that_asks_for_an_ad_pays_after_one_is_watched_and_nothing_when_declined()
    {
        var world = GameDriver.ShippedWorld();
        // Leaves this moth a single gem reward that asks for an ad, and a short cooldown so that a
        // second one comes soon.
        var moth = world.Fairies["MothGold"];
        (moth.CommonRewards, moth.AdRewards, moth.Cooldown) = ([], [moth.AdRewards.Single(reward => reward.RewardType == "hc")], 5);
        // A minimum of -1 lies below every stage index, so the stage cannot rule the reward out.
        moth.AdRewards[0].MinReachedStage = -1;
        // The fight given here takes the place of the stage lookup and starts the battle where
        // this moth becomes active.
        using var game = AtStage(5, claimed: 5, world, fight: moth.ActiveFromFight);
        var gems = game.Player.Account.Resources.HC;

        var popup = CatchMoth(game);
        Assert.Equal(("5", "This moth mistook gems for tiny lamps."), (popup.view.amountText.Value, popup.view.descriptionText.Value));
        game.Click("FairyChestInfoWindow/Panel/Row/WatchAdButton");
        // Waits the full length of the ad and a little more before FinishButton is pressed.
        game.Run(AdInterludeController.Seconds + 0.5);
        game.Click("FinishButton");
        game.Run(0.5);
        Assert.Equal(gems + 5, game.Player.Account.Resources.HC);

        CatchMoth(game);
        game.Click("FairyChestInfoWindow/Panel/Row/NoThanksButton");
        game.Run(0.5);
        // Still 5 above the start: the second moth was declined and paid nothing.
        Assert.Equal(gems + 5, game.Player.Account.Resources.HC);
        // Declining must also clear the reward generated for the moth, or it would be left
        // pending.
        Assert.Empty(game.Player.FairyGeneratedRewards);
        Assert.False(game.IsShown("FairyChestInfoWindow"));
    }

    [Fact]
    public void A_moth_with_a_common_reward_pays_at_once_without_a_popup()
    {
        var world = GameDriver.ShippedWorld();
        // An ad weight of 0 and one common gem reward make the outcome certain, so each catch adds
        // exactly 1.
        var moth = world.Fairies["MothGold"];
        (moth.CommonRewards, moth.AdRewardWeight, moth.Cooldown) = ([moth.CommonRewards.Single(reward => reward.RewardType == "hc")], 0, 5);
        moth.CommonRewards[0].MinReachedStage = -1;
        using var game = AtStage(5, claimed: 5, world, fight: moth.ActiveFromFight);
        var gems = game.Player.Account.Resources.HC;
        Catch(game);
        game.Run(1);
        Assert.Equal(gems + 1, game.Player.Account.Resources.HC);
        Catch(game);
        game.Run(1);
        Assert.Equal(gems + 2, game.Player.Account.Resources.HC);
        Assert.False(game.IsShown("FairyChestInfoWindow"));
    }

    [Fact]
    public void A_second_moth_reward_waits_for_no_popup_and_a_chest_is_described_from_its_sheet()
    {
        using var game = AtStage(5, claimed: 5);
        var calls = 0;
        var reward = new FairyRewardCollected("sc", 12400, "MothGold", "MothGold", WrittenToAccount: false);
        Assert.NotNull(FairyChestInfoWindowController.Show(new FairyChestInfoWindowParam(reward, () => calls++, () => calls++)));
        // While the first popup is open a second Show gives null. Its callbacks would add 10, so
        // the final count of 1 shows that they never ran and that just one of the first popup's
        // did.
        Assert.Null(FairyChestInfoWindowController.Show(new FairyChestInfoWindowParam(reward, () => calls += 10, () => calls += 10)));
        game.Run(0.5);
        Assert.Equal("12.4K", game.TextOf("FairyChestInfoWindow/Panel/Amount"));
        game.Click("FairyChestInfoWindow/Panel/Row/NoThanksButton");
        game.Run(0.5);
        Assert.Equal(1, calls);

        var chest = ChestInfoWindowController.Show(new ChestInfoWindowParam("QuestChestSilver"));
        game.Run(0.5);
        Assert.Equal(("THANK-YOU CHEST", "Gold, gems and something worth the trouble."), (chest.view.chestName.Value, chest.view.chestDesc.Value));
        Assert.Equal("ChestSilver", chest.view.chestIcon.Sprite!.Name);
        game.Escape();
        game.Run(0.5);
        Assert.False(game.IsShown("ChestInfoWindow"));
    }

    /// <summary>
    /// Waits up to five seconds for an open gift popup. Single then fails if two are open at once,
    /// which guards the rule that gifts come one after another.
    /// </summary>
    private static GiftRewardWindowController NextGift(GameDriver game)
    {
        game.RunUntil(() => game.Stage.FindAll<GiftRewardWindowController>().Any(popup => popup.view is { IsOpen: true }), limitSeconds: 5);
        return game.Stage.FindAll<GiftRewardWindowController>().Single(popup => popup.view.IsOpen);
    }

    /// <summary>
    /// For moths whose reward asks the player first. The last half second lets the popup finish
    /// opening before its buttons are used.
    /// </summary>
    private static FairyChestInfoWindowController CatchMoth(GameDriver game)
    {
        Catch(game);
        game.RunUntil(() => game.IsShown("FairyChestInfoWindow"), limitSeconds: 3);
        game.Run(0.5);
        return game.Find<FairyChestInfoWindowController>();
    }

    private static void Catch(GameDriver game)
    {
        // A moth can be caught while its box is enabled and it is in the Fly state; other states
        // are passed over.
        static bool Flying(Ruda.Vis.FairyComponent moth) => moth.box.Enabled && moth.animator.StateName == "Fly";
        // The limit of 30 seconds leaves ample room for the 5-second cooldown that the tests set.
        game.RunUntil(() => game.Stage.FindAll<Ruda.Vis.FairyComponent>().Any(Flying), limitSeconds: 30);
        game.Run(0.5);
        // The moth is looked up again after the wait, so the click goes to one that is flying at
        // that moment.
        game.Click(game.Stage.FindAll<Ruda.Vis.FairyComponent>().First(Flying).box.SceneObject);
    }

    /// <summary>
    /// Without a fight, the first fight of the given stage is used. A given fight wins and the
    /// stage is then ignored. The claimed value is the last stage whose gift counts as taken, so
    /// the stages after it still owe theirs.
    /// </summary>
    private static GameDriver AtStage(int stage, int claimed, World? world = null, int? fight = null) => GameDriver.InBattle(
        start =>
        {
            start.GoToFight(fight ?? start.World.Fights.FindIndex(candidate => candidate.Stage == stage));
            start.Player.Gifts.LastStageClaimedGift = claimed;
        },
        world);
}

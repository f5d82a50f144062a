/*
 * Clicks through rekindling, the reset that pays embers and starts a new run, and through the
 * windows around it: the tab with its upgrades, the confirmation, the first choice of the new run
 * and the statistics. A test prepares a FixturePlayer, starts a GameDriver on it and runs time
 * between clicks so that windows can open and close. What the windows show is then compared with
 * the player's account and the world's data. Open is the short way to a game with the tab already
 * open; the longer tests start in battle and open the tab themselves.
 */
using System.Globalization;
using Lanternfall.Workbench;
using Ruda;
using Ruda.Data;
using Ruda.Ui;

namespace Lanternfall.Game.Tests;

/// <summary>The rekindling road on the shipped world, clicked through from the tab to the first upgrade of the new run.</summary>
public sealed class PrestigeTests
{
    /// <summary>
    /// Common path of the two choices, the plain one and the doubled one, each with its own amount
    /// and button below it.
    /// </summary>
    private const string Confirmation = "PrestigeConfirmationWindow/Panel/Choices";
    /// <summary>
    /// Needed to reach the private field behind an event, from which the handlers are counted.
    /// </summary>
    private const System.Reflection.BindingFlags Private = System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_rekindling_leads_through_the_first_choice_into_a_new_run_where_an_upgrade_is_bought_and_counts(bool doubled)
    {
        using var game = GameDriver.InBattle(start =>
        {
            // Gives the first choice a second hero, so that the test can pick one that is not
            // preselected.
            start.UnlockHero("Marisol");
            // Enough for the doubled choice, which costs 150 and leaves 50; the plain one has to
            // leave all 200.
            start.Wallet.HC = 200;
            start.GoToFight(Stage(start.World, 34));

            // Claimed on the way, so that no gift popup covers the choice.
            start.Player.Gifts.LastStageClaimedGift = 34;
        });
        // Worked out before any click, because it depends on the current fight and the rekindling
        // moves the player to another one.
        var reward = game.Session.Helper.Evaluator.GetValue(
            Ruda.Battle.Eval.EvaluatedType.PrestigeGemsReward, new Ruda.Battle.Eval.FightParam(game.Session.Helper.CurrentFight));
        game.Click(TabNames.Prestige);
        game.Run(0.5);
        game.Click(PrestigeWindowView.PrestigeButtonName);
        game.Run(0.5);
        Assert.Equal(((long)reward).ToString(CultureInfo.InvariantCulture), game.TextOf(Confirmation + "/Prestige/Embers/Amount"));
        // The reward is cut to a whole number first and doubled after: 12.7 would read 12 and 24,
        // not 25. The expected balance below is built in the same order.
        Assert.Equal(((long)reward * 2).ToString(CultureInfo.InvariantCulture), game.TextOf(Confirmation + "/DoublePrestige/Embers/Amount"));

        var (embersBefore, gemsBefore) = ((long)game.Player.Account.Resources.PrestigeGem, game.Player.Account.Resources.HC);
        game.Click(Confirmation + (doubled ? "/DoublePrestige/DoublePrestigeButton" : "/Prestige/PrestigeButton"));
        // The click only starts the show. The count is still 0 here and goes up when the
        // rekindling is sent, within the 4 s allowed below.
        Assert.Equal(0, game.Player.Progress.Prestige);
        game.RunUntil(() => game.Player.Progress.Prestige == 1, limitSeconds: 4);
        game.WaitForBattle();
        var embers = embersBefore + ((long)reward * (doubled ? 2 : 1));
        // Embers and gems are compared together, so a doubled reward without its price fails, and
        // so does a price without the doubling.
        Assert.Equal((embers, gemsBefore - (doubled ? 150L : 0L)), ((long)game.Player.Account.Resources.PrestigeGem, game.Player.Account.Resources.HC));

        // The new run starts empty, and the first choice fills it.
        game.RunUntil(() => game.IsShown("AfterPrestigeWindow"), limitSeconds: 2);
        game.Run(0.5);
        var choice = game.Find<AfterPrestigeWindowController>();
        // The first hero is selected when the window opens, and picking another has to move both
        // the name and the check mark.
        Assert.Equal("BRANNOCK", choice.view.selectedUnitNameTF.Value);
        var marisol = choice.UnitItems.Single(item => item.Id == "Marisol");
        game.Click(marisol.button);
        Assert.Equal("MARISOL", choice.view.selectedUnitNameTF.Value);
        Assert.True(marisol.checkMark.SceneObject.ActiveInHierarchy);
        Assert.False(choice.UnitItems[0].checkMark.SceneObject.ActiveInHierarchy);
        game.Click("AfterPrestigeWindow/Panel/BeginQuestButton");
        game.Run(1);
        // The hero picked in the window, not the preselected one, now stands in the first slot.
        Assert.Equal("Marisol", game.Player.Team.Slots[0].EquippedUnit);
        Assert.Single(game.Player.Spells.EquippedSpells);

        // Then the tab opens by itself, to spend the embers.
        var tab = game.Find<PrestigeWindowController>();
        Assert.True(tab.view.IsOpen);
        // The new run has only begun, so it cannot be rekindled again yet.
        Assert.False(tab.view.prestigeButton.Interactable);
        // Taken before the purchase, as the base for the factor of 1.5 checked below.
        var dps = game.Session.Helper.ComputeTeamDPS(FightType.Normal);
        var damage = tab.UpgradeItems.Single(item => item.Id == "EmberDamage_1");
        game.Click(damage.buyButton);
        game.Run(0.5);
        Assert.Contains("EmberDamage_1", game.Player.PrestigeUpgrades);
        // The price is read from the world's data, so the check holds when the upgrade is priced
        // anew.
        Assert.Equal(embers - (long)game.Session.World.PrestigeUpgrades.Single(upgrade => upgrade.Id == "EmberDamage_1").PrestigeGems, (long)game.Player.Account.Resources.PrestigeGem);
        Assert.Equal(dps * 1.5, game.Session.Helper.ComputeTeamDPS(FightType.Normal), 6);
        // The bought card goes away and the next upgrade of its chain takes its place in the list.
        Assert.True(damage.IsDestroyed);
        Assert.Contains(tab.UpgradeItems, item => item.Id == "EmberDamage_2");
    }

    /// <summary>
    /// Escape at every frame of the show, from the frame of the choice on; the cross clicked at every frame; the battle built anew
    /// under it, as when the time away jumps fights; the window closed by its manager halfway.
    /// </summary>
    [Theory]
    [InlineData("escape")]
    [InlineData("cross")]
    [InlineData("rebuilt")]
    [InlineData("quit")]
    public void A_chosen_rekindling_is_always_sent_once_whatever_comes_during_its_show(string careless)
    {
        using var game = GameDriver.InBattle(start =>
        {
            start.GoToFight(Stage(start.World, 34));
            start.Player.Gifts.LastStageClaimedGift = 34;
        });
        var reward = (long)game.Session.Helper.Evaluator.GetValue(
            Ruda.Battle.Eval.EvaluatedType.PrestigeGemsReward, new Ruda.Battle.Eval.FightParam(game.Session.Helper.CurrentFight));
        // The balance after exactly one plain reward; a rekindling lost or sent twice would miss
        // it.
        var embers = (long)game.Player.Account.Resources.PrestigeGem + reward;
        game.Click(TabNames.Prestige);
        game.Run(0.5);
        game.Click(PrestigeWindowView.PrestigeButtonName);
        game.Run(0.5);
        var popup = game.Find<PrestigeConfirmationWindowController>();
        // Kept as a point on the screen, so that the loop can go on clicking there whatever state
        // the popup is in.
        var cross = game.Find("PrestigeConfirmationWindow/Panel/CloseButton").Transform.WorldRect.Center;

        // The click is made by hand from a press and a release, so that the Escape can be added
        // before the next step.
        game.Press(Confirmation + "/Prestige/PrestigeButton");
        game.Stage.Input.ReleasePointer();
        if (careless == "escape")
        {
            // In the frame of the click, after it: an Escape before it would take the popup away from under the pointer.
            game.Stage.Input.PressKey(Lanternfall.Engine.Key.Escape);
        }

        game.Step();
        game.Stage.Input.ReleaseKey(Lanternfall.Engine.Key.Escape);
        // The popup has to stay open for 2.4 s of played time from the click; closing is accepted
        // only after that.
        var shownUntil = game.Played + TimeSpan.FromSeconds(2.4);
        // Ends as soon as the rekindling has counted. The limit of 100 frames keeps a lost one
        // from looping for ever, and the checks after the loop then decide.
        for (var frame = 0; frame < 100 && game.Player.Progress.Prestige == 0; frame++)
        {
            Assert.True(popup.view.IsOpen || game.Played >= shownUntil, $"Closed at frame {frame}");
            switch (careless)
            {
                case "escape":
                    game.Escape();
                    break;
                case "cross":
                    game.ClickAt(cross);
                    break;
                // Matches at frame 30 only, in the middle of the show. At other frames "rebuilt"
                // and "quit" fall to the default and just step.
                case "rebuilt" when frame == 30:
                    game.Find<BattleState>().Restart();
                    break;
                case "quit" when frame == 30:
                    game.Restart();
                    game.Play();
                    break;
                default:
                    game.Step();
                    break;
            }
        }

        game.WaitForBattle();
        Assert.Equal((1, embers), (game.Player.Progress.Prestige, (long)game.Player.Account.Resources.PrestigeGem));
        game.RunUntil(() => game.IsShown("AfterPrestigeWindow"), limitSeconds: 3);
        // Checked a second time once the next window is up, to catch a second sending that comes
        // late.
        Assert.Equal((1, embers), (game.Player.Progress.Prestige, (long)game.Player.Account.Resources.PrestigeGem));
    }

    [Fact]
    public void The_first_choice_of_a_new_run_keeps_every_hero_and_spell_inside_its_panel_when_all_are_unlocked()
    {
        using var game = GameDriver.InBattle(start =>
        {
            // Heroes the player already owns are left out, so that none is unlocked twice.
            foreach (var id in start.World.Units.Keys.Where(id => start.Player.Team.Units.All(hero => hero.Id != id)))
            {
                start.UnlockHero(id);
            }

            start.Player.Spells.UnlockedSpells = [.. start.World.SliderSpells.Keys];
        });
        // Opened directly, since the layout does not depend on how the run began and a rekindling
        // would only take time.
        AfterPrestigeWindowController.Show();
        game.Run(1);
        var choice = game.Find<AfterPrestigeWindowController>();
        var panel = game.Find("AfterPrestigeWindow/Panel").Transform.WorldRect;
        Assert.Equal(game.Session.World.Units.Count, choice.UnitItems.Count);
        // Two opposite corners inside the panel mean that the whole item is inside. The message
        // names the item and both rectangles.
        Assert.All(choice.UnitItems.Concat(choice.SpellItems), item =>
        {
            var rect = item.Transform.WorldRect;
            Assert.True(panel.Contains(rect.Min) && panel.Contains(rect.Max), $"{item.Id} at {rect} is outside the panel at {panel}");
        });

        // The last of the heroes can be picked like the first.
        game.Click(choice.UnitItems[^1].button);
        Assert.True(choice.UnitItems[^1].checkMark.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_tab_lists_upgrades_cheapest_first_and_a_bought_one_makes_way_for_the_next_of_its_chain()
    {
        // Given out of order, so that placing the cards in the world's order would not sort them.
        double[] prices = [40, 10, 30, 20];
        var world = GameDriver.ShippedWorld();
        var template = world.PrestigeUpgrades[0];
        // Replaces the shipped upgrades by four free-standing ones, Up_0 to Up_3 at 40, 10, 30 and
        // 20, and one at 25 that requires Up_1 and so is not listed at first.
        world.PrestigeUpgrades =
        [
            .. prices.Select((price, i) => Copy(template, $"Up_{i}", price, "")),
            Copy(template, "Up_1_Next", 25, "Up_1"),
        ];
        // With 15 embers only Up_1 at 10 can be bought.
        using var game = Open(start => start.Wallet.PrestigeGem = 15, world);
        var tab = game.Find<PrestigeWindowController>();
        Assert.Equal([10d, 20, 30, 40], Shown(tab));

        // Too dear: grey, and a click sends nothing.
        var dear = tab.UpgradeItems.Single(item => item.Id == "Up_0");
        Assert.False(dear.buyButton.Interactable);

        game.Click(tab.UpgradeItems.Single(item => item.Id == "Up_1").buyButton);
        game.Run(0.5);
        Assert.Equal(5, game.Player.Account.Resources.PrestigeGem);
        // 15 - 10 leaves 5. The follower at 25 appears between 20 and 30, so a new card is placed
        // by its price and not added at the end.
        Assert.Equal([20d, 25, 30, 40], Shown(tab));
        Assert.Equal("5", game.TextOf("PrestigeWindow/Panel/Header/PrestigeGems/Amount"));
    }

    [Fact]
    public void Before_embers_the_tab_names_the_stage_that_gives_them_and_the_button_takes_no_click()
    {
        using var game = Open(start =>
        {
            start.GoToFight(Stage(start.World, 30));
            // Only the current fight goes back to stage 1, which pays no embers; the rest of what
            // GoToFight set for stage 30 stays.
            start.Player.Progress.Fight = Stage(start.World, 1);
        });
        var view = game.Find<PrestigeWindowController>().view;
        // Looked up in the world, so the expected text follows the data: the stage of the first
        // fight that pays embers.
        var first = game.Session.World.Fights.First(fight => fight.PrestigeGems > 0).Stage;
        Assert.Equal($"REACH STAGE {first} TO REKINDLE", view.prestigeLockedText.Value);
        Assert.False(view.prestigeUnlockedText.SceneObject.ActiveSelf);
        Assert.False(view.prestigeButton.Interactable);
    }

    [Fact]
    public void The_confirmation_hears_the_wallet_while_open_and_leaves_no_handler_behind()
    {
        using var game = Open(_ => { });
        // An event declared like a field keeps its handlers in a private field of the same name,
        // which is null while nobody listens; that counts as 0.
        int Hearing() => (int?)(typeof(SessionEvents).GetField(nameof(SessionEvents.AccountChanged), Private)?.GetValue(game.Session.Events) as Delegate)
            ?.GetInvocationList().Length ?? 0;
        // Other views may listen already, so the test compares with this number and not with zero.
        var before = Hearing();

        game.Click(PrestigeWindowView.PrestigeButtonName);
        game.Run(0.5);
        Assert.Equal(before + 1, Hearing());
        game.Escape();
        // Gives the popup time to close, since its handler has to be gone only when the window is.
        game.Run(1);
        Assert.False(game.IsShown("PrestigeConfirmationWindow"));
        Assert.Equal(before, Hearing());
    }

    /// <summary>
    /// A percentage that falls on a half goes to the even number: 12.5 reads 12 and 37.5 reads 38.
    /// An addition loses its sign. A factor below 1 reads as a division by its inverse, so 0.25
    /// becomes "/ 4" and 0.3, with 3.33, becomes "/ 3"; a factor of 0 reads as "x 1", the same as
    /// no change.
    /// </summary>
    [Theory]
    [InlineData(UpgradeModificator.Multiplication, 0f, "+ 0 %")]
    [InlineData(UpgradeModificator.Multiplication, 0.125f, "+ 12 %")]
    [InlineData(UpgradeModificator.Multiplication, 0.375f, "+ 38 %")]
    [InlineData(UpgradeModificator.Addition, 0f, "+ 0")]
    [InlineData(UpgradeModificator.Addition, -3f, "+ 3")]
    [InlineData(UpgradeModificator.ExpMultiplication, 1f, "x 1")]
    [InlineData(UpgradeModificator.ExpMultiplication, 0f, "x 1")]
    [InlineData(UpgradeModificator.ExpMultiplication, 0.25f, "/ 4")]
    [InlineData(UpgradeModificator.ExpMultiplication, 4f, "x 4")]
    [InlineData(UpgradeModificator.ExpMultiplication, 1.5f, "x 2")]
    [InlineData(UpgradeModificator.ExpMultiplication, 0.3f, "/ 3")]
    [InlineData(UpgradeModificator.ExpMultiplication, 2500f, "x 2.5K")]
    public void A_summed_effect_reads_as_the_player_expects(UpgradeModificator modifier, float sum, string text) =>
        Assert.Equal(text, PrestigeStatsWindowController.GetPrestigeInreaseText(modifier, sum));

    [Fact]
    public void The_statistics_sum_the_bought_upgrades_of_each_kind()
    {
        using var game = Open(start =>
        {
            start.GoToFight(Stage(start.World, 34));
            start.AddPrestigeUpgrades("EmberDamage_1", "EmberDamage_2");
        });
        game.Click(PrestigeWindowView.InfoButtonName);
        game.Run(0.5);
        // The lines are found by their object's name, which is the name of the upgrade type.
        // ToDictionary throws on a repeated key, so two lines for one type would fail here.
        var lines = game.Find<PrestigeStatsWindowView>().statsContainer.Children
            .ToDictionary(line => line.SceneObject.Name, line => line.SceneObject.GetComponent<PrestigeStatsItem>()!);
        Assert.Equal("x 2", lines[nameof(BattleGeneralMultiplicatorType.GlobalDpsIncrease)].valueField.Value);
        Assert.Equal("DAMAGE", lines[nameof(BattleGeneralMultiplicatorType.GlobalDpsIncrease)].nameField.Value);
        // One line for each type found in the world, whether or not the player has bought an
        // upgrade of it.
        Assert.Equal(game.Session.World.PrestigeUpgrades.Select(upgrade => upgrade.Type).Distinct().Count(), lines.Count);
    }

    /// <summary>
    /// Takes effect, look and texts from the template and sets its own id, price and requirement.
    /// Visible is set to true whatever the template says, so that a hidden template cannot empty
    /// the list.
    /// </summary>
    private static PrestigeUpgrade Copy(PrestigeUpgrade from, string id, double price, string required) => new()
    {
        Id = id,
        Name = from.Name,
        Description = from.Description,
        Visual = from.Visual,
        Amount = from.Amount,
        Modificator = from.Modificator,
        Type = from.Type,
        Visible = true,
        PrestigeGems = price,
        RequiredUpgrade = required,
    };

    /// <summary>
    /// Prices in the order of the container's children, which is the order of the cards. A bought
    /// card may still be a child after it was destroyed, so destroyed ones are skipped. The
    /// sequence is lazy and reads the container when it is compared.
    /// </summary>
    private static IEnumerable<double> Shown(PrestigeWindowController tab) =>
        tab.view.upgradeContainer.Children.Select(card => card.SceneObject.GetComponent<PrestigeUpgradeItem>()!)
            .Where(card => !card.IsDestroyed).Select(card => card.Definition.PrestigeGems);

    /// <summary>
    /// Turns a stage number into the index of its first fight, as GoToFight and Progress.Fight take
    /// it; -1 if no fight has that stage.
    /// </summary>
    private static int Stage(World world, int stage) => world.Fights.FindIndex(fight => fight.Stage == stage);

    /// <summary>
    /// Starts at stage 30, where embers can already be earned, and opens the tab. The callback runs
    /// after GoToFight, so it can override the progress, and before the game is built, so the game
    /// starts with its changes. The caller disposes the game.
    /// </summary>
    private static GameDriver Open(Action<FixturePlayer> prepare, World? world = null)
    {
        var start = new FixturePlayer(world ?? GameDriver.ShippedWorld());
        start.GoToFight(Stage(start.World, 30));
        prepare(start);
        var game = new GameDriver().WithOverlay(start);
        game.Click(TabNames.Prestige);
        game.Run(0.5);
        return game;
    }
}

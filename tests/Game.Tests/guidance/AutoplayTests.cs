/*
 * Checks the bot at three depths. The first tests start the game with the autoplay option, let
 * minutes of game time pass and look at how far the player got. The overlay tests put the AP
 * component on a scene object themselves and step through its passes, counting window openings,
 * presses and purchase events. The last one calls Action.Press on single buttons, with no bot
 * running.
 */
using Lanternfall.Engine.Platform;
using Lanternfall.Workbench;
using Ruda;
using Ruda.Autoplay;
using Ruda.Gesture;
using Ruda.Ui;
using Vt.Ui;
using static Ruda.Ui.Kit;

namespace Lanternfall.Game.Tests;

/// <summary>The bot that plays by pressing the real buttons.</summary>
public sealed class AutoplayTests
{
    [Fact]
    public void Left_alone_in_the_shipped_game_it_climbs_through_fights_and_levels()
    {
        using var game = GameDriver.InBattle(host: new Host { Options = new LaunchOptions { Autoplay = true } });
        var progress = game.Player.Progress;
        // Progress is measured against these starting values, so the test does not depend on where
        // the driver's battle begins.
        var (fight, levels) = (progress.Fight, TeamLevels(game));

        game.Run(TimeSpan.FromMinutes(4).TotalSeconds);

        Assert.True(progress.Fight > fight + 3, $"Only reached fight {progress.Fight}.");
        Assert.True(TeamLevels(game) > levels, "No hero gained a level.");
    }

    [Fact]
    public void From_a_first_start_it_agrees_and_plays_through_the_lessons_it_can_do_as_the_lamplighter_asks()
    {
        using var game = new GameDriver(new Host { Options = new LaunchOptions { Autoplay = true } }).Launch();
        var steps = new List<string>();
        // The tutorial manager is not there right after launch, and Find needs it. Subscribing as
        // soon as it appears keeps the first finished steps in the list.
        game.RunUntil(() => game.Stage.Find<Ruda.Tutorial.TutorialManager>() is not null, limitSeconds: 30);
        game.Find<Ruda.Tutorial.TutorialManager>().StepFinished += (_, id) => steps.Add(id);

        game.Run(TimeSpan.FromMinutes(10).TotalSeconds);

        // The opening, with its cast, tap, click and hold waits, up to the second hero; and the climb goes on.
        Assert.Equal(["Welcome", "LevelUp", "Boss"], steps.Take(3));
        // The opening three steps are fixed in order. These later ones need only occur somewhere
        // in the ten minutes.
        Assert.Contains("ChargedSpell", steps);
        Assert.Contains("SecondHeroDone", steps);
        Assert.True(game.Player.Team.Units.Count > 1 && game.Player.Progress.MaxFight > 14, $"Only reached fight {game.Player.Progress.MaxFight}.");
    }

    [Fact]
    public void On_a_later_start_it_reads_the_news_away_and_presses_play_and_does_so_again_after_a_restart()
    {
        using var game = GameDriver.AtMenu(host: new Host { Options = new LaunchOptions { Autoplay = true } });
        // Waiting for the news window first makes sure that the bot has something to put away
        // before it can press Play.
        game.RunUntil(() => game.IsShown("ScrollWindow"), limitSeconds: 5);
        game.WaitForBattle();

        // The news read, nothing holds Play up.
        game.Restart();
        game.WaitForBattle();
        Assert.False(game.IsShown("ScrollWindow"));
    }

    [Fact]
    public void With_everything_on_offer_one_pass_opens_the_tab_three_times_to_upgrade_level_and_buy_in_that_order()
    {
        using var game = Overlay(start => start.Wallet.Gold = 1000);
        var tab = game.Find<UnitWindowController>();
        var hero = game.Player.Team.Units[0];
        var heard = new List<string>();
        // The handlers are attached before the bot is shown, so the list starts with its first
        // purchase.
        game.Session.Events.UnitUpgradeBought += _ => heard.Add("hero upgrade");
        game.Session.Events.AccountChanged += _ => heard.Add("gold");
        game.Session.Events.GeneralUpgradeAdded += _ => heard.Add("team upgrade");
        game.Show(new SceneObject("Autoplay").With(new AP()));

        // Five seconds' wait, then 1.6 s, 1.2 s and 1.2 s of errands with half a second after each and after the pass.
        var openings = 0;
        // The errands take 4 s and the pauses after them 1.5 s, so they end at 5 + 5.5 = 10.5 s.
        // The pause after the pass lasts until 11 s, which keeps a second pass out of the count.
        for (var frame = 0; frame < 10.5 * GameDriver.FramesPerSecond; frame++)
        {
            var wasOpen = tab.view.IsOpen;
            game.Step();
            // Counts changes from closed to open, frame by frame, so a tab that stays open counts
            // once.
            openings += !wasOpen && tab.view.IsOpen ? 1 : 0;
        }

        Assert.Equal(3, openings);
        // The hero's upgrade reports itself and then the gold, the level-up reports only gold, and
        // the team upgrade again reports itself and then the gold. This sequence therefore shows
        // the order of the three errands.
        Assert.Equal(["hero upgrade", "gold", "gold", "team upgrade", "gold"], heard);
        Assert.Single(hero.Upgrades);
        Assert.Equal(1, hero.SubLevel);
        Assert.False(game.Find<UnitUpgradeWindowController>().view.IsOpen);
    }

    [Fact]
    public void With_nothing_to_buy_it_opens_nothing_and_presses_the_boss_button_only_when_it_is_shown_and_interactable()
    {
        // With no gold and no team upgrades in the world, the boss button is all that is left to
        // press.
        using var game = Overlay(start => start.Wallet.Gold = 0, world => world.GeneralUpgrades.Clear());
        var tab = game.Find<UnitWindowController>();
        var boss = game.Find<GameUiView>().Transform.FindDeepChild(AP.BossButtonName)!.SceneObject;
        var button = boss.GetComponent<VtButton>()!;
        var container = boss.Transform.Parent!.SceneObject;
        // Hiding the parent leaves the button's own active flag alone, so the bot has to notice
        // that the button is hidden through its parent.
        container.SetActive(false);
        var presses = 0;
        button.Clicked += () => presses++;
        game.Show(new SceneObject("Autoplay").With(new AP { bossFightButtonDelay = 10 }));

        // Tries at 5, 15, 25 and 35 seconds.
        game.Run(6);
        // The runs end at 6, 16, 26 and 36 s, so each contains exactly one try. The first meets a
        // hidden button, the second a disabled one, and the last two press it.
        container.SetActive(true);
        button.Interactable = false;
        game.Run(10);
        Assert.Equal(0, presses);
        button.Interactable = true;
        game.Run(10);
        Assert.Equal(1, presses);
        game.Run(10);
        Assert.Equal(2, presses);
        Assert.False(tab.view.IsOpen);
        // A tab on its way shut would also mean that the bot had opened it.
        Assert.False(tab.view.Closing);
    }

    [Fact]
    public void A_refused_team_upgrade_shows_the_shop_offer_and_the_bot_puts_it_away_after_its_errand()
    {
        using var game = Overlay(start => start.Wallet.Gold = 0);
        game.Show(new SceneObject("Autoplay").With(new AP()));

        // A pass every 2.2 s from the fifth second on, each pressing the greyed buy button.
        var mostAtOnce = 0;
        // Twenty seconds hold seven passes, at 5, 7.2, 9.4 and so on up to 18.2 s, which is enough
        // for offers to pile up if they were left open.
        for (var frame = 0; frame < 20 * GameDriver.FramesPerSecond; frame++)
        {
            game.Step();
            mostAtOnce = Math.Max(mostAtOnce, game.Stage.FindAll<ShopRedirectWindowController>().Count(offer => offer.view.IsOpen));
        }

        // Exactly one: 0 would mean that the offer never came up, and 2 that an earlier one was
        // still open when the next appeared.
        Assert.Equal(1, mostAtOnce);
        Assert.Empty(game.Player.GeneralUpgrades);
    }

    [Fact]
    public void A_press_needs_a_shown_interactable_button_and_a_greyed_one_still_counts()
    {
        using var game = new GameDriver().WithScreen();
        var presses = new List<string>();
        VtButton Make(string name)
        {
            var piece = Button(out var button, name, null, ButtonLook.Confirm).OnClick(() => presses.Add(name));
            game.Stage.Add(piece, game.Find("/Canvas").Transform);
            return button;
        }

        var (greyed, hidden, refused) = (Make("Greyed"), Make("Hidden"), Make("Refused"));
        game.Step();
        // Greyed but still active, unlike the refused button below, which is made inactive.
        greyed.SetGray(true, active: true);
        hidden.SceneObject.SetActive(false);
        refused.SetActive(false);
        var clicks = 0;
        // The event is static, so the handler is removed in the finally block even if the
        // assertion fails.
        GeneralButtonReceiver.ButtonClicked += Count;
        try
        {
            // Select is lazy: the presses happen while Assert.Equal reads the sequence, so this
            // has to stay inside the try, where Count is still attached.
            Assert.Equal([true, false, false], new[] { greyed, hidden, refused }.Select(Ruda.Autoplay.Action.Press));
        }
        finally
        {
            GeneralButtonReceiver.ButtonClicked -= Count;
        }

        Assert.Equal(["Greyed"], presses);
        // The bot's press runs the button's own handler without raising the general click event.
        Assert.Equal(0, clicks);

        void Count(VtButton button) => clicks++;
    }

    private static int TeamLevels(GameDriver game) => game.Player.Team.Units.Sum(hero => hero.Level);

    /// <summary>
    /// A change to the world is made while the world is created, before the player is built on it.
    /// Without one the player gets null for its world argument.
    /// </summary>
    private static GameDriver Overlay(Action<FixturePlayer> prepare, Action<Ruda.Data.World>? change = null)
    {
        var start = new FixturePlayer(change is null ? null : FixtureWorld.Create(change));
        prepare(start);
        return new GameDriver().WithOverlay(start);
    }
}

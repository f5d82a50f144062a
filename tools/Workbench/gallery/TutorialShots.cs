/*
 * Builds the game states in which tutorial steps show, returning each as a GameDriver for a named
 * shot. AtStep starts a battle with the player's progress set to a step and a fight, then runs it
 * for the given seconds; InTab goes on from there into a tab. Some shots continue another's
 * driver, as SkillCast does SkillPurchase's and that one Skill's, so a change to an earlier shot
 * carries into the later ones.
 */
using Ruda.Data;
using Ruda.Ui;
using Ruda.Tutorial;

namespace Lanternfall.Workbench;

/// <summary>The lamplighter's moments: a dialog, the arrow on a button, the circle on the field, the hold hint and the later lessons.</summary>
internal static class TutorialShots
{
    [Shot("tutorial_dialog")]
    private static GameDriver Welcome() => AtStep("Welcome", 0, _ => { }, 1.5);

    [Shot("tutorial_circle")]
    private static GameDriver Circle()
    {
        // Starts just as Welcome does; the press on the tap catcher then moves the lesson on from
        // the dialog.
        var game = AtStep("Welcome", 0, _ => { }, 1.5);
        game.Click(TutorialLayout.TapCatcherName);
        game.Run(1.5);
        return game;
    }

    [Shot("tutorial_arrow")]
    private static GameDriver Arrow() => AtStep("LevelUp", 0, start => start.Wallet.Gold = 500, 2);

    /// <summary>The first gift, come while the lamplighter asks for the heroes tab: he makes way for its button.</summary>
    [Shot("tutorial_gift")]
    private static GameDriver Gift()
    {
        var game = Arrow();
        // Shows the window directly with the first gift in the world's list, so no fight has to be
        // won for it. It opens over the state Arrow left.
        GiftRewardWindowController.Show(new GiftRewardWindowParam(game.Session.World.Gifts[0], null, null));
        game.Run(1.5);
        return game;
    }

    /// <summary>
    /// Repeats Arrow's start, 500 gold and 2 seconds, before the press, so the two should change
    /// together.
    /// </summary>
    [Shot("tutorial_arrow_in_tab")]
    private static GameDriver ArrowInTab() => AtStep("LevelUp", 0, start => start.Wallet.Gold = 500, 2).ClickAndWait("UnitButton", 1.5);

    [Shot("tutorial_hold")]
    private static GameDriver Hold() => AtStep("ChargedSpell", 9, _ => { }, 2.5);

    [Shot("tutorial_skill")]
    private static GameDriver Skill()
    {
        // Level and points are set before the game starts, so there are 7 points at hand when
        // SkillPurchase and SkillCast go on to buy.
        var game = AtStep("Skills", 6, start => (start.Hero().Level, start.Hero().SkillPoints) = (8, 7), 1.5);
        game.Click("Buttons/UnitButton");
        game.Run(1);
        game.Click("SkillsButton");
        game.Run(1.5);
        return game;
    }

    [Shot("tutorial_skill_purchase")]
    private static GameDriver SkillPurchase()
    {
        var game = Skill();
        game.Click("Skill_1/SkillItem/SkillButton");
        game.Run(1);
        return game;
    }

    [Shot("tutorial_skill_cast")]
    private static GameDriver SkillCast()
    {
        var game = SkillPurchase();
        // Runs for 3 seconds, longer than the other steps, because the shot is of what follows the
        // purchase.
        game.Click("SkillPurchaseButton");
        game.Run(3);
        return game;
    }

    [Shot("tutorial_new_hero")]
    private static GameDriver NewHero()
    {
        // The 400 gold is there for the unlock at the end. The tap comes first, to get past the
        // lesson's opening, then the tab is opened and the hero unlocked.
        var game = AtStep("SecondHero", 14, start => start.Wallet.Gold = 400, 2);
        game.Click(TutorialLayout.TapCatcherName);
        game.Run(1);
        game.Click("Buttons/UnitButton");
        game.Run(2);
        game.Click("UnlockButton");
        game.Run(2);
        return game;
    }

    [Shot("tutorial_quests")]
    private static GameDriver Quests() => AtStep("Quests", 29, _ => { }, 2.5);

    /// <summary>
    /// Assigning by key replaces any entry already there, so the count is exactly 2.
    /// </summary>
    [Shot("tutorial_potions_tab")]
    private static GameDriver PotionsTab() =>
        AtStep("Potions", 39, start => start.Player.Inventory.Products["shop_mana_normal_potion"] = new Ruda.User.InventoryItemDetail { Count = 2 }, 2);

    [Shot("tutorial_potions")]
    private static GameDriver Potions()
    {
        var game = PotionsTab();
        game.Click("Buttons/" + TabNames.Shop);
        game.Run(1.5);
        return game;
    }

    [Shot("tutorial_trinkets")]
    private static GameDriver Trinkets() => InTab("Trinkets", 69, TabNames.Trinkets);

    /// <summary>
    /// The moment before Rekindle's shot: the same step, fight and 2 seconds, without the press on
    /// the tab.
    /// </summary>
    [Shot("tutorial_rekindle_tab")]
    private static GameDriver RekindleTab() => AtStep("Rekindle", 99, _ => { }, 2);

    [Shot("tutorial_rekindle")]
    private static GameDriver Rekindle() => InTab("Rekindle", 99, TabNames.Prestige);

    /// <summary>A lesson about a tab, once its arrow has been followed.</summary>
    private static GameDriver InTab(string step, int fight, string tab)
    {
        // Passes an empty preparation, so it suits only steps that need nothing beyond what AtStep
        // sets up.
        var game = AtStep(step, fight, _ => { }, 2);
        game.Click("Buttons/" + tab);
        game.Run(1.5);
        return game;
    }

    /// <summary>At the step's own fight, with the gifts of the stages before it taken, as a player who came this far would have.</summary>
    private static GameDriver AtStep(string step, int fight, Action<FixturePlayer> prepare, double seconds)
    {
        var game = GameDriver.InBattle(start =>
        {
            start.GoToFight(fight);
            // The fight number is an index into World.Fights, and that entry's stage decides which
            // gifts count as taken.
            var stage = start.World.Fights[fight].Stage;
            start.Player.Gifts.LastStageClaimedGift = stage;
            // Marking gifts as claimed does not hand them over, so the heroes they give are
            // unlocked here. The fight's own stage counts too: at stage 2, a hero gift of stage 2
            // is unlocked and one of stage 3 is not.
            start.World.Gifts.FindAll(gift => gift.Type == GiftType.Unit && gift.Stage <= stage).ForEach(gift => start.UnlockHero(gift.Param));
            prepare(start);
            // Set after prepare, so the step asked for holds whatever a shot's preparation did.
            start.Player.TutorialProgress.Step = step;
        });
        game.Run(seconds);
        return game;
    }
}

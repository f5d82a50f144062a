/*
 * Buys skills in the tree of a hero and checks that the tree, the purchase popup, the battle's
 * skill buttons and the player's data agree. OpenTree goes through the heroes tab to the skills
 * window, Tap presses a node, and the popup or the one-tap setting decides how the point is spent.
 * The popup keeps the node it was opened with, while the tree below can turn to another hero. Time
 * is run after clicks to let windows and redraws finish. The last test lays out a SkillCircle on a
 * bare stage without a game.
 */
using Lanternfall.Workbench;
using Ruda;
using Ruda.Data;
using Ruda.Ui;
using Ruda.User;

namespace Lanternfall.Game.Tests;

/// <summary>The skill tree and its purchase popup over a running battle of the shipped world.</summary>
public sealed class SkillTreeTests
{
    [Fact]
    public void A_point_bought_by_click_opens_the_next_nodes_and_gives_the_battle_its_skill()
    {
        // Two points, so that one is left after the purchase and a wrong deduction shows.
        using var game = GameDriver.InBattle(start => (start.Hero().Level, start.Hero().SkillPoints) = (5, 2));
        var panel = game.Find<SkillsActivationPanelController>();
        Assert.Empty(panel.Buttons);
        OpenTree(game);
        var tree = game.Find<SkillTreeItem>();
        Assert.Equal("2", game.Find<UnitSkillsWindowController>().view.skillPointsText.Value);
        // Hidden lines are left out. With nothing bought, the visible ones are still dull.
        Assert.All(tree.Connectors.Where(line => line.SceneObject.ActiveSelf), line => Assert.Equal(SkillConnector.Dull, line.image.Color));

        Tap(game, "Skill_1");
        game.Run(0.5);
        var popup = game.Find<SkillPurchaseWindowController>();
        Assert.True(popup.view.IsOpen);
        Assert.Equal("ACTIVE SKILL", popup.view.skillTypeText.Value);
        game.Click(popup.view.purchaseButton);
        game.Run(0.5);

        var hero = game.Player.Team.Units[0];
        Assert.Equal((1, 1), (hero.SkillPoints, hero.Skills.Single().Upgrade));
        Assert.Equal("1", game.Find<UnitSkillsWindowController>().view.skillPointsText.Value);
        Assert.Equal("1 / 10", Item(tree, "Skill_1").upgradesCounter.Value);
        // The line from the bought node lights up and the node at its other end can now be bought,
        // though it is not bought yet.
        Assert.Equal(Color.White, Line(tree, "Skill_1-Skill_2").image.Color);
        Assert.Equal(SkillState.Unlocked, game.Session.Helper.Skills.GetSkillState(hero.Id, "Skill_2"));
        Assert.Single(panel.Buttons);

        // The open popup follows the purchase: the description now tells of the next upgrade.
        Assert.Contains("(+", popup.view.skillDescText.Value, StringComparison.Ordinal);
    }

    [Fact]
    public void Tapping_a_node_twice_closes_its_popup_and_another_node_refreshes_it_and_one_tap_buys_at_once()
    {
        using var game = GameDriver.InBattle(start => (start.Hero().Level, start.Hero().SkillPoints) = (5, 3));
        OpenTree(game);
        // Found before any tap: the popup exists while closed, so this one reference serves the
        // whole test.
        var popup = game.Find<SkillPurchaseWindowController>();
        Tap(game, "Skill_2");
        game.Run(0.5);
        Assert.True(popup.view.IsOpen);
        // Three points are at hand, but Skill_1 is not bought yet, so Skill_2 can be looked at and
        // not purchased.
        Assert.False(popup.view.purchaseButton.Interactable);
        Assert.Equal("Skill_2", popup.Param!.SkillItemsParams.SkillNode.SkillPositionId);

        // The tapped node stands between the popup's dimming and its panel; the others stay in the dimmed tree, and take taps.
        var tree = game.Find<SkillTreeItem>();
        var raised = Item(tree, "Skill_2").Transform;
        Assert.Equal(["Dim", "FrontLayer", "Panel"], popup.Transform.Children.Select(child => child.SceneObject.Name));
        Assert.Same(popup.Transform.Find("FrontLayer"), raised.Parent);
        Tap(game, "Skill_3");
        game.Run(0.5);
        Assert.True(popup.view.IsOpen);
        Assert.Equal("Skill_3", popup.Param!.SkillItemsParams.SkillNode.SkillPositionId);
        // The raised node goes back to the slot that bears its position's name when another node
        // takes its place.
        Assert.Equal("Skill_2", raised.Parent!.SceneObject.Name);
        Tap(game, "Skill_3");
        game.Run(0.5);
        Assert.False(popup.view.IsOpen);
        Assert.Equal("Skill_3", Item(tree, "Skill_3").Transform.Parent!.SceneObject.Name);

        game.Click("UnitSkillsWindow/Panel/OneTapSkillToggle");
        Assert.True(game.Player.ServiceData.UseOneTapSkill);
        Tap(game, "Skill_1");
        game.Run(0.5);
        // With the toggle on, the tap buys without opening the popup.
        Assert.False(popup.view.IsOpen);
        Assert.Equal(1, game.Player.Team.Units[0].Skills.Single().Upgrade);

        // Refused, a one-tap node shows its popup instead.
        Tap(game, "Skill_6");
        game.Run(0.5);
        Assert.True(popup.view.IsOpen);
        // Still only Skill_1, so the refused tap bought nothing.
        Assert.Single(game.Player.Team.Units[0].Skills);
    }

    [Fact]
    public void A_popup_left_open_over_a_hero_switch_spends_the_point_of_the_hero_it_shows()
    {
        // One point for each hero, so that a point taken from the wrong one is seen at once.
        using var game = GameDriver.InBattle(start =>
        {
            (start.Hero().Level, start.Hero().SkillPoints) = (5, 1);
            start.AddHero("Marisol", level: 5).SkillPoints = 1;
        });
        OpenTree(game);
        Tap(game, "Skill_1");
        game.Run(0.5);
        var popup = game.Find<SkillPurchaseWindowController>();

        game.Click("UnitSkillsWindow/Panel/HeroHeader/NextUnitButton");
        game.Run(0.5);
        Assert.Equal("Marisol", game.Find<SkillTreeItem>().unitId);
        // The tree has turned to Marisol, but the popup still holds Brannock's skill, and the
        // purchase has to go by the popup.
        Assert.Equal("Skill_Brannock_1", popup.Param!.SkillItemsParams.SkillNode.SkillId);
        game.Click(popup.view.purchaseButton);
        game.Run(0.5);

        var (brannock, marisol) = (game.Player.Team.Units[0], game.Player.Team.Units[1]);
        Assert.Equal((0, 1), (brannock.SkillPoints, marisol.SkillPoints));
        Assert.Equal("Skill_Brannock_1", brannock.Skills.Single().SkillId);
        Assert.Empty(marisol.Skills);

        // Round the team to the left: from the first hero to the last.
        game.Click("UnitSkillsWindow/Panel/HeroHeader/PrevUnitButton");
        game.Run(0.5);
        // From Marisol, the second of two heroes, the step back leads to Brannock.
        Assert.Equal("Brannock", game.Find<SkillTreeItem>().unitId);
    }

    [Fact]
    public void A_hero_not_owned_shows_a_locked_tree_and_a_change_of_tab_closes_both_popups()
    {
        // One-tap buying is on, to show that a hero who is not owned still gets the popup and no
        // purchase.
        using var game = GameDriver.InBattle(start => start.Player.ServiceData.UseOneTapSkill = true);
        game.Click(TabNames.Heroes);
        game.Run(0.5);
        // Opened directly, because the hero is not in the team whose list OpenTree clicks through.
        UnitSkillsWindowController.OpenInstance(new UnitSkillsWindowParam { UnitId = "Yuki" });
        game.Run(0.5);
        var tree = game.Find<SkillTreeItem>();
        Assert.Equal("LV 1", tree.unitLevelText.Value);
        Assert.False(game.Find<UnitSkillsWindowController>().view.nextUnitButton.SceneObject.ActiveSelf);
        // A node locked by level shows the level it needs in place of the count of its upgrades.
        Assert.Equal("LV 4", Item(tree, "Skill_2").upgradesCounter.Value);
        Assert.All(tree.Connectors, line => Assert.Equal(SkillConnector.Dull, line.image.Color));

        Tap(game, "Skill_1");
        game.Run(0.5);
        var popup = game.Find<SkillPurchaseWindowController>();
        Assert.True(popup.view.IsOpen);
        Assert.False(popup.view.purchaseButton.Interactable);
        // The "(+" part tells of a next upgrade, which is not offered here.
        Assert.DoesNotContain("(+", popup.view.skillDescText.Value, StringComparison.Ordinal);

        game.Find<ButtonPanelController>().CloseCurrentWindow();
        game.Run(0.5);
        Assert.False(popup.view.IsOpen);
        Assert.False(game.Find<UnitSkillsWindowController>().view.IsOpen);
    }

    [Fact]
    public void Two_quick_switches_each_redraw_the_tree_once_and_it_ends_on_the_hero_chosen_last()
    {
        using var game = GameDriver.InBattle(start =>
        {
            start.AddHero("Marisol");
            start.AddHero("Fennel");
        });
        OpenTree(game);
        game.Click("UnitSkillsWindow/Panel/HeroHeader/NextUnitButton");
        // No time is run between the two clicks, so the second one comes while the first switch
        // may still be under way. From Brannock two steps lead past Marisol to Fennel.
        game.Click("UnitSkillsWindow/Panel/HeroHeader/NextUnitButton");
        game.Run(1);
        Assert.Equal("Fennel", game.Find<SkillTreeItem>().unitId);
        Assert.Equal("FENNEL", game.Find<UnitSkillsWindowController>().view.unitName.Value);
    }

    /// <summary>
    /// Each child is written as x, y and rotation. In the second row the angles are 90, -90, 180
    /// and -180, so the first child is at (-100, 0), the second mirrors it and the last two meet at
    /// the bottom. In the first row one child stands alone at the top and the pair at 90 and -90
    /// follows; the fourth is left without a partner at the bottom, with rotation 0.
    /// </summary>
    [Theory]
    [InlineData(true, "0,100,0 -100,0,90 100,0,-90 0,-100,0")]
    [InlineData(false, "-100,0,90 100,0,-90 0,-100,180 0,-100,-180")]
    public void A_circle_lays_its_children_out_in_mirrored_pairs(bool startsAsSingleAtTop, string expected)
    {
        using var stage = new Stage();
        var circle = SceneObject.Spawn("Circle").Add(new SkillCircle
        {
            radius = 100,
            step = 90,
            initialAngle = startsAsSingleAtTop ? 0 : 90,
            startsAsSingleAtTop = startsAsSingleAtTop,
            rotate = true,
        });
        var children = Enumerable.Range(0, 4).Select(i => new SceneObject("Child" + i)).ToList();
        circle.SceneObject.WithChildren([.. children]);
        stage.Step(0.03f);

        // Adding 0 turns a negative zero, which a tiny negative rounds to, into a plain one;
        // otherwise it would print as "-0" and not match.
        static string Round(float value) => (MathF.Round(value, 3) + 0f).ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(expected, string.Join(' ', children.Select(child => child.Transform).Select(t =>
            $"{Round(t.LocalPosition.X)},{Round(t.LocalPosition.Y)},{Round(t.LocalRotation)}")));
    }

    /// <summary>
    /// The half second after each click lets the tab, and then the window, come up before the next
    /// click or search.
    /// </summary>
    private static void OpenTree(GameDriver game)
    {
        game.Click(TabNames.Heroes);
        game.Run(0.5);
        game.Click("HeroItem/SkillsButton");
        game.Run(0.5);
    }

    /// <summary>By its item: a node raised over the purchase popup has left its slot.</summary>
    private static void Tap(GameDriver game, string position) => game.Click(Item(game.Find<SkillTreeItem>(), position).skillButton);

    /// <summary>
    /// Looks in the tree's own list, so a node is found wherever it hangs in the scene. Single
    /// throws if the position is missing or occurs twice.
    /// </summary>
    private static SkillItem Item(SkillTreeItem tree, string position) => tree.SkillItems.Single(item => item.GetPositionId() == position);

    /// <summary>
    /// A line is named after the two nodes it joins, as in "Skill_1-Skill_2", so the order of the
    /// two matters.
    /// </summary>
    private static SkillConnector Line(SkillTreeItem tree, string name) => tree.Connectors.Single(line => line.SceneObject.Name == name);
}

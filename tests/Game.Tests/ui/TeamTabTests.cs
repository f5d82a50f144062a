/*
 * Drives the team tab with the pointer: levelling heroes, unlocking and filling slots, buying
 * upgrades, and the popups that belong to it. Most tests use Open, which prepares a player, opens
 * the tab over the overlay and finds the gold as it was set. Those that need a fight use InBattle,
 * where gold keeps coming in, so amounts are read just before they are compared. Payer changes the
 * wallet several times within one frame for the test of the counter, and a small test at the end
 * covers the batch selector on a plain canvas.
 */
using Lanternfall.Workbench;
using Ruda;
using Ruda.Battle.Eval;
using Ruda.Data;
using Ruda.Ui;
using Ruda.User;
using Vt.Ui;

namespace Lanternfall.Game.Tests;

/// <summary>The team tab over the battle's overlay, on the fixture world: a level costs 100 L gold in steps of 10%, 20% and 70%.</summary>
public sealed class TeamTabTests
{
    [Fact]
    public void A_level_up_by_click_charges_gold_and_shows_the_new_level()
    {
        // The three steps of level 1 cost 10, 20 and 70. From 130 the gold goes to 120, then 100,
        // then 30.
        using var game = Open(start => start.Wallet.Gold = 130);
        var card = Card(game, FixtureWorld.Brannock);
        Assert.Equal("LV 1", card.level.Value);
        // The bar has two segments for three steps, because the last step completes the level
        // instead of lighting one.
        Assert.Equal([false, false], Lit(card));

        game.Click(card.levelUpButton);
        Assert.Equal(120, game.Player.Account.Resources.Gold);
        Assert.Equal("120", game.TextOf("UnitWindow/Panel/Header/Coins/Amount"));
        Assert.Equal([true, false], Lit(card));

        // The step that completes the level is the golden one.
        game.Click(card.levelUpButton);
        Assert.Equal("LEVEL UP", card.levelUpButton.GetComponentInChildren<Text>()!.Value);
        game.Click(card.levelUpButton);
        Assert.Equal(30, game.Player.Account.Resources.Gold);
        // Completing the level sets the steps back to zero.
        Assert.Equal((2, 0), (game.Player.Team.Units[0].Level, game.Player.Team.Units[0].SubLevel));
        Assert.Equal("LV 2", card.level.Value);
        Assert.True(card.levelUpArrow.ActiveSelf);
    }

    [Fact]
    public void In_a_running_battle_the_tab_levels_a_hero_up_and_its_card_follows()
    {
        var (game, hero, cost) = InBattle(gold: 1000, settle: 0.5);
        // The helper hands over a game it does not dispose of, so the test takes ownership here.
        using var _ = game;
        // Read after the battle has run for a while, since the fight may have added to the 1000 by
        // now.
        var gold = game.Player.Account.Resources.Gold;

        game.Click(HeroItem.LevelUpButtonName);
        Assert.Equal(gold - cost, game.Player.Account.Resources.Gold);
        Assert.Equal(1, hero.SubLevel);
        Assert.Equal(1, Lit(Card(game, hero.Id)).Count(lit => lit));
        // The path is part of what other code searches for, so moving or renaming the window
        // breaks more than this test.
        Assert.Equal("/GameCanvas/UnitWindow", "/" + game.Find<UnitWindowController>().Transform.Path);
    }

    [Fact]
    public void The_tutorial_the_bot_and_the_reminders_find_the_tab_its_cards_and_the_upgrades_popup_by_name()
    {
        using var game = GameDriver.InBattle(start => start.Wallet.Gold = 1000);
        game.Click(TabNames.Heroes);
        game.Run(0.5);
        var stage = game.Stage;
        var card = stage.Find("/GameCanvas/UnitWindow")!.GetComponentInChildren<HeroItem>()!;
        // These paths are looked up by name elsewhere. Renaming one of these objects has to go
        // along with a change at those who search for it.
        Assert.NotNull(stage.Find("GeneralUpgradeItem/BuyButton")?.GetComponent<VtButton>());
        Assert.Same(card.levelUpButton, card.Transform.Find("UnitLevelUpButton")?.SceneObject.GetComponent<VtButton>());
        var upgrades = card.Transform.Find("StatContainer/UpgradesButton")!.SceneObject.GetComponent<VtButton>()!;
        // The button is not clickable for the pointer, yet its listeners must still work when
        // fired from code.
        Assert.False(upgrades.Interactable);

        // The bot fires the listeners of the inactive button, and the hero's upgrades open all the same.
        upgrades.FireClicked();
        game.Run(0.5);
        var popup = stage.Find("/GameCanvas/UnitUpgradesWindow")!.GetComponent<UnitUpgradeWindowController>()!;
        Assert.True(popup.view.IsOpen);
        Assert.Equal(TextUtils.GetUnitName(card.UnitDef!.Id), popup.view.unitName.Value);
    }

    [Fact]
    public void A_level_up_short_of_gold_sends_nothing_and_offers_the_shop_and_a_maxed_hero_takes_no_click()
    {
        using var game = Open(start => start.Wallet.Gold = 5);
        var card = Card(game, FixtureWorld.Brannock);
        // 5 gold do not cover the first step of 10. The button greys but stays clickable, so that
        // the click can offer the shop.
        Assert.True(card.levelUpButton is { grayed: true, Interactable: true });

        // Just greyed, a repeating button ignores clicks for a moment.
        game.Run(2.1);
        game.Click(card.levelUpButton);
        game.Run(0.5);
        Assert.Equal((5, 0), (game.Player.Account.Resources.Gold, game.Player.Team.Units[0].SubLevel));
        Assert.True(game.IsShown("ShopRedirectWindow"));

        // With a billion in gold, the greyed button can only come from the level and not from the
        // price.
        using var maxed = Open(start => (start.Hero().Level, start.Wallet.Gold) = (FixtureWorld.MaxLevel, 1e9));
        var top = Card(maxed, FixtureWorld.Brannock);
        Assert.True(top.levelUpButton is { grayed: true, Interactable: false });
        Assert.Equal("MAXED", top.levelUpCost.Value);
        // At the top level there is no next attack to show and no bar to fill.
        Assert.False(top.nextAttack.SceneObject.ActiveSelf);
        Assert.Equal("+0", top.nextHp.Value);
        Assert.False(top.levelBar.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_offer_of_the_shop_closes_by_itself_once_the_fight_behind_it_has_paid_the_price_and_buys_nothing()
    {
        // Just greyed, a repeating button ignores clicks for a moment.
        var (game, hero, price) = InBattle(gold: 1, settle: 2.5);
        // The helper leaves disposal to its caller.
        using var _ = game;
        game.Click(HeroItem.LevelUpButtonName);
        game.Run(0.5);
        Assert.True(game.IsShown("ShopRedirectWindow"));

        // Waits for the gold or for the popup to go, whichever is first. Should the popup close
        // too early, the next check fails, as the price is not reached yet.
        game.RunUntil(() => game.Player.Account.Resources.Gold >= price || !game.IsShown("ShopRedirectWindow"));
        Assert.True(game.Player.Account.Resources.Gold >= price);
        game.Run(0.5);

        Assert.False(game.IsShown("ShopRedirectWindow"));
        // The gold now covers the step, but closing the offer must not spend it.
        Assert.Equal((1, 0), (hero.Level, hero.SubLevel));
        Assert.True(game.Find<UnitWindowController>().view.IsOpen);
    }

    /// <summary>
    /// From 130 gold, level 1 takes 10, 20 and 70, and the first step of level 2 takes 20, which
    /// leaves 10. The next step costs 40, so it stops there. Both times are long enough to get that
    /// far, and the longer one keeps holding well after the gold has run out.
    /// </summary>
    [Theory]
    [InlineData(1.5)]
    [InlineData(4)]
    public void Holding_level_up_until_the_gold_runs_out_stops_there_without_offering_the_shop(double seconds)
    {
        using var game = Open(start => start.Wallet.Gold = 130);
        var card = Card(game, FixtureWorld.Brannock);

        // Pressed without being released, so the button repeats by itself while the game runs.
        game.Press(card.levelUpButton.Transform.Path);
        game.Run(seconds);
        game.Release();
        game.Run(0.5);

        Assert.Equal((2, 1, 10.0), (game.Player.Team.Units[0].Level, game.Player.Team.Units[0].SubLevel, game.Player.Account.Resources.Gold));
        // The button greys under the finger, and neither the holding nor the release may count as
        // a click that offers the shop.
        Assert.True(card.levelUpButton.grayed);
        Assert.False(game.IsShown("ShopRedirectWindow"));
    }

    [Fact]
    public void A_slot_is_unlocked_and_a_hero_equipped_and_then_the_next_slot_offers_its_price()
    {
        using var game = Open(start =>
        {
            start.UnlockHero(FixtureWorld.Fennel);
            start.UnlockHero(FixtureWorld.Marisol);
            start.Wallet.Gold = 600;
        });
        var slots = game.Find<UnitWindowController>().SlotItems;
        // The slots show up to the first locked one, so the third stays hidden until the second is
        // in use.
        Assert.Equal([true, true, false], slots.Select(slot => slot.SceneObject.ActiveSelf));
        Assert.False(slots[0].unlockedButton.SceneObject.ActiveSelf);
        Assert.Equal("500", slots[1].unlockCostText.Value);

        game.Click(slots[1].unlockedButton);
        game.Run(0.5);
        // The slot costs 500 of the 600 gold. Unlocking it opens the choice of a hero without a
        // further click.
        Assert.Equal(100, game.Player.Account.Resources.Gold);
        Assert.True(game.Player.Team.Slots[1].Unlocked);
        var selection = game.Find<UnitSelectionWindowController>();
        Assert.True(selection.view.IsOpen);
        var choices = selection.HeroItems.ToDictionary(card => card.UnitDef!.Id);
        // Brannock already fills the first slot, so his card is listed but cannot be chosen again.
        Assert.Equal("IN TEAM", choices[FixtureWorld.Brannock].equipButton.GetComponentInChildren<Text>()!.Value);
        Assert.False(choices[FixtureWorld.Brannock].equipButton.Interactable);

        game.Click(choices[FixtureWorld.Fennel].equipButton);
        game.Run(0.5);
        Assert.False(selection.view.IsOpen);
        Assert.Equal(FixtureWorld.Fennel, game.Player.Team.Slots[1].EquippedUnit);
        Assert.Equal("FENNEL", Card(game, FixtureWorld.Fennel).unitName.Value);
        Assert.True(slots[2].SceneObject.ActiveSelf);
        Assert.Equal("1K", slots[2].unlockCostText.Value);
        // The third slot costs 1000 and 100 are left: too dear, but still clickable.
        Assert.True(slots[2].unlockedButton is { grayed: true, Interactable: true });
    }

    [Fact]
    public void A_team_upgrade_fades_out_and_the_next_one_in_world_order_takes_its_place()
    {
        using var game = Open(start => start.Wallet.Gold = 150);
        var tab = game.Find<UnitWindowController>();
        // Held on to, because the tab replaces its item and the old one has to be checked for
        // destruction afterwards.
        var first = tab.GeneralUpgradeItem!;
        Assert.Equal(nameof(BattleGeneralMultiplicatorType.GlobalDpsIncrease), first.Definition.Id);

        game.Click(first.buyButton);
        // The upgrade costs 100 of the 150 gold. The 50 left do not pay for the next one, which
        // therefore comes up greyed.
        Assert.Equal(50, game.Player.Account.Resources.Gold);
        game.Run(0.5);
        Assert.True(first.IsDestroyed);
        Assert.Equal(nameof(BattleGeneralMultiplicatorType.CoinsFromBattleIncrease), tab.GeneralUpgradeItem!.Definition.Id);
        Assert.True(tab.GeneralUpgradeItem.buyButton is { grayed: true, Interactable: true });
    }

    [Fact]
    public void The_upgrades_preview_reads_from_cheapest_to_dearest_and_leaves_the_world_in_its_order()
    {
        // Placed one by one in the world's order, these four land out of order.
        double[] prices = [300, 400, 200, 100];
        // Names follow the world's order, so Marisol_1 costs 300 and Marisol_4, the cheapest, 100.
        var world = FixtureWorld.Create(world => world.UnitsUpgradesChain[FixtureWorld.Marisol] =
            [.. prices.Select((price, i) => new UnitUpgrade { Upgrade = $"Marisol_{i + 1}", Coins = price })]);
        using var game = Open(_ => { }, world);

        UnitUpgradeWindowController.OpenInstance(new UnitUpgradeWindowParam { UnitId = FixtureWorld.Marisol, PreviewOnly = true });
        game.Run(0.5);
        var popup = game.Find<UnitUpgradeWindowController>();
        // Read from the container's children, which give the order on screen, and not from the
        // popup's own list.
        var shown = popup.view.upgradeContainer.Children.Select(card => card.SceneObject.GetComponent<UnitUpgradeItemBig>()!.Definition.Coins);
        Assert.Equal([100, 200, 300, 400], shown);
        // The sorting must not touch the world's list, which still reads 300, 400, 200, 100.
        Assert.Equal(prices, game.Session.World.UnitsUpgradesChain[FixtureWorld.Marisol].Select(upgrade => upgrade.Coins));
        // A preview lists the upgrades without a way to buy them.
        Assert.All(popup.UpgradeItems, card => Assert.False(card.buyButton.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_bought_hero_upgrade_fades_out_and_the_next_cheapest_shows_what_it_waits_for()
    {
        using var game = Open(start => start.Wallet.Gold = 300);
        UnitUpgradeWindowController.OpenInstance(new UnitUpgradeWindowParam { UnitId = FixtureWorld.Brannock });
        game.Run(0.5);
        var popup = game.Find<UnitUpgradeWindowController>();
        Assert.Equal(["Brannock_1", "Brannock_2"], popup.UpgradeItems.Select(card => card.Definition.Upgrade));
        // The second upgrade waits for a level the hero has not reached, so its card names the
        // requirement and its button takes no click.
        Assert.Equal("NEEDS HERO LEVEL 3", popup.UpgradeItems[1].requirementText.Value);
        Assert.False(popup.UpgradeItems[1].buyButton.Interactable);

        game.Click(popup.UpgradeItems[0].buyButton);
        // The first upgrade costs 50, charged at the click, while the card is yet to fade.
        Assert.Equal(250, game.Player.Account.Resources.Gold);

        // The answer's redraw waits for the fade: the bought card is still in the list, fading.
        game.Run(0.1);
        Assert.Equal(2, popup.view.upgradeContainer.Children.Count);
        game.Run(0.5);
        Assert.Equal(["Brannock_2"], popup.UpgradeItems.Select(card => card.Definition.Upgrade));
        // Checked in the container as well as in the list, so that no faded card is left behind on
        // screen.
        Assert.Single(popup.view.upgradeContainer.Children);
        Assert.Contains("Brannock_1", game.Player.Team.Units[0].Upgrades);

        // Any change of tab closes it, as when the tutorial closes every window.
        game.Find<ButtonPanelController>().CloseCurrentWindow();
        game.Run(0.5);
        Assert.False(popup.view.IsOpen);
    }

    [Fact]
    public void The_info_popup_shows_a_heros_story_and_element_and_a_spell_without_a_story()
    {
        using var game = Open(_ => { });
        var hero = UnitDescriptionWindowController.Show(new DescriptionWindowParam(FixtureWorld.Marisol, UnitDescriptionWindowController.WindowType.Unit))!;
        // Opened second, so the spell's popup lies on top of the hero's.
        var spell = UnitDescriptionWindowController.Show(new DescriptionWindowParam(FixtureWorld.Lightning, UnitDescriptionWindowController.WindowType.Spell))!;
        game.Run(0.5);

        Assert.Equal("MARISOL", hero.view.unitNameTF.Value);
        Assert.True(hero.view.bottomDescriptionTF.SceneObject.ActiveInHierarchy);
        Assert.StartsWith("MARISOL USED TO", hero.view.bottomDescriptionTF.Value);
        Assert.Equal("ElementWater", hero.view.unitElement.Sprite!.Name);
        // Without a story the text is emptied and its object hidden as well.
        Assert.Equal("", spell.view.bottomDescriptionTF.Value);
        Assert.False(spell.view.bottomDescriptionTF.SceneObject.ActiveInHierarchy);

        // Escape closes the popup on top and leaves the one below it alone.
        game.Escape();
        game.Run(0.5);
        Assert.True(spell.IsDestroyed);
        Assert.False(hero.IsDestroyed);
    }

    [Fact]
    public void Wallet_changes_within_a_frame_show_by_its_end_as_the_last_one_left_the_gold()
    {
        using var game = Open(start => start.Wallet.Gold = 130);
        game.Stage.Add(new SceneObject("Payer").With(new Payer(game.Session, [500, 700])));
        // A single step covers both payments and the redraw, so the counter has to show 700 by the
        // end of that same frame.
        game.Step();
        Assert.Equal("700", game.TextOf("UnitWindow/Panel/Header/Coins/Amount"));
    }

    [Theory]
    [InlineData(TabNames.Heroes)]
    [InlineData(TabNames.Spells)]
    [InlineData(TabNames.Trinkets)]
    [InlineData(TabNames.Prestige)]
    [InlineData(TabNames.Gifts)]
    [InlineData(TabNames.Shop)]
    public void The_open_tab_at_rest_in_a_late_fight_is_drawn_from_one_picture_that_looks_as_its_pieces_do(string tab)
    {
        using var game = LateFightBench.Quiet();
        game.Click(tab);
        game.Run(1);
        using var layered = new OffscreenSurface(540, 960);
        // Drawn repeatedly with no step in between, so the scene stands still and the layers can
        // settle on a picture that is current.
        for (var i = 0; i < 6; i++)
        {
            layered.Draw(game.Stage);
        }

        // The tab's and the tab strip's, below it, whose chosen button stands out above the row.
        var layers = game.Stage.FindAll<CachedLayer>().Where(layer => layer.IsActiveAndEnabled && layer.GetComponentInParent<Canvas>()!.Enabled).ToList();
        Assert.Equal(2, layers.Count);
        // Checked before the layers are switched off below, as that test of their pictures needs
        // them in use.
        Assert.All(layers, layer => Assert.True(layer.Picture?.IsCurrent));
        var layer = layers.Single(layer => layer.SceneObject.Name == "Panel");
        using var direct = new OffscreenSurface(540, 960);
        // With the layers off, the same unmoved scene is drawn piece by piece, for comparison with
        // the pictures.
        layers.ForEach(each => each.Enabled = false);
        direct.Draw(game.Stage);

        // Below the rounded corners, through which the fight shows, whose pictures move on with each drawing.
        var top = 960 - (int)game.Stage.Camera.WorldToScreen(layer.Transform.WorldRect.Max).Y;
        // Offsets in bytes, at 540 pixels a row and 4 bytes a pixel, from 40 rows below the
        // panel's top to the end of the surface. With the top at row 100, the comparison starts at
        // byte 302400.
        var (from, to) = ((top + 40) * 540 * 4, 960 * 540 * 4);
        Assert.True(direct.ReadPixels()[from..to].AsSpan().SequenceEqual(layered.ReadPixels()[from..to]));
    }

    /// <summary>
    /// One flag for each segment of the level bar, in the bar's order, so a test can compare the
    /// whole bar at once.
    /// </summary>
    private static bool[] Lit(HeroItem card) => [.. card.levelBar.Segments.Select(segment => segment.isHighlighted)];

    /// <summary>
    /// Slots without a hero give null and are passed over. Throws unless exactly one card shows the
    /// hero.
    /// </summary>
    private static HeroItem Card(GameDriver game, string heroId) =>
        game.Find<UnitWindowController>().SlotItems.Select(slot => slot.HeroItem).Single(card => card?.UnitDef?.Id == heroId)!;

    /// <summary>The heroes tab over a running battle, with the price of the first hero's next step.</summary>
    private static (GameDriver Game, UnitInstance Hero, double Price) InBattle(double gold, double settle)
    {
        // The caller has to dispose of the game. The settling time also matters to a greyed
        // button, which ignores clicks at first.
        var game = GameDriver.InBattle(start => start.Wallet.Gold = gold);
        game.Click(TabNames.Heroes);
        game.Run(settle);
        var hero = game.Player.Team.Units[0];
        // Evaluated for the hero as he is now, so the price holds for the next step and is out of
        // date once he takes it.
        return (game, hero, game.Session.Helper.Evaluator.GetValue(EvaluatedType.UnitLevelUpCost, new UnitInstanceParameters(hero)));
    }

    private static GameDriver Open(Action<FixturePlayer> prepare, World? world = null)
    {
        // The player is prepared before the game is built, so the tab opens on the finished state.
        var start = new FixturePlayer(world);
        prepare(start);
        var game = new GameDriver().WithOverlay(start);
        game.Click(TabNames.Heroes);
        game.Run(0.5);
        return game;
    }
}

/// <summary>Changes the gold several times in its first update, as the end of a wave does, each time with the event.</summary>
internal sealed class Payer(Session session, double[] golds) : Component
{
    protected override void Update()
    {
        foreach (var gold in golds)
        {
            session.Player.Account.Resources.Gold = gold;
            // Fired after each change, so listeners hear of every amount and not just the last.
            session.Events.FireAccountChanged(session.Player.Account);
        }

        // Removes itself after the first update; otherwise it would pay again in the next frame.
        SceneObject.Destroy();
    }
}

/// <summary>
/// Tests the selector alone on a canvas, without a session. Two are placed side by side, since a
/// selector reports its position among its siblings.
/// </summary>
public sealed class UnitBatchSelectorTests : ScreenTest
{
    [Fact]
    public void A_selector_tells_its_place_and_shows_its_count_and_mark()
    {
        var first = UnitBatchSelector.Template.Build();
        var second = UnitBatchSelector.Template.Build();
        Show(Kit.Row(first, second));
        var selector = second.GetComponent<UnitBatchSelector>()!;
        var heard = new List<int>();
        // The event carries the place, which the list simply collects.
        selector.Clicked += heard.Add;

        selector.SetCount("x10");
        selector.SetValue("ignored");
        selector.SetSelected(true);
        Game.Click(second);

        // Places count from zero, so the second in the row reports 1, and one click reports once.
        Assert.Equal([1], heard);
        // SetValue came after SetCount and must not have changed the text.
        Assert.Equal("x10", second.Transform.Find("Count")!.SceneObject.GetComponent<Text>()!.Value);
        Assert.True(second.Transform.Find("Selected")!.SceneObject.ActiveSelf);
        // The mark belongs to the selector it was set on; its neighbour stays unmarked.
        Assert.False(first.Transform.Find("Selected")!.SceneObject.ActiveSelf);
    }
}

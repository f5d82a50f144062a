/*
 * Drives the trinkets tab and its popups by clicks in a game run by GameDriver, then checks the
 * texts on screen together with the player's trinkets and crystals. Tests describe a starting
 * profile in a callback to Open, which builds the player, starts the game with its overlay and
 * opens the tab. Slot and Find then reach the widgets, and Run lets time pass so that windows can
 * open and close. A trinket made in the callback belongs to the prepared profile, so a test that
 * reads it later first swaps it for the session's copy through Live.
 */
using Lanternfall.Workbench;
using Ruda;
using Ruda.Data;
using Ruda.Ui;
using Ruda.User;
using Vt.Sl;
using TrinketSlot = Ruda.Ui.TrinketSlot;

namespace Lanternfall.Game.Tests;

/// <summary>The trinkets tab and its popups over the battle's overlay, on the shipped world.</summary>
public sealed class TrinketTabTests
{
    /// <summary>
    /// The hero the tab has selected when it opens, so what this hero wears is in the slots without
    /// a press on an arrow.
    /// </summary>
    private const string Hero = FixtureWorld.Brannock;

    // The dice of this seed make the first try at a level of 48% fail and a later one succeed.
    private const int Seed = 2;

    /// <summary>
    /// A set bonus needs two worn trinkets of one set. The hero starts with a Tide trinket on the
    /// Up shape, and putting on the Down one completes the pair.
    /// </summary>
    [Fact]
    public void A_new_trinket_is_opened_and_worn_and_the_pair_it_makes_shows_as_a_set_bonus()
    {
        // Assigned inside the callback, which Open has run by the time it returns.
        TrinketInstance fresh = null!;
        using var game = Open(start =>
        {
            FixtureTrinkets.Add(start, TrinketRarity.Rare, TrinketShape.Up, "Tide", wornBy: Hero);
            fresh = FixtureTrinkets.Add(start, TrinketRarity.Epic, TrinketShape.Down, "Tide", level: 3);
        }, newIds: ["ghost", "trinket2"]);
        // From here on the variable holds the session's object, so the UnitId checked after
        // equipping is the one the game has changed.
        fresh = Live(game, fresh);
        var tab = game.Find<TrinketWindowController>();
        var item = tab.Items.Single(candidate => candidate.Trinket.Id == fresh.Id);
        Assert.True(item.NewFlagVisible);
        // Nothing is worn on this shape yet and a single Tide trinket makes no pair, so the slot
        // shows no level and the panel no set title.
        Assert.False(Slot(game, TrinketShape.Down).levelContainer.ActiveSelf);
        Assert.False(game.Find<UnitTrinketStatPanel>().setTitle.SceneObject.ActiveSelf);

        // Subscribed before the click, since opening the details raises the event. The list is
        // kept to the end to show that a second opening adds nothing to it.
        var shown = new List<string>();
        game.Session.Events.Direct.NewTrinketShown += shown.Add;
        game.Click(item.button);
        game.Run(0.5);
        Assert.Equal(["trinket2"], shown);
        // Only the id of the opened trinket leaves the saved list; the other id stays.
        Assert.Equal(["ghost"], Prefs().GetObject<List<string>>(PrefKeys.NewTrinkets));
        Assert.False(item.NewFlagVisible);

        var detail = game.Find<TrinketInventoryDetailWindowController>();
        Assert.Equal("EPIC TIDE PENDANT", detail.view.trinketTitle.Value);
        Assert.Equal("LV 3", detail.view.trinketLevel.Value);
        Assert.Equal("TIDE", detail.trinketSetPanel.setNameText.Value);
        Assert.Equal("1.35 TIMES AS TOUGH", detail.trinketSetPanel.set2InfoText.Value);
        Assert.False(detail.view.unequipButton.SceneObject.ActiveSelf);
        game.Click(detail.view.equipButton);
        game.Run(0.5);

        Assert.Equal(Hero, fresh.UnitId);
        Assert.False(game.IsShown("TrinketInventoryDetailWindow"));
        // Wearing a trinket hides its item in the bag and keeps the object, whereas a sale
        // destroys it.
        Assert.False(item.SceneObject.ActiveSelf);
        Assert.Equal("3", Slot(game, TrinketShape.Down).level.Value);
        var stats = game.Find<UnitTrinketStatPanel>();
        Assert.True(stats.setTitle.SceneObject.ActiveSelf);
        // Two worn trinkets are one pair, shown as x2 in the first row, and with no second set the
        // next row stays hidden.
        Assert.Equal("x2", stats.SetValues[0].Value);
        Assert.False(stats.SetValues[1].SceneObject.ActiveSelf);

        // Opening it again from its slot leaves the list of new ones alone.
        game.Click(Slot(game, TrinketShape.Down).button);
        game.Run(0.5);
        Assert.Single(shown);
        Assert.True(game.Find<TrinketInventoryDetailWindowController>().view.unequipButton.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The worn Ember trinket already fills the Up shape, so the spare one can only be sold or
    /// levelled, not equipped.
    /// </summary>
    [Fact]
    public void A_shape_the_hero_wears_cannot_be_equipped_and_selling_it_pays_its_crystals()
    {
        TrinketInstance spare = null!;
        using var game = Open(start =>
        {
            FixtureTrinkets.Add(start, TrinketRarity.Common, TrinketShape.Up, "Ember", wornBy: Hero);
            spare = FixtureTrinkets.Add(start, TrinketRarity.Legendary, TrinketShape.Up, "Star", level: 4);
            start.Wallet.Crystals = 10;
        });
        spare = Live(game, spare);
        // Asked before the sale, while the trinket is still owned, and used for both the price
        // text and the final balance, so the test does not depend on the amount.
        var reward = game.Session.Helper.Trinkets.GetWholeTrinketSellReward(spare);
        var item = game.Find<TrinketWindowController>().Items.Single(candidate => candidate.Trinket == spare);
        game.Click(item.button);
        game.Run(0.5);
        var detail = game.Find<TrinketInventoryDetailWindowController>();
        Assert.True(detail.view.equipButton is { grayed: true, Interactable: false });
        Assert.Equal("x" + reward, detail.view.sellPrice.Value);

        game.Click(detail.view.sellButton);
        game.Run(0.5);
        Assert.Equal(10 + reward, game.Player.Account.Resources.Crystals);
        Assert.DoesNotContain(spare, game.Player.TrinketInventory.List);
        Assert.True(item.IsDestroyed);
        // The sold trinket's item is gone and the worn one's is hidden, so no active item is left
        // and the bag explains why it looks empty.
        Assert.DoesNotContain(game.Find<TrinketWindowController>().Items, candidate => candidate.SceneObject.ActiveSelf);
        Assert.Equal("EVERY TRINKET YOU OWN IS WORN. CLICK A SLOT ABOVE TO LOOK AT ONE.", game.TextOf("TrinketWindow/Panel/Body/Bag/EmptyState"));
    }

    /// <summary>
    /// The price here is 5 crystals: a balance of 4 is refused, and a balance of 12 ends at 7.
    /// </summary>
    [Fact]
    public void Taking_a_trinket_off_costs_crystals_and_is_refused_without_them()
    {
        using var poor = Open(start =>
        {
            FixtureTrinkets.Add(start, TrinketRarity.Rare, TrinketShape.Left, "Grove", wornBy: Hero);
            start.Wallet.Crystals = 4;
        });
        poor.Click(Slot(poor, TrinketShape.Left).button);
        poor.Run(0.5);
        var refused = poor.Find<TrinketInventoryDetailWindowController>().view;
        Assert.True(refused.unequipButton is { grayed: true, Interactable: false });
        Assert.Equal("x5", refused.unequipPrice.Value);

        TrinketInstance worn = null!;
        using var game = Open(start =>
        {
            worn = FixtureTrinkets.Add(start, TrinketRarity.Rare, TrinketShape.Left, "Grove", wornBy: Hero);
            start.Wallet.Crystals = 12;
        });
        worn = Live(game, worn);
        game.Click(Slot(game, TrinketShape.Left).button);
        game.Run(0.5);
        game.Click(game.Find<TrinketInventoryDetailWindowController>().view.unequipButton);
        game.Run(0.5);
        Assert.Equal(("", 7L), (worn.UnitId, game.Player.Account.Resources.Crystals));
        Assert.False(game.IsShown("TrinketInventoryDetailWindow"));
        // An emptied slot has nothing to open, so its button is switched off while the trinket's
        // item shows in the bag again.
        Assert.False(Slot(game, TrinketShape.Left).button.Interactable);
        Assert.True(game.Find<TrinketWindowController>().Items.Single().SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Repeats the try until it succeeds and checks the failures on the way, so one run covers both
    /// results. The seed fixes the dice and with them the number of rounds.
    /// </summary>
    [Fact]
    public void A_level_up_try_spends_its_crystals_plays_its_result_and_only_a_success_raises_the_level()
    {
        TrinketInstance worn = null!;
        using var game = Open(start =>
        {
            // At level 14 a try succeeds about half the time.
            worn = FixtureTrinkets.Add(start, TrinketRarity.Common, TrinketShape.Up, "Ember", level: 14, wornBy: Hero);
            // At 66 crystals a try this pays for 15 tries, 990 in all.
            start.Wallet.Crystals = 1000;
        }, seed: Seed);
        worn = Live(game, worn);
        game.Click(Slot(game, TrinketShape.Up).button);
        game.Run(0.5);
        var detail = game.Find<TrinketInventoryDetailWindowController>();
        game.Click(detail.view.levelUpButton);
        game.Run(0.5);
        var popup = game.Find<TrinketLevelUpWindowController>();
        var view = popup.view;
        Assert.Equal("+0.02", popup.buffContainer.buffRows[0].nextValueText.Value);
        Assert.Equal("66", view.priceText.Value);

        // Counted before the loop because level 15 brings one more buff. With rows numbered from
        // zero, this count is also the index of the new buff's row.
        var buffs = worn.BuffInstances.Count;
        var failures = 0;
        // The first success takes the level to 15 and ends the loop. The attempt counter only
        // bounds it, so that an unlucky seed gives a message and not an endless run.
        for (var attempt = 0; worn.Level == 14; attempt++)
        {
            Assert.True(attempt < 20, "Twenty tries at 48% all failed.");
            // Read again in each round, since a failed try costs its 66 crystals too.
            var crystals = game.Player.Account.Resources.Crystals;
            game.Click(view.levelUpButton);
            Assert.Equal(crystals - 66, game.Player.Account.Resources.Crystals);
            Assert.Equal(TrinketTexts.Integer(crystals - 66), view.crystalsText.Value);
            // The label keeps the old level while the charging animation plays, whichever way the
            // try went, so the result is not given away early.
            Assert.Equal("LV 14", view.trinketLevel.Value);
            Assert.True(view.PlayingAnim);
            Assert.True(view.levelUpChargingAnim.ActiveSelf);

            // A click during the show is ignored, whatever the check says.
            game.Click(view.levelUpButton);
            Assert.Equal(crystals - 66, game.Player.Account.Resources.Crystals);

            // After 0.8 seconds the charging has given way to the result's animation, and 1.5
            // seconds more end the show. The trinket's level tells which of the two animations
            // must be active.
            game.Run(0.8);
            Assert.True((worn.Level == 14 ? view.levelUpFailAnimation : view.levelUpSuccAnimation).ActiveSelf);
            game.Run(1.5);
            Assert.False(view.PlayingAnim);
            if (worn.Level == 14)
            {
                failures++;
                Assert.Equal("LV 14", detail.view.trinketLevel.Value);
            }
        }

        // If the first try succeeded, the checks of a failed one would never have run, so such a
        // seed has to fail the test.
        Assert.True(failures > 0, "The seed gave no failure before the success; pick another level or seed.");
        Assert.Equal("LV 15", view.trinketLevel.Value);
        Assert.Equal("LV 15", detail.view.trinketLevel.Value);
        Assert.Equal("HIGHEST LEVEL REACHED", view.trinketNextLevelText.Value);
        Assert.Equal(buffs + 1, worn.BuffInstances.Count);
        Assert.True(popup.buffContainer.buffRows[buffs].SceneObject.ActiveSelf);
        // Level 15 is the highest, so the main buff has no next value to show and the button is
        // both grey and dead.
        Assert.False(popup.buffContainer.buffRows[0].nextValueText.SceneObject.ActiveSelf);
        Assert.Equal("MAXED", view.levelUpButton.GetComponentInChildren<Text>()!.Value);
        Assert.True(view.levelUpButton is { grayed: true, Interactable: false });
    }

    /// <summary>
    /// Unlike the equip and unequip buttons, which go dead when refused, this grey button stays
    /// interactable, because the click on it is what opens the dialog. Neither the 3 crystals nor
    /// level 2 may change.
    /// </summary>
    [Fact]
    public void A_level_up_short_of_crystals_tells_so_and_sends_nothing()
    {
        TrinketInstance worn = null!;
        using var game = Open(start =>
        {
            worn = FixtureTrinkets.Add(start, TrinketRarity.Epic, TrinketShape.Right, "Star", level: 2, wornBy: Hero);
            start.Wallet.Crystals = 3;
        });
        worn = Live(game, worn);
        game.Click(Slot(game, TrinketShape.Right).button);
        game.Run(0.5);
        game.Click(game.Find<TrinketInventoryDetailWindowController>().view.levelUpButton);
        game.Run(0.5);
        var view = game.Find<TrinketLevelUpWindowController>().view;
        Assert.True(view.levelUpButton is { grayed: true, Interactable: true });

        game.Click(view.levelUpButton);
        game.Run(0.5);
        Assert.True(game.IsShown("DialogWindow"));
        Assert.Equal((3L, 2), (game.Player.Account.Resources.Crystals, worn.Level));
        Assert.False(view.PlayingAnim);
    }

    [Fact]
    public void The_sort_button_cycles_five_orders_and_each_puts_the_grid_in_its_order()
    {
        using var game = Open(start => FixtureTrinkets.FillBag(start, 12));
        var grid = game.Find<TrinketWindowController>().view.trinketInventoryContainer;
        // Reads the trinkets off the grid's children, so it gives the order laid out on screen and
        // not that of the tab's Items list.
        List<TrinketInstance> Order() => [.. grid.Children.Select(child => child.SceneObject.GetRequiredComponent<TrinketInventoryItem>().Trinket)];

        // Six labels for five orders: the first is the state before any press, and the last is the
        // return to it after the fifth.
        string[] labels = ["NEWEST", "RARITY", "LV", "SET", "SHAPE", "NEWEST"];
        // One key for each label, by index. Where the largest comes first the number is negated,
        // so that all orders can be checked as ascending: levels 7, 3, 3 become -7, -3, -3.
        Func<TrinketInstance, IComparable>[] keys =
        [
            trinket => -trinket.TimeStamp, trinket => -(int)trinket.Rarity, trinket => -trinket.Level, trinket => trinket.Set,
            trinket => trinket.Shape, trinket => -trinket.TimeStamp,
        ];
        for (var press = 0; press < labels.Length; press++)
        {
            if (press > 0)
            {
                game.Click("TrinketSortButton");
            }

            Assert.Equal(labels[press], game.TextOf("TrinketSortButton/Face/Order"));
            var keysInOrder = Order().Select(keys[press]).ToList();
            // Comparing the keys with their own sorted copy leaves trinkets with equal keys free
            // to stand in either order.
            Assert.Equal(keysInOrder.Order(), keysInOrder);
        }
    }

    /// <summary>
    /// From the first hero the left arrow wraps round to Fennel, and the right arrow from there
    /// wraps back.
    /// </summary>
    [Fact]
    public void The_arrows_go_round_the_unlocked_heroes_and_hide_with_only_one()
    {
        using var game = Open(start =>
        {
            start.AddHero(FixtureWorld.Marisol);
            start.UnlockHero(FixtureWorld.Fennel);
            FixtureTrinkets.Add(start, TrinketRarity.Rare, TrinketShape.Up, "Ember", level: 7, wornBy: FixtureWorld.Fennel);
        });
        var tab = game.Find<TrinketWindowController>();
        Assert.Equal(Hero, tab.selectedUnit!.Id);
        game.Click("LeftUnitButton");
        Assert.Equal(FixtureWorld.Fennel, tab.selectedUnit!.Id);
        Assert.Equal("7", Slot(game, TrinketShape.Up).level.Value);
        game.Click("RightUnitButton");
        Assert.Equal(Hero, tab.selectedUnit!.Id);
        // The only trinket is worn by Fennel, so the same slot is empty again for the first hero.
        Assert.False(Slot(game, TrinketShape.Up).levelContainer.ActiveSelf);

        // A second game with nothing prepared: one hero leaves the arrows nowhere to go, and
        // owning no trinket gives another text than having all of them worn.
        using var alone = Open(_ => { });
        Assert.False(alone.IsShown("LeftUnitButton"));
        Assert.False(alone.IsShown("RightUnitButton"));
        Assert.Equal("NO TRINKETS YET. LOOK IN QUEST CHESTS, AND IN THE CHESTS THAT LANTERN MOTHS CARRY.", alone.TextOf("EmptyState"));
    }

    [Fact]
    public void The_hero_panel_multiplies_the_main_buffs_of_the_worn_trinkets_and_counts_the_pairs_of_each_set()
    {
        using var game = Open(start =>
        {
            start.AddTrinket(TrinketShape.Up, 1.2, Hero, "Ember");
            start.AddTrinket(TrinketShape.Up, 1.5, Hero, "Ember");
            start.AddTrinket(TrinketShape.Down, 1.25, Hero, "Ember");
            start.AddTrinket(TrinketShape.Left, 1.1, Hero, "Star");
            start.AddTrinket(TrinketShape.Right, 1.3, "", "Star");
        });
        var stats = game.Find<UnitTrinketStatPanel>();
        // The values stand in the order Up, Down, Left, Right. The two worn Up trinkets multiply
        // to 1.2 * 1.5 = 1.8, and Right, where the hero wears nothing, keeps the neutral x1.
        Assert.Equal(["x1.8", "x1.25", "x1.1", "x1"], stats.buffValues.Select(text => text.Value));
        Assert.Equal("DAMAGE", stats.buffNames[0].Value);
        // Three worn Ember trinkets hold one full pair and the third adds nothing; the hero wears
        // a single Star, which makes no pair.
        Assert.Equal(["x2"], stats.SetValues.Where(text => text.SceneObject.ActiveSelf).Select(text => text.Value));

        // The first of two worn trinkets of one shape is the one in the slot.
        Assert.Same(game.Player.TrinketInventory.List[0], Slot(game, TrinketShape.Up).Trinket);
    }

    /// <summary>
    /// The number shown is the count of worn trinkets rounded down to a multiple of two: 3 gives x2
    /// and 4 gives x4, while two sets of two get a row each.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { "Ember", "Ember", "Ember" }, new[] { "x2" })]
    [InlineData(4, new[] { "Ember", "Ember", "Ember", "Ember" }, new[] { "x4" })]
    [InlineData(4, new[] { "Tide", "Star", "Tide", "Star" }, new[] { "x2", "x2" })]
    public void A_set_counts_in_pairs(int count, string[] sets, string[] shown)
    {
        using var game = Open(start =>
        {
            for (var i = 0; i < count; i++)
            {
                // The index doubles as the shape, so each trinket takes a slot of its own.
                start.AddTrinket((TrinketShape)i, 1.1, Hero, sets[i]);
            }
        });
        var stats = game.Find<UnitTrinketStatPanel>();
        Assert.Equal(shown, stats.SetValues.Where(text => text.SceneObject.ActiveSelf).Select(text => text.Value));
        // Distinct keeps the order of first appearance, so Tide, Star, Tide, Star expects the Tide
        // icon and then the Star icon.
        Assert.Equal(sets.Distinct().Take(shown.Length).Select(set => "TrinketSet_" + set),
            stats.SetIcons.Where(icon => icon.SceneObject.ActiveSelf).Select(icon => icon.Sprite!.Name));
    }

    /// <summary>
    /// The main buff starts at 1.1 and gains 0.05 a level, so level 6 gives 1.1 + 5 * 0.05 = 1.35.
    /// New buffs come at every fifth level; one level short of that has its own text, and the
    /// highest level, 15, shows neither line, hence the nulls.
    /// </summary>
    [Theory]
    [InlineData(1, "x1.1", "+0.05", "A NEW BUFF AT LEVEL 5")]
    [InlineData(3, "x1.2", "+0.05", "A NEW BUFF AT LEVEL 5")]
    [InlineData(4, "x1.25", "+0.05", "THE NEXT LEVEL BRINGS A NEW BUFF!")]
    [InlineData(5, "x1.3", "+0.05", "A NEW BUFF AT LEVEL 10")]
    [InlineData(6, "x1.35", "+0.05", "A NEW BUFF AT LEVEL 10")]
    [InlineData(15, "x1.8", null, null)]
    public void The_level_up_popup_shows_the_main_buffs_gain_and_when_the_next_buff_comes(
        int level, string value, string? gain, string? nextBuff)
    {
        var world = GameDriver.ShippedWorld();
        // Sets the gain to a known step, so the expected values do not hang on the shipped number.
        // It has to happen before Open starts the game on this world.
        world.TrinketBuffs.List.Find(buff => buff.Id == "Damage")!.Rarities[TrinketRarity.Common].Increment = 0.05f;
        using var game = Open(start => start.AddTrinket(TrinketShape.Up, 1.1, Hero).Level = level, world);
        game.Click(Slot(game, TrinketShape.Up).button);
        game.Run(0.5);
        game.Click(game.Find<TrinketInventoryDetailWindowController>().view.levelUpButton);
        game.Run(0.5);
        var buffs = game.Find<TrinketLevelUpWindowController>().buffContainer;
        Assert.Equal(value, buffs.buffRows[0].valueText.Value);
        // A hidden text counts as null whatever it still holds, which lets one table cover the
        // highest level too.
        Assert.Equal(gain, buffs.buffRows[0].nextValueText.SceneObject.ActiveSelf ? buffs.buffRows[0].nextValueText.Value : null);
        Assert.Equal(nextBuff, buffs.nextBuffLine.SceneObject.ActiveSelf ? buffs.nextBuffLine.nameText.Value : null);
    }

    /// <summary>
    /// The Right shape uses the sprite of the Up shape turned by -90 degrees, and the emblem on it
    /// turns by 90 to cancel that.
    /// </summary>
    [Fact]
    public void A_trinket_icon_points_the_way_of_its_shape_with_its_emblem_upright()
    {
        using var game = Open(start => start.AddTrinket(TrinketShape.Right, 1.1, "", "Grove"));
        var icon = game.Find<TrinketWindowController>().Items[0].item;
        Assert.Equal((-90f, 90f), (icon.ShapeImage.Transform.LocalRotation, icon.SetImageOverlay.Transform.LocalRotation));
        Assert.Equal(("Common_Up", "TrinketSet_Grove"), (icon.ShapeImage.Sprite!.Name, icon.SetImageOverlay.Sprite!.Name));
    }

    [Fact]
    public void The_info_button_opens_one_page_at_a_time()
    {
        using var game = Open(_ => { });
        game.Click("TrinketInfoButton");
        // Asks for the page again right after the click has opened it; the second request must not
        // add another window.
        TrinketsInfoWindowController.Show();
        game.Run(0.5);
        Assert.Single(game.Stage.FindAll<TrinketsInfoWindowController>());
        game.Click("TrinketsInfoOkButton");
        game.Run(0.5);
        Assert.False(game.IsShown("TrinketsInfoWindow"));
    }

    /// <summary>The session's copy of a trinket that the prepared profile was saved with.</summary>
    private static TrinketInstance Live(GameDriver game, TrinketInstance prepared) =>
        game.Player.TrinketInventory.List.Single(trinket => trinket.Id == prepared.Id);

    /// <summary>
    /// The name is built from the shape, as in TrinketSlot_Up, so renaming a shape or a slot's
    /// object breaks the lookup.
    /// </summary>
    private static TrinketSlot Slot(GameDriver game, TrinketShape shape) => game.Find<TrinketSlot>("TrinketSlot_" + shape);

    private static IPrefs Prefs() => Root.Resolve<IPrefs>();

    /// <summary>
    /// Opens the tab on a prepared profile. The callback runs after ReachTab, so it can override
    /// what that sets up, and before the game starts, so its changes are part of the profile the
    /// session gets. The caller disposes the returned game.
    /// </summary>
    private static GameDriver Open(Action<FixturePlayer> prepare, World? world = null, List<string>? newIds = null, int seed = 1)
    {
        var start = new FixturePlayer(world ?? GameDriver.ShippedWorld());
        FixtureTrinkets.ReachTab(start);
        prepare(start);
        var game = new GameDriver(seed: seed).WithOverlay(start);
        // The ids go into the prefs once the game exists but before the tab is clicked, so the tab
        // opens with them in place.
        if (newIds is not null)
        {
            Prefs().Save(PrefKeys.NewTrinkets, newIds);
        }

        game.Click(TabNames.Trinkets);
        game.Run(0.5);
        return game;
    }
}

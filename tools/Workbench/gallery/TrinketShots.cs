/*
 * Builds game states for the trinkets tab and its popups, returning each as a GameDriver for a
 * named shot. Shots start from Tab, which prepares the player, opens the tab and lets half a
 * second run; a shot then presses on from there. Bag is the preparation shared by the shots that
 * need trinkets owned and worn. Most presses find their target by object name, so renaming one of
 * those objects breaks its shots.
 */
using Ruda;
using Ruda.Data;
using Ruda.Ui;

namespace Lanternfall.Workbench;

/// <summary>The trinkets tab and its popups, empty and full.</summary>
internal static class TrinketShots
{
    [Shot("trinkets_empty")]
    private static GameDriver Empty() => Tab(_ => { });

    [Shot("trinkets_full")]
    private static GameDriver Full() => Tab(Bag);

    [Shot("trinkets_full_scrolled")]
    private static GameDriver FullScrolled()
    {
        var game = Tab(Bag);
        // Sets the position directly, halfway along the scroll range, instead of dragging.
        game.Find<Lanternfall.Engine.Ui.ScrollView>("TrinketWindow/Panel/Body/Bag/ScrollView").NormalizedPosition = 0.5f;
        game.Run(0.3);
        return game;
    }

    [Shot("trinkets_sorted_by_rarity")]
    private static GameDriver ByRarity() => Tab(Bag).ClickAndWait("TrinketSortButton", 0.3);

    [Shot("trinkets_detail_unworn")]
    private static GameDriver DetailUnworn()
    {
        var game = Tab(Bag);
        // Inactive items are passed over, and First throws if none is active.
        game.Click(game.Find<TrinketWindowController>().Items.First(item => item.SceneObject.ActiveSelf).button);
        game.Run(0.5);
        return game;
    }

    [Shot("trinkets_detail_worn")]
    private static GameDriver DetailWorn() => Tab(Bag).ClickAndWait("TrinketSlot_Up", 0.5);

    [Shot("trinkets_detail_fresh")]
    private static GameDriver DetailFresh()
    {
        // Leaves Bag out and adds a single trinket, so the popup shows one straight from
        // FixtureTrinkets.Add.
        var game = Tab(start => FixtureTrinkets.Add(start, TrinketRarity.Common, TrinketShape.Left, "Tide"));
        game.Click(game.Find<TrinketWindowController>().Items[0].button);
        game.Run(0.5);
        return game;
    }

    [Shot("trinkets_levelup")]
    private static GameDriver LevelUp() => LevelUpOf(TrinketShape.Down);

    [Shot("trinkets_levelup_max")]
    private static GameDriver LevelUpMax()
    {
        var game = Tab(start =>
        {
            // Bag must come first: the search below needs a trinket of shape Up with a UnitId, and
            // fails on null without one.
            Bag(start);
            start.Player.TrinketInventory.List.Find(trinket => trinket.Shape == TrinketShape.Up && trinket.UnitId != "")!.Level = 15;
        });
        game.Click("TrinketSlot_Up");
        game.Run(0.5);
        game.Click("TrinketDetailLevelUpButton");
        game.Run(0.5);
        return game;
    }

    [Shot("trinkets_levelup_charging")]
    private static GameDriver Charging() => LevelUpOf(TrinketShape.Down).ClickAndWait("TrinketLevelUpButton", 0.4);

    /// <summary>
    /// The same press as in Charging, left to run for 1.1 seconds instead of 0.4.
    /// </summary>
    [Shot("trinkets_levelup_result")]
    private static GameDriver Result() => LevelUpOf(TrinketShape.Down).ClickAndWait("TrinketLevelUpButton", 1.1);

    [Shot("trinkets_info")]
    private static GameDriver Info() => Tab(_ => { }).ClickAndWait("TrinketInfoButton", 0.5);

    /// <summary>
    /// The enum's name completes the slot's name, so Down presses "TrinketSlot_Down". The detail
    /// popup has to open before its level-up button can be pressed.
    /// </summary>
    private static GameDriver LevelUpOf(TrinketShape shape)
    {
        var game = Tab(Bag);
        game.Click("TrinketSlot_" + shape);
        game.Run(0.5);
        game.Click("TrinketDetailLevelUpButton");
        game.Run(0.5);
        return game;
    }

    private static void Bag(FixturePlayer start)
    {
        FixtureTrinkets.FillBag(start, 40);
        FixtureTrinkets.Dress(start, FixtureWorld.Brannock);
        start.Wallet.Crystals = 1_240;
    }

    private static GameDriver Tab(Action<FixturePlayer> prepare)
    {
        var game = HudStage.Start(start =>
        {
            FixtureTrinkets.ReachTab(start);
            start.AddHero("Marisol", level: 30);
            // Runs last, so a shot can build on the hero and progress set above, or overwrite
            // them.
            prepare(start);
        }).Game;
        game.Click(TabNames.Trinkets);
        game.Run(0.5);
        return game;
    }
}

/*
 * Stages the shop, the gifts tab and the reward popups over a battle at a chosen stage. InBattleAt
 * is the common start: it moves the player to the stage and marks the gifts as claimed. Shop
 * builds on it with a fixed purse, then opens the shop and, if asked, one of its tabs. The popup
 * shots skip the play that would lead to them and call the window's Show with a reward made on the
 * spot. The time run afterwards decides how far an opening animation has come.
 */
using Ruda;
using Ruda.Data;
using Ruda.Server.Local;
using Ruda.Shop;
using Ruda.Ui;
using Ruda.User;

namespace Lanternfall.Workbench;

/// <summary>The shop, the gifts tab and the reward popups, over a running battle.</summary>
internal static class ShopShots
{
    [Shot("shop_coins")]
    private static GameDriver Coins() => Shop(stage: 15);

    [Shot("shop_gems")]
    private static GameDriver Gems() => Shop(stage: 15, "GemsTab");

    [Shot("shop_potions")]
    private static GameDriver Potions() => Shop(stage: 6, "PotionsTab", start =>
    {
        start.Player.Inventory.Products["shop_mana_normal_potion"] = new InventoryItemDetail { Count = 2 };
        // Stamped with the present time, so the five watched ads belong to a period that has only
        // just begun, whenever the shot is taken.
        start.Player.AdsCounter.AdTypes[AdProductType.mana] = new AdWatch { StartTimeStamp = TimeUtils.CreateTimeStamp(), WatchedAdsCounter = 5 };
    });

    [Shot("shop_potions_locked")]
    private static GameDriver PotionsLocked()
    {
        var game = Shop(stage: 6, "PotionsTab");
        // Turns the wheel over the potion list itself; the second that follows lets the scrolling
        // come to rest.
        game.Wheel("PotionsCategory/ScrollView", -10f);
        game.Run(1);
        return game;
    }

    // A purse too light sends the player to the shop even before its tab opens for good.
    [Shot("shop_while_locked")]
    private static GameDriver WhileLocked()
    {
        // Starts from InBattleAt and not from Shop, because Shop gets in by clicking the shop tab,
        // and the point here is to arrive by way of the redirect popup.
        var game = InBattleAt(stage: 2);
        game.Click(TabNames.Heroes);
        game.Run(0.5);
        var redirect = ShopRedirectWindowController.Show(new ShopRedirectWindowParam(ShopWindowController.Categories.Coins));
        game.Run(0.5);
        // Answers on the window that Show returned, with no button clicked; the redirect to the
        // coins follows from this call.
        redirect.HandleYes();
        game.Run(1);
        return game;
    }

    [Shot("shop_chest_bought")]
    private static GameDriver ChestBought()
    {
        var game = Shop(stage: 15, "ChestsTab");
        // Takes the button from the controller's own list of chests, so no scene path is needed;
        // index 1 is the second chest.
        game.Click(game.Find<ShopWindowController>().ItemsOf(ShopWindowController.Categories.Chests)[1].buyButton);
        game.Run(0.3);
        return game;
    }

    [Shot("shop_chests")]
    private static GameDriver Chests() => Shop(stage: 15, "ChestsTab");

    [Shot("gifts")]
    private static GameDriver Gifts()
    {
        var game = InBattleAt(stage: 5);
        game.Click(TabNames.Gifts);
        game.Run(1);
        return game;
    }

    [Shot("gifts_quest_done")]
    private static GameDriver GiftsWithQuest()
    {
        var game = InBattleAt(stage: 9, start =>
            start.Player.Quests.List = [new QuestInstance { QuestId = "Foes_Few", Counter = 40, Total = 40 }]);
        // The quest, at 40 of 40, was put in place before the battle started, so the tab finds it
        // complete when it opens.
        game.Click(TabNames.Gifts);
        game.Run(1);
        return game;
    }

    [Shot("gift_popup")]
    private static GameDriver GiftPopup()
    {
        var game = InBattleAt(stage: 5);
        GiftRewardWindowController.Show(new GiftRewardWindowParam(game.Session.World.Gifts[2], null, null));
        game.Run(1.5);
        return game;
    }

    [Shot("gift_popup_opening")]
    private static GameDriver GiftPopupOpening()
    {
        var game = InBattleAt(stage: 5);
        // Caught at 0.7 seconds, while the popup is still opening; GiftPopup waits 1.5 seconds for
        // the settled picture.
        GiftRewardWindowController.Show(new GiftRewardWindowParam(game.Session.World.Gifts[0], null, null));
        game.Run(0.7);
        return game;
    }

    [Shot("ruda_popup")]
    private static GameDriver RudaPopup()
    {
        var game = InBattleAt(stage: 5);
        // The time away is 8 × 3,600 + 12 × 60 = 29,520 seconds, which is 8 hours and 12 minutes.
        var reward = new RudaReward
        {
            Resources = new Resources { Gold = 48210, HC = 12, Crystals = 30 },
            FightsJumped = 14,
            SecondsAway = (8 * 3600) + (12 * 60),
            Source = RudaRewardSource.Away,
        };
        RudaRewardWindowController.Show(new RudaRewardWindowParameter(reward, null, null));
        game.Run(2);
        return game;
    }

    [Shot("chest_info")]
    private static GameDriver ChestInfo()
    {
        var game = InBattleAt(stage: 5);
        ChestInfoWindowController.Show(new ChestInfoWindowParam("QuestChestSilver"));
        game.Run(0.5);
        return game;
    }

    [Shot("moth_popup")]
    private static GameDriver MothPopup()
    {
        var game = InBattleAt(stage: 5);
        // Marked as not yet written to the account, and both callbacks below are empty, so
        // whichever answer the popup gets, they change nothing.
        var reward = new FairyRewardCollected("sc", 12400, "moth", "MothGold", WrittenToAccount: false);
        FairyChestInfoWindowController.Show(new FairyChestInfoWindowParam(reward, () => { }, () => { }));
        game.Run(0.5);
        return game;
    }

    /// <summary>
    /// The purse is filled before prepare runs, so a shot may overrule it. A null tab leaves the
    /// shop on the page it opens with, as Coins does. The half second before the tab click gives
    /// the shop time to come up, as its tabs can't be clicked earlier.
    /// </summary>
    private static GameDriver Shop(int stage, string? tab = null, Action<FixturePlayer>? prepare = null)
    {
        var game = InBattleAt(stage, start =>
        {
            (start.Wallet.HC, start.Wallet.Gold) = (75, 48210);
            prepare?.Invoke(start);
        });
        game.Click(TabNames.Shop);
        game.Run(0.5);
        if (tab is not null)
        {
            game.Click(tab);
            game.Run(0.3);
        }

        return game;
    }

    /// <summary>With the gifts up to the stage claimed, so that no gift popup comes up.</summary>
    private static GameDriver InBattleAt(int stage, Action<FixturePlayer>? prepare = null) => GameDriver.InBattle(start =>
    {
        // GoToFight takes an index into the fights, not a stage, so the stage's first fight is
        // looked up; a stage that doesn't exist would give -1.
        start.GoToFight(start.World.Fights.FindIndex(fight => fight.Stage == stage));
        start.Player.Gifts.LastStageClaimedGift = stage;
        // Runs last, so a shot can overrule the fight and the claimed gifts set above.
        prepare?.Invoke(start);
    });
}

/*
 * Checks how a purchase check turns into a button's look, a message or a refusal popup, and how a
 * bought card leaves its list. The first two tests feed check objects with chosen flags to
 * UiPurchaseTools. The last plays the buy animation of a small PurchaseItem. Screens are built
 * through Show, and the Game driver from ScreenTest supplies clicks and frames.
 */
using Ruda.Ui;
using static Ruda.Ui.Kit;
using static Ruda.User.Helper;

namespace Lanternfall.Game.Tests;

public sealed class PurchaseButtonTests : ScreenTest
{
    /// <summary>
    /// Each row gives a check, the look expected and the word the message must contain; null means
    /// no message. When the top level and a lack of gold meet, the top level wins: the button is
    /// inactive and nothing is said about gold.
    /// </summary>
    public static TheoryData<PurchaseRequirementCheck, string, string?> Checks => new()
    {
        { new UnitLevelUpPurchaseCheck(), "ready", null },
        { new UnitLevelUpPurchaseCheck { NotEnoughtGold = true }, "grey", "GOLD" },
        { new UnitLevelUpPurchaseCheck { MaxLevel = true, NotEnoughtGold = true }, "inactive", null },
        { new IngameProductPurchaseCheck { NotEnoughHc = true }, "grey", "GEMS" },
        { new TrinketLevelUpPurchaseCheck { NotEnoughCrystals = true }, "grey", "CRYSTALS" },
        { new SpellSlotUnlockCheck { NotFirst = true }, "hidden", null },
        { new UnitSlotUnlockCheck { NotEnoughGold = true }, "grey", "GOLD" },
        { new UnitUpgradePurchaseCheck { RequiredUpgrades = ["First"] }, "inactive", null },
        { new PrestigeUpgradePurchaseCheck { NotEnoughPrestigeGems = true }, "inactive", null },
        { new SkillPurchaseCheck(), "ready", null },
    };

    [Theory]
    [MemberData(nameof(Checks))]
    public void A_check_decides_the_button_and_the_answer_to_a_refused_click(PurchaseRequirementCheck check, string look, string? lacking)
    {
        var piece = Show(PriceButton(out var button, out _, "Buy", null, "Gold"));

        UiPurchaseTools.SetPurchaseButtonState(check, button);
        UiPurchaseTools.HandleNotAvailablePurchaseButton(check);

        // The order matters, since a hidden or inactive button may be grayed as well. Grey means
        // the button still takes clicks, which is how the player gets to see what is lacking.
        Assert.Equal(look, !piece.ActiveSelf ? "hidden" : !button.Interactable ? "inactive" : button.grayed ? "grey" : "ready");
        Assert.Equal(lacking is not null, Game.IsShown("Message"));
        if (lacking is not null)
        {
            Assert.Contains(lacking, Game.TextOf("Message"));
        }
    }

    /// <summary>
    /// Each function builds the check anew from the current want. In the second row gold stays
    /// short, but the hero reaches the top level, so the want no longer applies and the popup must
    /// close all the same.
    /// </summary>
    public static TheoryData<string, Func<bool, PurchaseRequirementCheck>, string> Refusals => new()
    {
        { "gold", lacking => new UnitLevelUpPurchaseCheck { NotEnoughtGold = lacking }, "ShopRedirectWindow" },
        { "gold for a hero now at the top", lacking => new UnitLevelUpPurchaseCheck { NotEnoughtGold = true, MaxLevel = !lacking }, "ShopRedirectWindow" },
        { "gold for a slot", lacking => new SpellSlotUnlockCheck { NotEnoughGold = lacking }, "ShopRedirectWindow" },
        { "gems", lacking => new IngameProductPurchaseCheck { NotEnoughHc = lacking }, "ShopRedirectWindow" },
        { "crystals", lacking => new TrinketLevelUpPurchaseCheck { NotEnoughCrystals = lacking }, "DialogWindow" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refusal_stands_while_the_want_it_names_lasts_and_closes_itself_once_it_is_met(
        string want, Func<bool, PurchaseRequirementCheck> check, string popup)
    {
        var lacking = true;
        // The lambda captures the variable, not its value, so changing it later changes what the
        // open popup sees when it asks again.
        Assert.True(UiPurchaseTools.Refuses(() => check(lacking)), want);
        Settle();
        // Five seconds with the want unchanged show that the popup does not close on a timer.
        Game.Run(5);
        Assert.True(Game.IsShown(popup), want);

        lacking = false;
        Settle();
        Assert.False(Game.IsShown(popup), want);
    }

    [Fact]
    public void A_bought_item_takes_no_second_click_and_the_list_closes_over_it()
    {
        var item = new Item { buyButton = new() };
        var card = Card(Button(out item.buyButton, "Buy", null, ButtonLook.Confirm)).MinHeight(176).With(item);
        var list = Show(Column(0, card).At(Anchor.Center)).Transform;
        var (bought, finished) = (0, 0);
        var heights = new HashSet<float>();
        item.BuyClicked += _ =>
        {
            bought++;
            item.StartRoutine(item.PlayBuyAnim(() => finished++));
        };

        Game.Click("Buy");
        // A second click, at point zero while the list is anchored to the centre, must not buy
        // again during the animation.
        Game.ClickAt(Vector2.Zero);
        for (var frame = 0; frame < 15; frame++)
        {
            Game.Step();
            // The height is recorded every frame, because the end state alone could not tell a
            // smooth close from a sudden one.
            heights.Add(list.Size.Y);
        }

        Assert.Equal((1, 1, true), (bought, finished, card.IsDestroyed));
        // The card is at least 176 high, so a height between 0 and 100 is seen only if the list
        // shrinks step by step.
        Assert.Contains(heights, height => height is > 0 and < 100);
    }

    private sealed class Item : PurchaseItem<Item, int>
    {
        /// <summary>
        /// Passes the click on to the BuyClicked event, where the test counts it and starts the
        /// animation.
        /// </summary>
        protected override void HandleBuyClick() => FirePurchaseBuy(this);

        protected override void CustomRefresh(int level) => buyButton.SetText($"LV {level}");
    }
}

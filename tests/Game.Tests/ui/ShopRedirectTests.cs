/*
 * Checks what follows a yes to the offer of the shop, in a running battle. The first test answers
 * with the pointer while the heroes or the shop tab is open and a second popup is up. The other
 * calls the handler itself with no tab opened before, and follows the padlock on the shop's
 * button. Both run the game for half a second after each action, so that windows have opened or
 * closed before the next check.
 */
using Lanternfall.Workbench;
using Ruda.Ui;

namespace Lanternfall.Game.Tests;

public sealed class ShopRedirectTests
{
    [Theory]
    [InlineData(TabNames.Heroes)]
    [InlineData(TabNames.Shop)]
    public void Yes_closes_the_popups_and_leaves_the_shop_open_and_selected(string openTab)
    {
        using var game = GameDriver.InBattle();
        var panel = game.Find<ButtonPanelController>();
        panel.ActivateButton(openTab, new ShopWindowParameter(ShopWindowController.Categories.Gems));
        game.Run(0.5);
        // A second popup with no tie to the redirect, so that the test sees yes close both.
        var question = DialogWindowController.Show("Sure?", DialogSettings.DefaultYesNo(), null, null);
        var redirect = ShopRedirectWindowController.Show(new ShopRedirectWindowParam(ShopWindowController.Categories.Coins));
        // Counts the starts of closing: yes must raise the event once, not again when the tab
        // changes.
        var starts = 0;
        redirect.ClosedStarted += () => starts++;
        game.Run(0.5);

        game.Click("ShopRedirectWindow/Panel/Row/YesButton");
        game.Run(0.5);

        Assert.Equal(TabNames.Shop, panel.SelectedButton);
        Assert.True(game.Find<ShopWindowController>().view is { IsOpen: true, Closing: false });
        Assert.False(game.Find<UnitWindowController>().view.IsOpen);
        Assert.True(question.IsDestroyed && redirect.IsDestroyed);
        Assert.Equal(1, starts);
    }

    [Fact]
    public void A_shop_still_locked_lifts_its_padlock_off_the_caption_while_the_redirect_holds_it_open()
    {
        using var game = GameDriver.InBattle();
        var padlock = game.Find($"{TabNames.Shop}/Padlock/Icon").Transform;
        // Taken before the shop opens, to compare with the place the padlock returns to.
        var resting = padlock.WorldRect;
        var redirect = ShopRedirectWindowController.Show(new ShopRedirectWindowParam(ShopWindowController.Categories.Coins));
        game.Run(0.5);

        redirect.HandleYes();
        game.Run(0.5);

        var caption = game.Find($"{TabNames.Shop}/Text/Caption").Transform;
        Assert.True(padlock.SceneObject.ActiveInHierarchy);
        Assert.False(padlock.WorldRect.Overlaps(caption.WorldRect));
        game.Find<ButtonPanelController>().CloseCurrentWindow();
        game.Run(0.5);
        Assert.Equal(resting, padlock.WorldRect);
    }
}

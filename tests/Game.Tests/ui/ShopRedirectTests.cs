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
        var question = DialogWindowController.Show("Sure?", DialogSettings.DefaultYesNo(), null, null);
        var redirect = ShopRedirectWindowController.Show(new ShopRedirectWindowParam(ShopWindowController.Categories.Coins));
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
}

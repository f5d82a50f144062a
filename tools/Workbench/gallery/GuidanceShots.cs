using Ruda.Ui;

namespace Lanternfall.Workbench;

/// <summary>The reminder arrow, on its way to a team upgrade that the player has left alone.</summary>
internal static class GuidanceShots
{
    [Shot("reminder-tab-button")]
    private static GameDriver OnTheTabButton()
    {
        // Past the first stage, where the first team upgrade opens.
        var game = GameDriver.InBattle(start =>
        {
            start.GoToFight(9);
            start.Player.Gifts.LastStageClaimedGift = start.World.Fights[9].Stage;
            start.Hero().Level = 20;
            start.Wallet.Gold = 5000;
        });
        game.Run(13);
        return game;
    }

    [Shot("reminder-buy-button")]
    private static GameDriver OnTheBuyButton()
    {
        var game = OnTheTabButton();
        game.Click("Buttons/" + TabNames.Heroes);
        game.Run(0.6);
        return game;
    }
}

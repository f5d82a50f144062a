using Ruda.Ui;

namespace Lanternfall.Workbench;

/// <summary>The overlay of the battle.</summary>
internal static class HudShots
{
    [Shot("hud-tab")]
    private static GameDriver Tab()
    {
        var game = GameDriver.InBattle(start => start.Wallet.Gold = 500);
        game.Click(TabNames.Heroes);
        game.Run(0.5);
        return game;
    }
}

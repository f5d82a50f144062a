using Ruda.Tutorial;

namespace Lanternfall.Workbench;

/// <summary>The lamplighter's moments: a dialog, the arrow on a button, the circle on the field and the hold hint.</summary>
internal static class TutorialShots
{
    [Shot("tutorial_dialog")]
    private static GameDriver Welcome() => AtStep("Welcome", _ => { }, 1.5);

    [Shot("tutorial_circle")]
    private static GameDriver Circle()
    {
        var game = AtStep("Welcome", _ => { }, 1.5);
        game.Click(TutorialLayout.TapCatcherName);
        game.Run(1.5);
        return game;
    }

    [Shot("tutorial_arrow")]
    private static GameDriver Arrow() => AtStep("LevelUp", start => start.Wallet.Gold = 500, 2);

    [Shot("tutorial_arrow_in_tab")]
    private static GameDriver ArrowInTab()
    {
        var game = AtStep("LevelUp", start => start.Wallet.Gold = 500, 2);
        game.Click("UnitButton");
        game.Run(1.5);
        return game;
    }

    [Shot("tutorial_hold")]
    private static GameDriver Hold() => AtStep("ChargedSpell", start => start.GoToFight(9), 2);

    private static GameDriver AtStep(string step, Action<FixturePlayer> prepare, double seconds)
    {
        var game = GameDriver.InBattle(start =>
        {
            prepare(start);
            start.Player.TutorialProgress.Step = step;
        });
        game.Run(seconds);
        return game;
    }
}

using Ruda;
using Ruda.Battle.Eval;
using Ruda.Data;
using Ruda.Gesture;
using Ruda.Ui;
using Ruda.User;

namespace Lanternfall.Workbench;

/// <summary>The overlay of the battle.</summary>
internal static class HudShots
{
    private const int WaveFight = 61;
    private const int BossFight = 63;

    [Shot("hud-tab")]
    private static GameDriver Tab()
    {
        var game = GameDriver.InBattle(start => start.Wallet.Gold = 500);
        game.Click(TabNames.Heroes);
        game.Run(0.5);
        return game;
    }

    [Shot("hud-wave")]
    private static GameDriver Wave()
    {
        // Mid-wave: some enemies down, the rest still standing.
        var game = Fight(WaveFight);
        game.Run(3.5);
        return game;
    }

    [Shot("hud-boss")]
    private static GameDriver Boss()
    {
        // A boss that lasts: the shot is of the fight, its bar already bitten into and its time running.
        var world = GameDriver.ShippedWorld();
        var game = Fight(BossFight, world: world, prepare: start =>
        {
            start.Hero("Brannock").Level = 45;
            world.Fights[BossFight].BossHP = TeamDps(start) * 40;
        });
        game.Run(6);
        return game;
    }

    [Shot("hud-grinding")]
    private static GameDriver Grinding()
    {
        // Back among the waves after leaving the boss: the button that offers the boss again stands where the leave button stood.
        var game = Fight(BossFight);
        game.Run(0.5);
        game.Click("LeaveButton");
        game.Run(3);
        return game;
    }

    [Shot("hud-five")]
    private static GameDriver Five()
    {
        // The fullest overlay: five heroes with their skills over a full wave, every bar at once.
        var game = Fight(WaveFight, heroes: true, prepare: start =>
        {
            foreach (var id in new[] { "Tock", "Nettle" })
            {
                start.AddHero(id, level: 60);
                start.AddSkill(id, "Skill_1");
            }
        });
        game.Run(2.5);
        return game;
    }

    [Shot("hud-spell-1")]
    private static GameDriver SpellFirstSegment() => Charged(0.2 + (0.4 * 0.6));

    [Shot("hud-spell-2")]
    private static GameDriver SpellSecondSegment() => Charged(0.2 + (0.4 * 1.5));

    [Shot("hud-spell-3")]
    private static GameDriver SpellFull() => Charged(2.0);

    [Shot("hud-skills")]
    private static GameDriver Skills()
    {
        // Marisol's skill is ready, Brannock's charges, and Fennel is knocked out.
        var game = Fight(WaveFight, heroes: true, prepare: start =>
        {
            start.Hero("Fennel").ReviveTimerId = "ReviveTimer_Fennel";
            start.Player.Timers["ReviveTimer_Fennel"] = RunningTimer(TimerType.UnitRevive, TimeSpan.FromSeconds(19));
        });
        game.Run(1);
        game.Click("SkillsActivationPanel/Brannock");
        game.Run(4);
        return game;
    }

    [Shot("hud-timers")]
    private static GameDriver Timers()
    {
        var game = Fight(WaveFight, prepare: start =>
        {
            start.Player.Timers["HyperPotion"] = RunningTimer(TimerType.HyperPotion, TimeSpan.FromMinutes(4.5));
            start.Player.Timers["StrengthPotion"] = RunningTimer(TimerType.StrengthPotion, TimeSpan.FromHours(1.2));
        });
        game.Run(1.5);
        return game;
    }

    [Shot("hud-badges")]
    private static GameDriver Badges()
    {
        var game = Fight(WaveFight, prepare: start => start.Wallet.Gold = 5e12);
        game.Run(1);
        return game;
    }

    [Shot("hud-resource")]
    private static GameDriver Resource()
    {
        var game = Fight(WaveFight, prepare: start => start.Wallet.HC = 1240);
        GameUiController.Instance.ResourcePanel.Open("hc", 100, 4f);
        game.Run(0.6);
        return game;
    }

    [Shot("hud-resource-sliding")]
    private static GameDriver ResourceSliding()
    {
        var game = Fight(WaveFight, prepare: start => start.Wallet.HC = 1240);
        GameUiController.Instance.ResourcePanel.Open("hc", 100, 4f);
        game.Run(0.1);
        return game;
    }

    private static GameDriver Charged(double seconds)
    {
        var game = Fight(WaveFight);
        game.Run(3);
        game.PressAt(new Vector2(0f, 1.2f));
        game.Run(seconds);
        return game;
    }

    private static GameDriver Fight(int fight, bool heroes = false, Action<FixturePlayer>? prepare = null, World? world = null)
    {
        return HudStage.Start(start =>
        {
            start.GoToFight(fight);
            start.Player.Progress.Prestige = 1;
            start.Wallet.Gold = 48210;
            start.Player.Mana.Value = 84;

            // Strong enough to stand through the shot, and no stronger: the health of a far higher level is so great that the
            // foes' blows are lost in its rounding, and every hit on him would read "-0".
            start.Hero("Brannock").Level = 60;
            if (heroes)
            {
                start.AddHero("Marisol");
                start.AddHero("Fennel");
                foreach (var hero in new[] { "Brannock", "Marisol", "Fennel" })
                {
                    start.Hero(hero).Level = 60;
                    start.AddSkill(hero, "Skill_1");
                }
            }

            prepare?.Invoke(start);

            start.MakeTeamWhole();
        }, world).Game;
    }

    private static double TeamDps(FixturePlayer start) => start.Player.Team.Units.Sum(hero =>
        start.Helper.Evaluator.GetValue(EvaluatedType.UnitAttack, new UnitInstanceParameters(hero)) / hero.Definition.AttackInterval);

    private static Timer RunningTimer(TimerType type, TimeSpan left) => new()
    {
        Type = type,
        Duration = (long)left.TotalMilliseconds,
        UseAbsoluteTime = true,
        StartTimeStamp = TimeUtils.CreateTimeStamp(),
    };
}

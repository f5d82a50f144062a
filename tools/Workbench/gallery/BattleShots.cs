using Ruda;
using Ruda.Vis;

namespace Lanternfall.Workbench;

/// <summary>The battle field: waves, a crowd, a boss, a knocked-out hero, the banners and the circle fade.</summary>
internal static class BattleShots
{
    private static readonly string[] Team = ["Brannock", "Marisol", "Fennel", "Pip", "Tock"];

    [Shot("battle-wave")]
    private static GameDriver Wave()
    {
        var game = GameDriver.InBattle(start => AddTeam(start, fight: 1));
        game.Run(4.5);
        return game;
    }

    /// <summary>Five heroes against five enemies standing in their slots: every face and every bar must read.</summary>
    [Shot("battle-crowd")]
    private static GameDriver Crowd()
    {
        var game = GameDriver.InBattle(start => AddTeam(start, fight: 6, level: 1));
        game.RunUntil(() => BattleVisual.Instance.EnemyUnits.Count == 5);
        game.Run(4);
        return game;
    }

    [Shot("battle-boss")]
    private static GameDriver Boss()
    {
        var game = GameDriver.InBattle(start => AddTeam(start, fight: 3, level: 1));
        game.Run(3.5);
        return game;
    }

    [Shot("battle-banner")]
    private static GameDriver Banner()
    {
        var game = GameDriver.InBattle(start => AddTeam(start, fight: 3));
        game.Run(0.3);
        return game;
    }

    /// <summary>The banner of a beaten boss, on its gold ribbon.</summary>
    [Shot("battle-stage-clear")]
    private static GameDriver StageClear() => WithBanner(effects => effects.ShowBossDefeated(1));

    /// <summary>The banner of a boss whose time ran out, which has no top line.</summary>
    [Shot("battle-time-up")]
    private static GameDriver TimeUp() => WithBanner(effects => effects.ShowBossTimeLeft());

    /// <summary>The banner of the next stage, shown as the circle opens again after a boss.</summary>
    [Shot("battle-next-stage")]
    private static GameDriver NextStage() => WithBanner(effects => effects.ShowNextStageIntro(2));

    /// <summary>A boss fight a while on, and a banner shown over it a moment ago.</summary>
    private static GameDriver WithBanner(Action<EffectManager> show)
    {
        var game = GameDriver.InBattle(start => AddTeam(start, fight: 1));
        game.Run(2);
        show(BattleVisual.Instance.effects);
        game.Run(0.4);
        return game;
    }

    /// <summary>A lantern moth fluttering over the fight, waiting to be clicked.</summary>
    [Shot("battle-moth")]
    private static GameDriver Moth()
    {
        // The band wins on while it waits for the moth: the gifts of the stages it reaches count as claimed.
        var game = GameDriver.InBattle(start =>
        {
            AddTeam(start, fight: 12);
            start.Player.Gifts.LastStageClaimedGift = start.World.Fights[^1].Stage;
        });
        game.RunUntil(() => BattleVisual.Instance.Fairies.Any(moth => moth.GetBox().Enabled), limitSeconds: 300);
        game.Run(1.5);
        return game;
    }

    [Shot("battle-knocked-out")]
    private static GameDriver KnockedOut()
    {
        // A hero that fell in the last fight: its revival runs while the next one starts.
        var game = GameDriver.InBattle(start =>
        {
            AddTeam(start, fight: 1);
            start.Hero(Team[1]).HP = 0;
        });
        game.Session.Actions.KnockOutUnit(Team[1]);
        game.Run(2);
        return game;
    }

    [Shot("battle-circle")]
    private static GameDriver Circle()
    {
        var game = GameDriver.InBattle(start => AddTeam(start, fight: 1));
        game.Run(2);
        var env = BattleVisual.Instance.env;
        BattleVisual.Instance.StartRoutine(env.PlayCircleTransitionEffect(null, 1f));
        game.Run(0.3);
        return game;
    }

    private static void AddTeam(FixturePlayer start, int fight, int level = 30)
    {
        start.Player.Team.Units.Clear();
        foreach (var hero in Team)
        {
            start.AddHero(hero, level);
        }

        start.GoToFight(fight);

        // The gifts of the stages reached count as claimed: their popup would cover the field.
        start.Player.Gifts.LastStageClaimedGift = start.World.Fights[fight].Stage;
    }
}

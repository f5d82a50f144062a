/*
 * Wins the last two fights of the ladder and then the last one again, to check when the closing
 * dialog appears. Win fells the foes of the current battle and returns once the progress has
 * settled.
 */
using Lanternfall.Workbench;

namespace Lanternfall.Game.Tests;

public sealed class LadderEndTests
{
    private const string Dialog = "DialogWindow";

    [Fact]
    public void Only_winning_the_last_fight_shows_the_end_which_comes_again_until_it_is_confirmed()
    {
        using var game = GameDriver.InBattle(start => start.GoToFight(start.World.Fights.Count - 2));
        var last = game.Session.World.Fights.Count - 1;

        Win(game);
        Assert.Equal(last, game.Player.Progress.Fight);
        Assert.False(game.IsShown(Dialog));

        Win(game);
        Assert.Contains("LAST LANTERN", game.TextOf($"{Dialog}/Panel/Message"));
        game.Click($"{Dialog}/Panel/OneButton/ConfirmButton");
        game.RunUntil(() => !game.IsShown(Dialog));

        Win(game);
        Assert.Equal(last, game.Player.Progress.Fight);
        game.Run(1);
        Assert.False(game.IsShown(Dialog));
    }

    // The team is far too weak for the end of the ladder, so the foes simply fall.
    private static void Win(GameDriver game)
    {
        var fight = game.Player.Progress.Fight;
        var won = 0;
        game.Battle.Actions.FightFinished += _ => won++;
        // The condition runs again and again, so foes that join later fall too. The check for the
        // win comes first, which leaves the units alone once the fight is over.
        game.RunUntil(() =>
        {
            if (won > 0)
            {
                return true;
            }

            game.Battle.UnitManager.EnemyUnits.ForEach(enemy => enemy.Hp!.SetHp(0));
            return false;
        });
        game.Run(0.5);
        // The last fight has no successor, so after winning it the number stays the same.
        Assert.True(game.Player.Progress.Fight >= fight);
    }
}

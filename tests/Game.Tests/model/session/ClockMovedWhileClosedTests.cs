using Lanternfall.Workbench;
using Ruda;
using Ruda.Data;
using Ruda.User;

namespace Lanternfall.Game.Tests;

/// <summary>
/// The whole game on its offline backend, with the date and time set by the user: the time away that it pays is what really
/// passed, as far as the machine can tell.
/// </summary>
public sealed class ClockMovedWhileClosedTests
{
    private static readonly TimeSpan Year = TimeSpan.FromDays(365);

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_clock_set_back_a_year_and_put_right_after_some_play_pays_only_the_real_time_away(bool rebootFirst, bool whileRunning)
    {
        using var game = Played();
        if (whileRunning)
        {
            game.Clock.Set(-Year);
            game.Run(5);
            game.Restart(away: TimeSpan.FromMinutes(3));
        }
        else
        {
            Reopen(game, () =>
            {
                if (rebootFirst)
                {
                    game.Clock.Reboot();
                }

                game.Clock.Set(-Year);
            }, TimeSpan.FromMinutes(3));
        }

        game.Play();
        var behind = SecondsAwayPaid(game);
        game.Run(5);
        Reopen(game, () => game.Clock.Set(Year), TimeSpan.FromMinutes(10));
        game.Play();

        // After a reboot the year that the clock went back is no time away; within a boot the three minutes are.
        if (rebootFirst)
        {
            Assert.Null(behind);
        }
        else
        {
            AssertPaid(180, behind);
        }

        AssertPaid(600, SecondsAwayPaid(game));
    }

    [Fact]
    public void A_clock_set_ten_years_ahead_pays_only_the_real_time_away()
    {
        using var game = Played();

        Reopen(game, () => game.Clock.Set(TimeSpan.FromDays(3650)), TimeSpan.FromMinutes(10));
        game.Play();

        AssertPaid(600, SecondsAwayPaid(game));
    }

    private static GameDriver Played()
    {
        var game = GameDriver.InBattle(start => start.GoToFight(20));
        game.Run(60);
        return game;
    }

    /// <summary>Quits, lets <paramref name="whileClosed"/> happen, lets the time go by and starts the game again.</summary>
    private static void Reopen(GameDriver game, Action whileClosed, TimeSpan away)
    {
        game.Stage.Quit();
        whileClosed();
        game.Restart(away, crash: true);
    }

    // The start up to the Play button takes a few seconds of its own.
    private static void AssertPaid(int seconds, int? paid) => Assert.InRange(paid ?? -1, seconds, seconds + 10);

    /// <summary>The whole seconds of the idle reward that waits for the player, or null when there is none.</summary>
    private static int? SecondsAwayPaid(GameDriver game)
    {
        var message = game.Player.Messages.List.LastOrDefault(message => message.Type == MessageType.RudaReward);
        return message is null ? null : (int)Utils.DefaultJsonSerializer.FromJson<RudaReward>(message.Data).SecondsAway;
    }
}

/*
 * Lets a scripted player play a quarter of an hour of the shipped world and checks its pace, then
 * checks on plain numbers how a PaceReport counts runs that got no further than the one before.
 */
using Lanternfall.Workbench;

namespace Lanternfall.Game.Tests.Workbench;

public sealed class PlaythroughTests
{
    [Fact]
    public void The_scripted_player_gets_through_the_first_stages_of_the_shipped_game_without_an_error()
    {
        // The fixed seed makes the player's luck the same in each test run.
        using var game = new GameDriver(seed: 3).WithSession(GameDriver.ShippedWorld());
        var report = new ScriptedPlayer(game).Play(TimeSpan.FromMinutes(15));

        Assert.Null(report.Failure);
        Assert.True(report.AllFinite);
        Assert.InRange(report.FirstLevelUpSeconds, 0, 60);
        Assert.InRange(report.FirstBossSeconds, 0, 15 * 60);
        Assert.InRange(report.SecondHeroSeconds, 0, 15 * 60);
        Assert.True(report.TopStage >= 5, $"only stage {report.TopStage} after a quarter of an hour");
        // Holds only if there was exactly one run, and the top stage was reached in it.
        Assert.Equal([report.TopStage], report.RunTopStages);
    }

    /// <summary>
    /// In 10, 20, 20, 15, 30 the third run only equals 20 and the fourth falls short of it, which
    /// makes 2; the last beats 15. A run that follows one at 99, the last fight, is not counted.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10, 20, 30 }, 0)]
    [InlineData(new[] { 10, 20, 20, 15, 30 }, 2)]
    [InlineData(new[] { 10, 20, 12 }, 0)] // the last run is still on its way
    [InlineData(new[] { 10, 99, 99, 99 }, 0)] // at the end of the ladder a run can get no further
    [InlineData(new[] { 10, 99, 50, 99 }, 0)]
    public void A_run_falls_back_when_it_ends_at_or_short_of_the_fight_the_run_before_reached(int[] tops, int fellBack)
    {
        var report = new PaceReport();
        foreach (var top in tops)
        {
            report.AddRun(top / 5, top);
        }

        Assert.Equal(fellBack, report.RunsFellBack(lastFight: 99));
    }
}

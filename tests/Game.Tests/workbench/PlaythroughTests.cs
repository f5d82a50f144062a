using Lanternfall.Workbench;

namespace Lanternfall.Game.Tests.Workbench;

public sealed class PlaythroughTests
{
    [Fact]
    public void The_scripted_player_gets_through_the_first_stages_of_the_shipped_game_without_an_error()
    {
        using var game = new GameDriver(seed: 3).WithSession(GameDriver.ShippedWorld());
        var report = new ScriptedPlayer(game).Play(TimeSpan.FromMinutes(15));

        Assert.Null(report.Failure);
        Assert.InRange(report.FirstLevelUpSeconds, 0, 60);
        Assert.InRange(report.FirstBossSeconds, 0, 15 * 60);
        Assert.InRange(report.SecondHeroSeconds, 0, 15 * 60);
        Assert.True(report.TopStage >= 5, $"only stage {report.TopStage} after a quarter of an hour");
    }
}

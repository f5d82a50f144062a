/*
 * Pins the gold, the fights jumped and the seconds counted that ComputeRewardForRuda gives for
 * time away. Away turns seconds into the milliseconds it expects and keeps the two results that
 * most cases compare.
 */
using Ruda.Data;
using static Lanternfall.Workbench.FixtureWorld;

namespace Lanternfall.Game.Tests;

public class IdleRewardTests : ModelTest
{
    // A new player needs 10 s, 10 s, 30 s (boss), 20 s and 20 s for 800 gold, then loses 30 s to the second boss and farms.
    [Theory]
    [InlineData(-5, 0, 0, 0)]
    [InlineData(5, 50, 0, 5)]
    [InlineData(25, 200, 2, 25)]
    [InlineData(630, 800 + (25.5 * 200), 4, 630)]
    [InlineData(36_000, 800 + (95 * 200), 4, 7200)]
    public void The_team_climbs_until_a_boss_stops_it_within_the_limits(int seconds, double gold, int jumped, float secondsCounted)
    {
        var before = Fixture.ToJson();
        // At 630 s, 120 s go to the climb and the lost boss, and the other 510 s hold 25.5 fights
        // of 20 s. At 36,000 s the time is cut to 7200 s and the fights to 100, five climbed and
        // 95 farmed.
        Assert.Equal((gold, jumped), Away(seconds));
        Assert.Equal(secondsCounted, Helper.ComputeRewardForRuda(seconds * 1000L).SecondsAway);
        Assert.Equal(before, Fixture.ToJson());
    }

    [Fact]
    public void A_boss_that_needs_exactly_its_limit_is_lost_however_prestige_weakens_it()
    {
        Fixture.AddPrestigeUpgrades("Prestige_DecreaseBossEnemyHP");
        Fixture.GoToFight(2);
        World.Fights[2].BossHP = 300;
        // The lost boss takes 30 s, and 20 s of farming the wave before it bring 2 * 100. A win
        // would have given 400.
        Assert.Equal((200, 0), Away(50));
    }

    [Fact]
    public void The_top_of_the_ladder_is_farmed_a_boss_in_whole_fights_and_a_wave_in_parts()
    {
        Fixture.Hero().Level = MaxLevel;
        Fixture.GoToFight(17);
        // A boss fight counts as 30 s even for this hero, and the last 10 s earn nothing.
        Assert.Equal((3 * 1200, 0), Away(100));
        World.Fights[17].FightType = FightType.Normal;
        Assert.Equal((2.5 * 1200, 0), Away(30));
        World.Fights[17].BossHP = 0;
        // Without health a fight takes no time, so the limit of 100 fights decides.
        Assert.Equal((100 * 1200, 0), Away(30));
    }

    [Fact]
    public void A_frail_team_loses_time_and_idle_skills_win_it_back()
    {
        World.Fights[0].EnemyDPS = 20;
        Assert.Equal((50, 0), Away(7.5));
        Fixture.AddSkill(Brannock, "Skill_2", upgrade: 3);
        Fixture.AddSkill(Brannock, "Skill_3", upgrade: 3);
        Player.GeneralUpgrades.Add("CoinsFromBattleIncrease");
        // The first fight now fits into 5 s instead of 15 s, and its 100 gold is raised by half.
        Assert.Equal((150, 1), Away(5));
    }

    [Fact]
    public void An_empty_team_earns_nothing()
    {
        Player.Team.Units.Clear();
        Assert.Equal((0, 0), Away(600));
    }

    private (double Gold, int Jumped) Away(double seconds)
    {
        var reward = Helper.ComputeRewardForRuda((long)(seconds * 1000));
        return (reward.Resources.Gold, reward.FightsJumped);
    }
}

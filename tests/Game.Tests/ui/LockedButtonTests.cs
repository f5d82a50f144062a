/*
 * Locks the shop tab until stage 1, opens the explanation through its padlock and then reports won
 * fights, expecting dialog and padlock to go once the stage is reached.
 */
using Lanternfall.Workbench;
using Ruda.Ui;

namespace Lanternfall.Game.Tests;

public sealed class LockedButtonTests
{
    [Fact]
    public void The_reason_for_a_lock_closes_by_itself_once_the_stage_it_names_is_reached()
    {
        var world = FixtureWorld.Create(world => world.LockedButtons[TabNames.Shop] = new Ruda.Data.LockedButton
        {
            ButtonId = TabNames.Shop,
            Condition = Ruda.Data.LockedButtonConditionType.MinReachedStage,
            ConditionParam = "1",
        });
        var start = new FixturePlayer(world);
        // Fight 1 leaves one more fight in the starting stage: finishing it keeps the lock, and
        // finishing fight 2 reaches stage 1.
        start.GoToFight(1);
        using var game = new GameDriver().WithOverlay(start);

        game.Click($"{TabNames.Shop}/Padlock");
        game.Run(0.5);
        Assert.Contains("stage 1", game.TextOf("DialogWindow/Panel/Message"), StringComparison.OrdinalIgnoreCase);

        // A won fight that stays in the stage changes the progress but not the lock.
        game.Session.Actions.FightFinished(1);
        game.Run(0.5);
        Assert.True(game.IsShown("DialogWindow"));

        game.Session.Actions.FightFinished(2);
        game.Run(0.5);
        Assert.False(game.IsShown("DialogWindow"));
        Assert.False(game.IsShown($"{TabNames.Shop}/Padlock"));
    }
}

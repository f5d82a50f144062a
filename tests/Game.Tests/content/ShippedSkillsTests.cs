/*
 * Fights a battle without a screen for each unit of the shipped world, with its skill tree fully
 * learned, and checks that the player gets past the fight. The world is read and converted, a
 * player is built on it, and a fixed step drives the battle while the skills are fired.
 */
using Lanternfall.Offline;
using Lanternfall.Workbench;
using Ruda.Battle;
using Ruda.Data;

namespace Lanternfall.Game.Tests;

public sealed class ShippedSkillsTests
{
    private const float Frame = 1 / 30f;

    /// <summary>
    /// Taken from the shipped world, so a new unit gets its own case.
    /// </summary>
    public static TheoryData<string> Heroes => [.. ShippedWorld().Units.Keys];

    [Theory]
    [MemberData(nameof(Heroes))]
    public void A_hero_with_every_skill_mastered_fights_beside_the_others_and_wins(string hero)
    {
        var world = ShippedWorld();
        // Must come before the player is made, so that the team holds only the heroes added below.
        world.DefaultTeam.Clear();
        var start = new FixturePlayer(world);
        var roster = world.Units.Keys.ToList();
        for (var slot = 0; slot < world.UnitSlots.Count; slot++)
        {
            // Starts at the tested hero and wraps round: in a roster of 6, index 4 fills the slots
            // with 4, 5, 0 and so on.
            var id = start.AddHero(roster[(roster.IndexOf(hero) + slot) % roster.Count], level: 30).Id;
            world.UnitSkillTrees[id].ForEach(node => start.AddSkill(id, node.SkillPositionId, node.SkillDefinition.UpgradesCount));
        }

        var firstFight = world.Fights.FindIndex(fight => fight.Stage == 22);
        start.GoToFight(firstFight);
        using var game = new GameDriver().WithSession(start);
        var buttons = new List<ISkillActivator>();
        // Subscribes as part of the start, so that activators created while the battle is set up
        // are caught too.
        var battle = game.StartHeadlessBattle(subscribe: events => events.SkillActivatorCreated += made => buttons.Add(made.SkillActivator));

        // Runs about 1800 steps and does not stop early at a win.
        for (var time = 0f; time < 60; time += Frame)
        {
            buttons.ForEach(button => button.ActivateSkill());
            battle.Update(Frame, Frame);
        }

        Assert.Equal(world.UnitSlots.Count, buttons.Count);
        Assert.True(game.Player.Progress.Fight > firstFight);
        battle.Quit();
    }

    /// <summary>
    /// Reads a new world on each call, because the test changes the one it gets.
    /// </summary>
    private static World ShippedWorld()
    {
        var world = new WorldDeserializer().From(ShippedContent.World());
        new WorldConverter().Convert(world);
        return world;
    }
}

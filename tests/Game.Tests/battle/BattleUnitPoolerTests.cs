/*
 * Checks how many units BattleUnitPooler keeps ready as the player's progress moves from one
 * window of fights to the next. The world is stretched so that its first window holds a single
 * kind of enemy, and the session's cheat sets the fight. Templates are blank objects, while the
 * pools come from the game's own pool manager, where the test counts their instances.
 */
using Lanternfall.Workbench;
using Ruda;
using Ruda.Battle;
using Vt.ResModule;

namespace Lanternfall.Game.Tests;

public sealed class BattleUnitPoolerTests
{
    [Fact]
    public void The_pools_cover_two_waves_in_a_row_and_change_only_when_the_progress_leaves_their_window()
    {
        using var game = new GameDriver();
        var start = new FixturePlayer(FixtureWorld.Create(world =>
        {
            var first = world.Fights[0];
            // Repeat inserts the same object again and again, so the change below reaches the
            // whole first window: three "Early" enemies a fight, hence 6 for two waves.
            world.Fights.InsertRange(0, Enumerable.Repeat(first, BattleUnitPooler.TotalCachedFights - 1));
            (first.DummyVisualList, first.DummyCount) = (["Early"], 3);
        }));
        game.WithSession(start);
        var resources = new BlankTemplates(Root.Resolve<IResourceManager>().GetPoolManager());
        var pooler = new BattleUnitPooler();
        game.Stage.Add(new SceneObject("Pooler").With(pooler));
        pooler.Init(game.Player, game.Session.World, resources);

        string PoolsAt(int fight)
        {
            game.Session.Actions.SetFightCheat(fight);
            var pools = resources.GetPoolManager().GetPools().Where(pool => pool.Settings.Tag == BattleUnitPooler.PoolTag);
            return string.Join(", ", pools.Select(pool => $"{pool.Name} {pool.Instances.Count}"));
        }

        Assert.Equal("Early 6", PoolsAt(99));
        Assert.Equal("Gloom 8, Hollowbark 1", PoolsAt(101));
    }

    private sealed class BlankTemplates(IPoolManager pools) : IResourceManager
    {
        /// <summary>
        /// The template takes the last part of its path as its name, which is how "Early" and
        /// "Gloom" come to name the pools.
        /// </summary>
        public T Load<T>(string path) where T : class =>
            Assert.IsAssignableFrom<T>(new Template(Path.GetFileName(path), () => new SceneObject(path).With(new PoolItem())));

        public SceneObject MakeInstance(Template source, Transform? parent = null) => throw new NotSupportedException();

        public void DestroyInstance(StageObject target) => throw new NotSupportedException();

        public IPoolManager GetPoolManager() => pools;
    }
}

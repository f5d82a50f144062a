/*
 * Checks how instances move between a pool, the scene and destruction. PopulatePool ties a
 * template to a pool, MakeInstance takes from it, and Destroy on a pooled object hands it back
 * instead of ending it. Each test steps the game after destroying, before it looks at what is
 * still alive.
 */
using Lanternfall.Workbench;
using Ruda;
using Vt.ResModule;

namespace Lanternfall.Game.Tests;

public sealed class PoolTests : ServicesTest
{
    private readonly Template spark = new("Spark", () => new SceneObject("").With(new PoolItem()));

    private static IResourceManager Resources => Root.Resolve<IResourceManager>();

    private static IPoolManager Pools => Resources.GetPoolManager();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_empty_pool_grows_or_else_gives_an_instance_that_is_destroyed_after_use(bool mayGrow)
    {
        Pools.PopulatePool(spark, 1, mayGrow, "Effects/Spark", "");
        // One instance is asked for by path and one by template, and both draw on the same pool of
        // one, so the second finds it empty.
        var first = Resources.MakeInstance(Resources.Load<Template>("Effects/Spark"));
        var second = Resources.MakeInstance(spark);
        Assert.True(first.ActiveInHierarchy);

        first.Destroy();
        second.Destroy();
        Game.Step();

        // The first is back in the pool, alive but inactive. The second survives only if the pool
        // was allowed to grow and so took it in.
        Assert.Equal((false, mayGrow), (first.ActiveInHierarchy, second.IsAlive()));
        Assert.Same(first, Resources.MakeInstance(spark));
    }

    [Fact]
    public void A_pooled_child_is_rescued_from_its_parent_and_releasing_spares_only_what_is_in_use()
    {
        Pools.PopulatePool(spark, 2, false, "", "");
        var parent = SceneObject.Spawn("Parent");
        // Hangs below the parent, so destroying the parent would take it along if the pool did not
        // fetch it back.
        var rescued = Resources.MakeInstance(spark, parent.Transform);
        var used = Resources.MakeInstance(spark);
        parent.Destroy();
        Game.Step();
        Assert.Equal((false, true), (parent.IsAlive(), rescued.IsAlive()));

        Pools.ReleasePool(spark);
        Game.Step();
        Assert.Equal((false, true), (rescued.IsAlive(), used.IsAlive()));
        // The instance in use outlives the release but no longer refers to a pool.
        Assert.Null(used.GetRequiredComponent<PoolItem>().Pool);
    }

    [Fact]
    public void A_path_that_nothing_knows_raises()
    {
        var error = Assert.Throws<ResourceDoesNotExistException>(() => Resources.Load<Sprite>("Environments/Nowhere"));
        Assert.Equal("Resource at path Environments/Nowhere  does not exist", error.Message);
    }
}

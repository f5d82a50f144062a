/*
 * Fills pools of enemy views for a range of fights and moves the range only when progress leaves
 * it. Init stores what pooling needs and fills the first range; after that, progress events lead
 * to Pool. GetDemand works out the peak count for each enemy, and Pool releases the unit pools
 * outside that demand before it fills the others.
 */
using Ruda.Data;
using Ruda.User;
using Vt;
using Vt.ResModule;

namespace Ruda.Battle;

/// <summary>Has enough enemy views pooled for a window of fights around the player's progress.</summary>
public sealed class BattleUnitPooler : MonoGod
{
    public const int TotalCachedFights = 100;
    public const string PoolTag = "unit";

    private int pooledFromFight;
    private int pooledToFight;
    private World? world;
    private IResourceManager? resMan;
    private SessionEvents? events;

    /// <summary>How many views of each enemy the fights <paramref name="from"/> to <paramref name="to"/> need at once.</summary>
    public static Dictionary<string, int> GetDemand(List<Fight> fights, int from, int to)
    {
        // Both ends are inclusive and index the list directly, so they must lie within it.
        var demand = new Dictionary<string, int>();
        for (var i = from; i <= to; i++)
        {
            var fight = fights[i];
            if (fight.FightType != FightType.Normal)
            {
                if (fight.BossVisual.Length > 0)
                {
                    // TryAdd leaves a higher count from an earlier normal fight as it is.
                    demand.TryAdd(fight.BossVisual, 1);
                }

                continue;
            }

            foreach (var id in fight.DummyVisualList)
            {
                // The dead of one wave are still fading when the next is made.
                var next = i < to && fights[i + 1].DummyVisualList.Contains(id) ? fights[i + 1].DummyCount : 0;
                // Each dummy is drawn on its own, so one enemy may fill a whole wave and is
                // counted for all of it. Waves of 5 and then 4 that both list it need 9; the
                // largest need counts, not the sum.
                demand[id] = Math.Max(demand.GetValueOrDefault(id), fight.DummyCount + next);
            }
        }

        return demand;
    }

    public void Init(Player player, World world, IResourceManager resMan)
    {
        this.world = world;
        this.resMan = resMan;
        Pool(player.Progress.Fight);
    }

    protected override void AwakeMe()
    {
        events = Root.Instance.Session.Events;
        events.ProgressChanged += HandleProgressChanged;
    }

    protected override void DestroyMe() => events?.ProgressChanged -= HandleProgressChanged;

    private void HandleProgressChanged(ProgressChangedArgs args)
    {
        if (args.Progress.Fight < pooledFromFight || args.Progress.Fight > pooledToFight)
        {
            Pool(args.Progress.Fight);
        }
    }

    private void Pool(int fromFight)
    {
        // Progress may change after waking but before Init, when there is nothing to load from
        // yet.
        if (world is null || resMan is null)
        {
            return;
        }

        // One fight back, where a lost boss fight leads.
        pooledFromFight = Math.Max(0, fromFight - 1);
        // Fight 250 of 1000 gives the window 249 to 349; with only 300 fights it stops at 299.
        pooledToFight = Math.Min(world.Fights.Count, fromFight + TotalCachedFights) - 1;
        var demand = GetDemand(world.Fights, pooledFromFight, pooledToFight);

        var pools = resMan.GetPoolManager();
        // The tag spares pools of other kinds. Demand is keyed by enemy id, so a pool stays only
        // if its name is such an id.
        foreach (var unused in pools.GetPools().FindAll(pool => pool.Settings.Tag == PoolTag && !demand.ContainsKey(pool.Name)))
        {
            pools.ReleasePool(unused.Settings.Template);
        }

        foreach (var (id, count) in demand)
        {
            var path = PathConst.UnitVisualPath + id;
            pools.PopulatePool(resMan.Load<Template>(path), count, allowGrow: true, path, PoolTag);
        }
    }
}

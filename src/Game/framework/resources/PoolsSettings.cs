namespace Vt.ResModule;

/// <summary>The pools that are filled at start-up.</summary>
public sealed class PoolsSettings
{
    public List<SinglePool> Pools { get; init; } = [];

    public void AddPool(SinglePool entry) => Pools.Add(entry);

    public bool RemovePool(SinglePool entry)
    {
        if (!Pools.Exists(pool => pool.Template == entry.Template))
        {
            return false;
        }

        Pools.Remove(entry);
        return true;
    }

    public sealed class SinglePool
    {
        /// <summary>Its top object must carry a <see cref="PoolItem"/>.</summary>
        public required Template Template { get; init; }

        public string PathToTemplate { get; init; } = "";

        /// <summary>How many instances the pool holds; it rises as the pool grows.</summary>
        public int MaxPooledObjects { get; set; }

        public bool AllowGrowth { get; init; }

        public string Tag { get; init; } = "";
    }
}

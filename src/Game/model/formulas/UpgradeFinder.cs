using Ruda.Data;

namespace Ruda.Battle.Eval;

/// <summary>
/// Finds upgrades by id. Every hit looks up every owned upgrade, so it remembers where each one stood;
/// the place is checked before use, since the world may have been replaced.
/// </summary>
internal sealed class UpgradeFinder<T>
    where T : TeamUpgrade
{
    private readonly Dictionary<string, int> places = [];

    public T Find(List<T> upgrades, string id)
    {
        if (places.TryGetValue(id, out var place) && place < upgrades.Count && upgrades[place].Id == id)
        {
            return upgrades[place];
        }

        for (var i = 0; i < upgrades.Count; i++)
        {
            if (upgrades[i].Id == id)
            {
                places[id] = i;
                return upgrades[i];
            }
        }

        throw new KeyNotFoundException($"The world has no {typeof(T).Name} \"{id}\"");
    }
}

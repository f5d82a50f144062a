using Ruda.Data;

namespace Ruda.Battle.Eval;

/// <summary>
/// Finds upgrades by id. Every hit looks up every owned upgrade, so it remembers where each one stood in the list it was
/// asked about; the place is checked before use, since the list may have been changed.
/// </summary>
internal sealed class UpgradeFinder<T>
    where T : TeamUpgrade
{
    private readonly Dictionary<string, int> places = [];
    private List<T>? placesIn;

    public T Find(List<T> upgrades, string id)
    {
        // A new world may hold an id twice, and then the first one counts.
        if (!ReferenceEquals(placesIn, upgrades))
        {
            places.Clear();
            placesIn = upgrades;
        }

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

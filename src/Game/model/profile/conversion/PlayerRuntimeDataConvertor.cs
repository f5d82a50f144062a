namespace Ruda.User;

/// <summary>Adds to a freshly read profile the records that older saves lack.</summary>
public sealed class PlayerRuntimeDataConvertor
{
    public void Convert(Player player) => ConvertToNewTrinkets(player);

    private static void ConvertToNewTrinkets(Player player)
    {
        foreach (var hero in player.Team.Units)
        {
            player.Team.PersistentUnitsData.TryAdd(hero.Id, new PersistentUnitData { Id = hero.Id });
        }
    }
}

namespace Ruda.User;

/// <summary>Steps from a hero to its neighbour, wrapping round at both ends.</summary>
public sealed class UnitsHelper(Helper mainHelper)
{
    public string GetNextUnitInTeam(string unitId, bool toTheRight) =>
        Neighbour(mainHelper.Player.Team.Units, mainHelper.GetRequiredPlayerUnit(unitId), toTheRight).Id;

    public string GetNextUnitInDatabase(string unitId, bool toTheRight) =>
        Neighbour(mainHelper.Player.Team.UnlockedUnits, unitId, toTheRight);

    private static T Neighbour<T>(List<T> ring, T from, bool toTheRight) =>
        ring[(ring.IndexOf(from) + (toTheRight ? 1 : ring.Count - 1)) % ring.Count];
}

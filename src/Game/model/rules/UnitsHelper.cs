/*
 * Finds the hero to the left or right of a given one, in the team or among the unlocked heroes.
 */
using Ruda.Data;

namespace Ruda.User;

/// <summary>Steps from a hero to its neighbour, wrapping round at both ends.</summary>
public sealed class UnitsHelper(Helper mainHelper, Func<Player?> playerResolver, Func<World> worldResolver)
{
    public readonly Func<Player?> ResolvePlayer = playerResolver;
    public readonly Func<World> ResolveWorld = worldResolver;

    private Player player => ResolvePlayer() ?? throw new InvalidOperationException("There is no player profile yet");

    private World world => ResolveWorld();

    public string GetNextUnitInTeam(string unitId, bool toTheRight) =>
        Neighbour(player.Team.Units, mainHelper.GetRequiredPlayerUnit(unitId), toTheRight).Id;

    public string GetNextUnitInDatabase(string unitId, bool toTheRight) =>
        Neighbour(player.Team.UnlockedUnits, unitId, toTheRight);

    /// <summary>
    /// A step left is a step of Count - 1 to the right, which keeps the remainder from going
    /// negative: in a ring of 4, left of 0 is (0 + 3) % 4 = 3. The start must be in the ring, since
    /// IndexOf gives -1 otherwise.
    /// </summary>
    private static T Neighbour<T>(List<T> ring, T from, bool toTheRight) =>
        ring[(ring.IndexOf(from) + (toTheRight ? 1 : ring.Count - 1)) % ring.Count];
}

using Ruda.Data;
using Ruda.User;

namespace Ruda.Battle;

/// <summary>All that a battle knows of the game around it.</summary>
public sealed class BattleContext
{
    public required IBattle Battle { get; init; }

    public required World World { get; init; }

    /// <summary>The very profile that the local server changes, so a request's effect can be read as soon as it returns.</summary>
    public required Player Player { get; init; }

    public required Helper Helper { get; init; }

    public required SessionEvents SessionEvents { get; init; }

    public required ISessionActions SessionActions { get; init; }

    public required IBattleHost Host { get; init; }

    public static BattleContext For(IBattle battle, Session session, IBattleHost host) => new()
    {
        Battle = battle,
        World = session.World,
        Player = session.Player,
        Helper = session.Helper,
        SessionEvents = session.Events,
        SessionActions = session.Actions,
        Host = host,
    };
}

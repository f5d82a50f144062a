using Ruda.Data;
using Ruda.User;

namespace Ruda.Ra;

/// <summary>What every reminder reads: the profile, the world, the rules and the session's events.</summary>
public sealed record RaContext(Player Player, World World, Helper Helper, SessionEvents SessionEvents)
{
    public static RaContext From(Session session) => new(session.Player, session.World, session.Helper, session.Events);
}

/// <summary>One reminder's memory, in seconds of unscaled time since the start.</summary>
public sealed class RaData
{
    public bool ActionAvailable { get; set; }

    public double TimeActionBecomeAvailable { get; set; }

    public double TimeActionPerformedByUser { get; set; }
}

/// <summary>The parts of a reminder share its context and its data.</summary>
public abstract class RaPart
{
    public RaContext Context { get; set; } = null!;

    public RaData ReminderData { get; set; } = null!;

    protected static double Now => EngineTime.GetTime(EngineTime.TimerType.ReminderArrow);
}

public abstract class RaCondition : RaPart
{
    public abstract bool Passed();
}

/// <summary>Keeps <see cref="RaData.ActionAvailable"/> up to date.</summary>
public abstract class RaChecker : RaPart
{
    public abstract void Check();
}

/// <summary>Hears the player doing the action.</summary>
public abstract class RaListener : RaPart
{
    public abstract void Register();

    public abstract void Unregister();
}

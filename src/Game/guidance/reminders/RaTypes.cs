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

/// <summary>An affordable action that the player is pointed to, along a path of buttons.</summary>
public sealed class Reminder : IComparable<Reminder>
{
    public required string Id { get; init; }

    /// <summary>The lower wins.</summary>
    public required int Priority { get; init; }

    public List<RaCondition> Conditions { get; } = [];

    public RaData Data { get; } = new();

    public ButtonPath ButtonPath { get; } = new();

    public required RaChecker Checker { get; init; }

    public required RaListener Listener { get; init; }

    public int CompareTo(Reminder? other) => other is null ? -1 : Priority.CompareTo(other.Priority);

    /// <summary>Asked in order; the first that fails ends the asking.</summary>
    public bool AllConditionsPass() => Conditions.TrueForAll(condition => condition.Passed());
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

/// <summary>The buttons that lead to an action, in the order they are pressed.</summary>
public sealed class ButtonPath
{
    public List<ButtonNode> ButtonNodes { get; } = [];

    public ButtonPath Then(string buttonName, Func<bool>? skipCondition = null, float arrowRotation = 0f)
    {
        ButtonNodes.Add(new ButtonNode(buttonName, skipCondition ?? Never, arrowRotation));
        return this;
    }

    public override string ToString() => string.Join("\n", ButtonNodes);

    private static bool Never() => false;

    /// <param name="ButtonName">An object name, or a path of names.</param>
    /// <param name="SkipCondition">True while the player is already past this node.</param>
    /// <param name="ArrowRotation">Degrees from straight down onto the button; turned, the tip stands on the button's rim.</param>
    public sealed record ButtonNode(string ButtonName, Func<bool> SkipCondition, float ArrowRotation = 0f)
    {
        public override string ToString() => $"ButtonName: {ButtonName} SkipCondition: {SkipCondition}";
    }
}

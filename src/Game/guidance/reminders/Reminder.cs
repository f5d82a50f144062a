namespace Ruda.Ra;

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

namespace Lanternfall.Engine;

/// <summary>States and the ways between them. The first state is the default. Build one once and share it between animators.</summary>
public sealed class AnimatorGraph
{
    private readonly List<AnimatorState> states;
    private readonly List<(string Path, Channel Channel)> slots = [];
    private readonly List<Transition> transitions = [];
    private readonly Curve?[][] curves;

    public AnimatorGraph(params IEnumerable<AnimatorState> states)
    {
        this.states = [.. states];
        slots.AddRange(this.states.SelectMany(state => state.Clip.Tracks).Select(track => (track.Path, track.Channel)).Distinct());
        curves = [.. this.states.Select(CurvesBySlot)];
        foreach (var state in this.states)
        {
            if (state.Trigger is { } trigger)
            {
                OnTrigger(null, trigger, state.Name);
            }

            if (state.Next is { } next)
            {
                _ = IndexOf(next);
            }
        }
    }

    internal List<AnimatorState> States => states;

    /// <summary>Every number that some clip drives.</summary>
    internal List<(string Path, Channel Channel)> Slots => slots;

    internal List<Transition> Transitions => transitions;

    /// <summary>A graph that plays one clip from activation on.</summary>
    public static AnimatorGraph Playing(Clip clip) => new(new AnimatorState("Play", clip));

    /// <summary>A way from one state, or from any for null, that uses up a trigger.</summary>
    public AnimatorGraph OnTrigger(string? from, string trigger, string to) => Add(from, to, trigger, null);

    /// <summary>A way from one state, or from any other for null, that is taken while a bool has a value.</summary>
    public AnimatorGraph OnBool(string? from, string parameter, bool value, string to) => Add(from, to, parameter, value);

    internal Curve?[] CurvesOf(int state) => curves[state];

    internal int IndexOf(string name)
    {
        for (var i = 0; i < states.Count; i++)
        {
            if (states[i].Name == name)
            {
                return i;
            }
        }

        throw new ArgumentException($"There is no animator state named {name}.", nameof(name));
    }

    private AnimatorGraph Add(string? from, string to, string parameter, bool? value)
    {
        transitions.Add(new Transition(from is null ? null : IndexOf(from), IndexOf(to), parameter, value));
        return this;
    }

    private Curve?[] CurvesBySlot(AnimatorState state)
    {
        var bySlot = new Curve?[slots.Count];
        foreach (var track in state.Clip.Tracks)
        {
            bySlot[slots.IndexOf((track.Path, track.Channel))] = track.Curve;
        }

        return bySlot;
    }

    /// <summary><paramref name="BoolValue"/> is null when the parameter is a trigger.</summary>
    internal sealed record Transition(int? From, int To, string Parameter, bool? BoolValue);
}

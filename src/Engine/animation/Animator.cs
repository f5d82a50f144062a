namespace Lanternfall.Engine;

/// <summary>Plays an <see cref="AnimatorGraph"/> on its object's tree. Each activation binds anew and starts in the default state.</summary>
public sealed class Animator(AnimatorGraph graph) : Component
{
    private const float Tolerance = 1e-5f;

    private readonly Pose pose = new(graph);
    private readonly HashSet<string> triggers = [];
    private readonly HashSet<string> raisedBools = [];
    private readonly Dictionary<string, float> floats = [];
    private int state;
    private float stateTime;
    private float blendTime;
    private int loops;
    private int nextEvent;
    private int entries;
    private bool resting;

    public event Action<string>? EventRaised;

    public float Speed { get; set; } = 1f;

    public bool UsesRealTime { get; set; }

    public string StateName => State.Name;

    public float StateLength => State.Clip.Length;

    /// <summary>Times through the clip: it passes 1 at the clip's end and counts on.</summary>
    public float StateProgress => StateLength > 0f ? loops + (stateTime / StateLength) : 1f;

    private AnimatorState State => graph.States[state];

    /// <summary>Held until a transition uses it. One that the graph does not know is harmless.</summary>
    public void SetTrigger(string name) => triggers.Add(name);

    public void ResetTrigger(string name) => triggers.Remove(name);

    public void SetBool(string name, bool value) => _ = value ? raisedBools.Add(name) : raisedBools.Remove(name);

    public bool GetBool(string name) => raisedBools.Contains(name);

    public void SetFloat(string name, float value) => floats[name] = value;

    public float GetFloat(string name) => floats.GetValueOrDefault(name, 1f);

    /// <summary>Goes to a state at once, from its beginning.</summary>
    public void Play(string stateName) => Switch(graph.IndexOf(stateName));

    /// <summary>Looks the tracks' objects up again, after part of the tree was replaced.</summary>
    public void Rebind()
    {
        pose.Bind(Transform);
        resting = false;
    }

    protected override void OnEnable()
    {
        pose.Bind(Transform);
        Enter(0, blend: false);
    }

    protected override void OnDisable()
    {
        entries++;
        triggers.Clear();
        raisedBools.Clear();
    }

    protected override void Animate()
    {
        if (TakeTransition() is { } target)
        {
            Switch(target);
            return;
        }

        var delta = (UsesRealTime ? Time.RealDelta : Time.Delta) * Speed;
        var step = State.SpeedParameter is { } parameter ? delta * GetFloat(parameter) : delta;
        blendTime += MathF.Max(delta, step);
        stateTime += step;
        if (!resting)
        {
            Advance();
        }
    }

    private int? TakeTransition()
    {
        foreach (var way in graph.Transitions)
        {
            if ((way.From ?? state) == state
                && (way.BoolValue is { } value ? way.To != state && GetBool(way.Parameter) == value : triggers.Remove(way.Parameter)))
            {
                return way.To;
            }
        }

        return null;
    }

    private void Advance()
    {
        var clip = State.Clip;
        var entry = entries;
        while (clip.Loop && clip.Length > 0f && stateTime >= clip.Length && entry == entries)
        {
            // Only the time within the loop is kept, as a float would go coarse in a state that lasts for days.
            RaiseEventsUpTo(clip.Length);
            if (entry == entries)
            {
                (stateTime, nextEvent) = (stateTime - clip.Length, 0);
                loops++;
            }
        }

        if (entry != entries)
        {
            return;
        }

        ApplyPose();
        RaiseEventsUpTo(stateTime);
        if (entry != entries || clip.Loop || stateTime < clip.Length - Tolerance)
        {
            return;
        }

        if (State.Next is { } next)
        {
            Switch(graph.IndexOf(next));
        }
        else
        {
            resting = blendTime >= State.Blend;
        }
    }

    private void RaiseEventsUpTo(float time)
    {
        // A listener may switch the state or put the object away, which ends this clip's events.
        var entry = entries;
        var events = State.Clip.Events;
        while (entry == entries && nextEvent < events.Count && events[nextEvent].Time <= time + Tolerance)
        {
            var text = events[nextEvent++].Text;
            EventRaised?.Invoke(text);
            for (var i = 0; i < SceneObject.Components.Count; i++)
            {
                (SceneObject.Components[i] as IAnimationEventReceiver)?.HandleAnimationEvent(text);
            }
        }
    }

    private void Switch(int target)
    {
        var entry = entries;
        State.Behaviour?.OnStateExit(this);
        if (entry == entries)
        {
            Enter(target, blend: true);
        }
    }

    private void Enter(int target, bool blend)
    {
        entries++;
        (state, stateTime, loops, nextEvent, resting) = (target, 0f, 0, 0, false);
        blendTime = blend ? 0f : State.Blend;
        pose.BeginBlend();
        ApplyPose();
        State.Behaviour?.OnStateEnter(this);
    }

    private void ApplyPose() =>
        pose.Apply(graph.CurvesOf(state), stateTime, blendTime >= State.Blend ? 1f : blendTime / State.Blend);
}

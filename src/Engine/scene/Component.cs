using System.Collections;

namespace Lanternfall.Engine;

/// <summary>
/// A behaviour of a scene object. Its hooks run in this order: <see cref="Awake"/> once, on first activation; <see cref="OnEnable"/>;
/// <see cref="Start"/> once, before its first update; the per-frame hooks; <see cref="OnDisable"/>; <see cref="OnDestroy"/>.
/// </summary>
public abstract class Component : StageObject
{
    private SceneObject? sceneObject;
    private List<Routine>? routines;
    private bool enabled = true;
    private bool woken;
    private bool started;

    public SceneObject SceneObject => sceneObject ?? throw new InvalidOperationException($"{GetType().Name} is not on a scene object yet.");

    public Transform Transform => SceneObject.Transform;

    /// <summary>A disabled component gets no per-frame hooks, but its routines go on.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            SyncWithObject();
        }
    }

    public bool IsActiveAndEnabled { get; private set; }

    /// <summary>False while a layout is still being put together.</summary>
    public bool IsAttached => sceneObject is not null;

    internal bool IsRunning => IsActiveAndEnabled && started;

    /// <summary>The per-frame lists that hold this component, so that none holds it twice.</summary>
    internal FrameHook ListedIn { get; set; }

    /// <summary>What the draw list makes of it, fixed at its making, so that the walk over the scene in every frame needs no type tests.</summary>
    internal DrawRole DrawRole { get; private protected init; }

    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>()
        where T : class => SceneObject.GetComponentInParent<T>();

    /// <summary>
    /// Runs the first step at once and the rest frame by frame; see <see cref="Wait"/> for what it may yield. The routine dies
    /// silently when this component is destroyed or its object deactivated, and never begins on an inactive object.
    /// </summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        var routine = new Routine(this, steps);
        if (IsDestroyed || !SceneObject.ActiveInHierarchy)
        {
            routine.Stop();
            return routine;
        }

        (routines ??= []).Add(routine);
        Stage.Current.Routines.Start(routine);
        return routine;
    }

    public void StopAllRoutines()
    {
        while (routines is { Count: > 0 })
        {
            routines[^1].Stop();
        }
    }

    public override string ToString() => $"{sceneObject?.Name} ({GetType().Name})";

    internal void AttachTo(SceneObject owner)
    {
        if (sceneObject is not null)
        {
            throw new InvalidOperationException($"{this} is on a scene object already.");
        }

        sceneObject = owner;
    }

    internal void Forget(Routine routine) => routines?.Remove(routine);

    /// <summary>Brings the hooks up to date with the flags. Hooks may change those, so each step looks afresh.</summary>
    internal void SyncWithObject()
    {
        if (sceneObject is null || IsDestroyed)
        {
            return;
        }

        if (!sceneObject.ActiveInHierarchy)
        {
            StopAllRoutines();
        }
        else if (!woken)
        {
            woken = true;
            Call(static c => c.Awake());
        }

        SetActiveAndEnabled(enabled && sceneObject.ActiveInHierarchy && !IsDestroyed);
    }

    internal void StartIfDue()
    {
        if (IsActiveAndEnabled && !started)
        {
            started = true;
            Call(static c => c.Start());
        }
    }

    internal void NotifyPause(bool paused)
    {
        if (woken && !IsDestroyed)
        {
            Call(paused ? static c => c.OnApplicationPause(true) : static c => c.OnApplicationPause(false));
        }
    }

    internal void NotifyQuit()
    {
        if (woken && !IsDestroyed)
        {
            Call(static c => c.OnApplicationQuit());
        }
    }

    internal void Run(FrameHook hook) => Call(hook switch
    {
        FrameHook.Update => static c => c.Update(),
        FrameHook.Animate => static c => c.Animate(),
        _ => static c => c.LateUpdate(),
    });

    internal override void DestroyNow()
    {
        End();
        sceneObject?.Detach(this);
    }

    /// <summary>Runs the last hooks but leaves the component on its object, where the hooks of its fellows may still look for it.</summary>
    internal void End()
    {
        if (IsDestroyed)
        {
            return;
        }

        SetActiveAndEnabled(false);
        if (woken)
        {
            Call(static c => c.OnDestroy());
        }

        IsDestroyed = true;
        StopAllRoutines();
    }

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    /// <summary>After the routines and before the late updates: the turn of animators and particles.</summary>
    protected virtual void Animate()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>Only called on a component that woke.</summary>
    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnApplicationPause(bool paused)
    {
    }

    protected virtual void OnApplicationQuit()
    {
    }

    private void SetActiveAndEnabled(bool value)
    {
        if (IsActiveAndEnabled == value)
        {
            return;
        }

        IsActiveAndEnabled = value;
        if (value)
        {
            Stage.Current.Hooks.Enlist(this, needsStart: !started);
        }

        Call(value ? static c => c.OnEnable() : static c => c.OnDisable());
    }

    private void Call(Action<Component> hook)
    {
        try
        {
            hook(this);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}

using System.Collections;

namespace Vt;

/// <summary>The base of the game's behaviours: life hooks, delayed calls, timed updates and pool-aware disposal.</summary>
public abstract class MonoGod : Component
{
    private Routine? updateRoutine;

    /// <summary>A call that does nothing, for wiring that must name one.</summary>
    public static void EmptyMethod()
    {
    }

    /// <summary>Sends the object back to its pool, or destroys it when it has none.</summary>
    public virtual void DestroySceneObject() => SceneObject.Destroy();

    public void DestroyComponent() => this.Destroy();

    /// <summary>Never calls inside this call, and not at all when the object is deactivated or destroyed first.</summary>
    public Routine Invoke(float delay, Action action, bool unscaledTime = false) => StartRoutine(CallAfter(delay, action, unscaledTime));

    /// <summary>Calls <see cref="TimedUpdate"/> every interval of game time. An earlier loop is not stopped, only forgotten.</summary>
    public void StartTimedUpdate(float interval, float delay = 0f) => updateRoutine = StartRoutine(RunTimedUpdates(interval, delay));

    public void StopTimedUpdate()
    {
        updateRoutine?.Stop();
        updateRoutine = null;
    }

    public T GetRequiredComponent<T>()
        where T : class => SceneObject.GetRequiredComponent<T>();

    public Component GetRequiredComponent(Type type) => SceneObject.GetRequiredComponent(type);

    public T GetRequiredComponentInChildren<T>()
        where T : class => SceneObject.GetRequiredComponentInChildren<T>();

    protected sealed override void Awake() => AwakeMe();

    protected sealed override void Start() => StartMe();

    protected sealed override void OnDestroy() => DestroyMe();

    protected virtual void AwakeMe()
    {
    }

    protected virtual void StartMe()
    {
    }

    protected virtual void DestroyMe()
    {
    }

    /// <returns>True to stop the timed updates.</returns>
    protected virtual bool TimedUpdate() => true;

    private static IEnumerator CallAfter(float delay, Action action, bool unscaledTime)
    {
        yield return unscaledTime ? Wait.RealSeconds(delay) : Wait.Seconds(delay);
        action();
    }

    private IEnumerator RunTimedUpdates(float interval, float delay)
    {
        if (delay > 0f)
        {
            yield return Wait.Seconds(delay);
        }

        var pause = Wait.Seconds(interval);
        while (!TimedUpdate())
        {
            yield return pause;
        }
    }
}

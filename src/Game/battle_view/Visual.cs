/*
 * Holds one unit's or fairy's animator, collision box and components, and carries it through its
 * life in a pool. AwakeMe finds the fixed parts, and Init then attaches the components, and may
 * run again when the view is reused. Death goes through StartDieRoutine or straight through
 * DieImmediately; both end in Dispose, which destroys the scene object and tells the DyingFinished
 * listeners. OnReturnToPool clears what the last use left behind.
 */
using System.Collections;
using Vt;
using Vt.ResModule;

namespace Ruda.Vis;

/// <summary>The view of one hero, enemy or fairy of the battle, with the components that others find by id.</summary>
public sealed class Visual : MonoGod, IPoolable, IAnimationEventReceiver
{
    public const string PlayerType = "Player";
    public const string BossType = "Boss";
    public const string DummyType = "Dummy";
    public const string FairyType = "Fairy";

    private ComponentFactory? compFactory;
    private BoxCollider2D box = null!;
    private float originalLocalScaleXSign = 1f;
    /// <summary>
    /// Keeps a reused view from being given a second component root.
    /// </summary>
    private bool firstTimeInitDone;

    public event Action<Visual>? DyingStarted;

    public event Action<Visual>? DyingFinished;

    public string Id { get; set; } = "";

    public string Type { get; set; } = "";

    public VisMonoComposite Components { get; private set; } = null!;

    public VisualContext Context { get; private set; } = null!;

    public Animator Animator { get; private set; } = null!;

    public int FacingDir { get; private set; } = 1;

    public ComponentFactory? ComponentFactory => compFactory;

    public void Init(VisualContext context)
    {
        Context = context;
        compFactory = context.Factory.componentFactory;
        if (!firstTimeInitDone)
        {
            firstTimeInitDone = true;
            if (GetComponent<VisMonoComposite>() is null && Components is null)
            {
                Components = compFactory.CreateComposite("ComponentRoot", this);
            }
        }

        // Takes in components placed in the template. Those already in the composite are skipped,
        // so a repeated Init does not attach them twice.
        foreach (var component in GetComponentsInChildren<VisComponent>())
        {
            if (component.TemplateComponent && component != Components && !Components.Components.Contains(component))
            {
                Components.Add(component);
                component.Visual = this;
                component.CustomCreateInit(this);
            }
        }
    }

    public void PlayAnim(string name) => Animator.SetTrigger(name);

    /// <summary>For the animation events of the unit templates.</summary>
    public void StartEffect(string name) =>
        Components.FindComponent<VisualEffectorComponent>(ComponentConst.VisualEffector)?.PlayEffect(name, null);

    /// <summary>Events with a prefix, such as the unit's voice, belong to other listeners.</summary>
    public void HandleAnimationEvent(string name)
    {
        if (!name.Contains(':', StringComparison.Ordinal))
        {
            StartEffect(name);
        }
    }

    /// <summary>
    /// Plays the death, waits 0.6 seconds, then fades for 0.3 within a 0.7 second wait, so the fade
    /// is over before the view is disposed of. It is taken off its parent first, so it no longer
    /// moves with it.
    /// </summary>
    public IEnumerator StartDieRoutine()
    {
        DyingStarted?.Invoke(this);
        PlayAnim("Die");
        yield return null;

        Transform.SetParent(null);
        yield return Wait.Seconds(0.6f);

        var fade = SceneObject.Add(new FadeOff());
        StartRoutine(fade.Play(1f, 0f, 0.3f));
        yield return Wait.Seconds(0.7f);

        fade.Destroy();
        Dispose();
    }

    public void DieImmediately() => Dispose();

    public BoxCollider2D GetBox() => box;

    public void OnReturnToPool()
    {
        var scale = Transform.LocalScale;
        // Undoes a turn made in use: an X scale of -1.5 on a view that began facing right becomes
        // 1.5.
        Transform.LocalScale = scale with { X = MathF.Abs(scale.X) * originalLocalScaleXSign };
        GetComponent<FadeOff>()?.Destroy();
        Context?.Factory.Reset(this);
        DyingStarted = null;
    }

    public void OnTakenFromPool()
    {
    }

    protected override void AwakeMe()
    {
        originalLocalScaleXSign = Transform.LocalScale.X < 0f ? -1f : 1f;
        FacingDir = (int)originalLocalScaleXSign;
        Animator = GetRequiredComponent<Animator>();
        box = GetRequiredComponent<BoxCollider2D>();
        if (GetComponent<VisMonoComposite>() is { } composite)
        {
            Components = composite;
        }

        SceneObject.GetOrAdd<SortingGroup>();
        SceneObject.GetOrAdd<EnvironmentSorter>();
    }

    protected override void Update()
    {
        if (Type != FairyType)
        {
            // Gives the inverse of the time scale, 0.5 at double speed, so that casting can keep
            // its real pace. Near a standstill it gives 0 and avoids dividing by zero.
            Animator.SetFloat("castMultiplier", Time.Scale > 0.01f ? 1f / Time.Scale : 0f);
        }
    }

    protected override void DestroyMe()
    {
        // Covers views destroyed without Dispose, so that listeners still let them go. On quitting
        // nobody is told.
        if (!Stage.Current.IsQuitting)
        {
            DyingFinished?.Invoke(this);
        }

        DyingFinished = null;
    }

    private void Dispose()
    {
        this.SceneObject.Destroy();
        DyingFinished?.Invoke(this);
        // Cleared so that the event is raised only once, whether DestroyMe runs before or after
        // this.
        DyingFinished = null;
    }

    /// <summary>What made a view.</summary>
    public sealed record VisualContext(VisualFactory Factory, BattleVisual BattleVisual);
}

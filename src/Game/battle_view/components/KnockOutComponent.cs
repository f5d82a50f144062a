using Ruda.Ui;
using Ruda.User;
using Vt;
using Vt.ResModule;

namespace Ruda.Vis;

/// <summary>Finds the named points of a view, and makes "center" and "bottom" from its box when the template lacks them.</summary>
public sealed class PoiComponent : VisComponent
{
    public string PoiLocationInsideVisual = "Poi";

    public static PoiComponent Create(string id, Visual visual)
    {
        var poi = visual.GetComponentInChildren<PoiComponent>(includeInactive: true) ?? visual.SceneObject.Add(new PoiComponent());
        poi.Visual = visual;
        poi.Id = id;
        poi.CustomCreateInit(visual);
        poi.AddPointsFromBox();
        return poi;
    }

    public Transform? GetPoi(string name, bool mustExists)
    {
        var found = Visual.Transform.Find(PoiLocationInsideVisual + "/" + name);
        if (found is null && mustExists)
        {
            Log.Error("No transform named " + name + " found in visual " + Visual.Id);
        }

        return found;
    }

    private void AddPointsFromBox()
    {
        if (Visual.GetComponent<BoxCollider2D>() is not { } box || Visual.Transform.Find(PoiLocationInsideVisual) is not { } holder)
        {
            return;
        }

        var center = box.Transform.ToWorld(box.Offset);
        if (holder.Find("bottom") is null)
        {
            Place("bottom", box.Transform.ToWorld(box.Offset - new Vector2(0f, box.Size.Y / 2f)));
        }

        if (holder.Find("center") is null)
        {
            Place("center", center);
        }

        void Place(string name, Vector2 world)
        {
            var point = SceneObject.Spawn(name, holder);
            point.Transform.Position = world;
        }
    }
}

/// <summary>The hit-point bar over a unit, with its element.</summary>
public sealed class HpBarComponent : VisComponent
{
    public required Transform fillBar;
    public required SpriteRenderer elementIcon;
    private Animator? animator;
    private Vector2 originalScale = Vector2.One;
    private float fullFilbarScaleX = 1f;
    private Visual? subscribed;

    public float Progress { get; private set; } = 1f;

    public static HpBarComponent Create(string id, Visual visual, Template template) =>
        ComponentFactory.FromTemplate<HpBarComponent>(id, visual, template, "Poi/bar", "center");

    public void SetHpProgress(double progress)
    {
        Progress = (float)progress;
        fillBar.LocalScale = fillBar.LocalScale with { X = fullFilbarScaleX * (float)progress };
        animator?.SetTrigger("hit");
    }

    public void SetElementIcon(Sprite? sprite) => elementIcon.Sprite = sprite;

    public override void CustomCreateInit(Visual visual)
    {
        var parentSign = MathF.Sign(Transform.Parent?.WorldScale.X ?? 1f);
        var viewScale = visual.Transform.WorldScale;
        Transform.LocalScale = new Vector2(
            originalScale.X * parentSign * visual.FacingDir / viewScale.X, originalScale.Y / viewScale.Y);
        subscribed = visual;
        visual.DyingStarted += HandleDyingStarted;
        SetHpProgress(1);
    }

    public override void PostInit()
    {
        SceneObject.SetActive(true);
        SceneObject.GetOrAdd<SortingGroup>().SortingOrder = Visual.GetComponent<SortingGroup>()!.SortingOrder + VisualSortingOffset.HpBar;
    }

    protected override void AwakeMe()
    {
        animator = GetComponent<Animator>();
        originalScale = Transform.WorldScale;
        fullFilbarScaleX = fillBar.LocalScale.X;
    }

    protected override void DestroyMe() => subscribed?.DyingStarted -= HandleDyingStarted;

    private void HandleDyingStarted(Visual visual) => SceneObject.SetActive(false);
}

/// <summary>Darkens a knocked-out hero and counts down to the revival.</summary>
public sealed class KnockOutComponent : VisComponent
{
    public required Text timerText;
    public required SceneObject visualContainer;
    private bool active;
    private float timer;
    private HpBarComponent? hpBarComponent;
    private EvolveComponent? evolveComponent;
    private Vector2 originalScale = Vector2.One;
    private Player player = null!;

    public bool Active => active;

    public static KnockOutComponent Create(string id, Visual visual, Template template) =>
        ComponentFactory.FromTemplate<KnockOutComponent>(id, visual, template, "Poi/center");

    public override void PostInit()
    {
        evolveComponent = Visual.Components.FindComponent<EvolveComponent>(ComponentConst.EvolveComponent, required: true);
        hpBarComponent = Visual.Components.FindComponent<HpBarComponent>(ComponentConst.HpBar, required: true);
        SetActive(Root.Instance.Session.Helper.IsUnitKnockeOut(Visual.Id));
        SceneObject.GetOrAdd<SortingGroup>().SortingOrder = Visual.GetComponent<SortingGroup>()!.SortingOrder + VisualSortingOffset.KnockUi;
        var viewScale = Visual.Transform.WorldScale;
        Transform.LocalScale = new Vector2(originalScale.X / viewScale.X, originalScale.Y / viewScale.Y);
        evolveComponent!.EvolutionVisualChanged += HandleEvolutionVisualChanged;
    }

    public void SetActive(bool value)
    {
        active = value;
        visualContainer.SetActive(value);
        if (value)
        {
            timer = -1f;
        }

        hpBarComponent?.SetEnabled(!value);
        SetVisualDarkened(value);
        Visual.Animator.Speed = value ? 0.6f : 1f;
        Visual.Components.FindComponent<BuffIconComponent>(ComponentConst.BuffIcons)?.SetVisible(!value);
    }

    public void SetVisualDarkened(bool darkened)
    {
        if (Visual.Transform.Find(UnitTemplates.Container) is not { } body)
        {
            return;
        }

        foreach (var renderer in body.SceneObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
        {
            renderer.Darkened = darkened;
        }
    }

    protected override void AwakeMe()
    {
        originalScale = Transform.WorldScale;
        player = Root.Instance.Session.Player;
    }

    protected override void Update()
    {
        if (timer <= 0f)
        {
            if (active)
            {
                RefreshCountdown();
            }

            timer = 1f;
        }
        else
        {
            timer -= Time.Delta;
        }
    }

    protected override void DestroyMe() => evolveComponent?.EvolutionVisualChanged -= HandleEvolutionVisualChanged;

    private void RefreshCountdown()
    {
        var unit = player.Team.Units.Find(candidate => candidate.Id == Visual.Id);
        if (unit?.ReviveTimerId is { } timerId && player.Timers.GetValueOrDefault(timerId) is { } revive)
        {
            timerText.Value = TextUtils.GetTimeFormatForKnock(TimeSpan.FromMilliseconds(Helper.GetTimerTimeLeft(revive)));
        }
    }

    private void HandleEvolutionVisualChanged(int level)
    {
        if (active)
        {
            SetVisualDarkened(true);
        }
    }
}

/// <summary>Walks a wave enemy onto the field, and stops when it starts to die.</summary>
public sealed class DummyComponent : VisComponent
{
    private Routine? behaviourRoutine;
    private Visual? subscribed;

    public bool IsWalking => behaviourRoutine is { IsRunning: true };

    public static DummyComponent Create(string id, Visual visual) => ComponentFactory.OnView<DummyComponent>(id, visual);

    public override void PostInit()
    {
        subscribed = Visual;
        Visual.DyingStarted += HandleDyingStarted;
    }

    public void Spawn(Vector2 destination, float duration) => behaviourRoutine = StartRoutine(SpawnRoutine(destination, duration));

    public void StopBehaving()
    {
        behaviourRoutine?.Stop();
        behaviourRoutine = null;
    }

    protected override void DestroyMe() => subscribed?.DyingStarted -= HandleDyingStarted;

    private System.Collections.IEnumerator SpawnRoutine(Vector2 destination, float duration)
    {
        var view = Visual.Transform;
        view.Position = view.Position with { Y = destination.Y };
        Visual.PlayAnim("Move");
        var from = view.Position;
        yield return VisualUtils.Iterate(from, destination, duration, position => view.Position = position);
        Visual.PlayAnim("Ruda");
    }

    private void HandleDyingStarted(Visual visual)
    {
        StopBehaving();
        subscribed?.DyingStarted -= HandleDyingStarted;
        subscribed = null;
        this.Destroy();
    }
}

/// <summary>A panel over a unit that can be clicked.</summary>
public sealed class UnitInfoComponent : VisComponent, IColliderPressHandler
{
    public required Text title;
    public required Text description;

    public event Action? Click;

    public static UnitInfoComponent Create(string id, Visual visual, Template template) =>
        ComponentFactory.FromTemplate<UnitInfoComponent>(id, visual, template, "Poi/info");

    public void HandleClick() => Click?.Invoke();

    public void OnColliderPressed() => Click?.Invoke();
}

/*
 * Shows health by scaling the fill bar along X, and keeps its own size whatever the scale of the
 * unit. AwakeMe measures the template's scales, which CustomCreateInit and SetHpProgress build on,
 * so it has to run before them. The bar hides when its unit starts to die, and PostInit shows it
 * again.
 */
using Ruda.User;

namespace Ruda.Vis;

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
        // Scales from the full width and not from the present one, so calls don't add up: with a
        // full width of 0.8, progress 0.25 gives 0.2. The value is not clamped.
        fillBar.LocalScale = fillBar.LocalScale with { X = fullFilbarScaleX * (float)progress };
        animator?.SetTrigger("hit");
    }

    public void SetElementIcon(Sprite? sprite) => elementIcon.Sprite = sprite;

    public override void CustomCreateInit(Visual visual)
    {
        var parentSign = MathF.Sign(Transform.Parent?.WorldScale.X ?? 1f);
        var viewScale = visual.Transform.WorldScale;
        // Dividing by the view's scale cancels it: an original scale of 1 on a view of scale 2
        // becomes 0.5 locally and shows as 1. The two signs keep the bar from being mirrored with
        // the unit.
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

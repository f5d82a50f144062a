/*
 * Shows a hero's knocked-out state by darkening the body, slowing the animator, hiding the buff
 * icons and disabling the hit-point bar. PostInit looks up the neighbouring components and takes
 * the first state from the session, after which SetActive switches everything together. While
 * active, Update rewrites the countdown about once a second from the player's revive timer. A
 * change of evolution brings in a new body, so the darkening is then applied again.
 */
using Ruda.Ui;
using Ruda.User;

namespace Ruda.Vis;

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
        // Comes after the two lookups, because SetActive uses hpBarComponent and would skip the
        // bar while it is null.
        SetActive(Root.Instance.Session.Helper.IsUnitKnockeOut(Visual.Id));
        SceneObject.GetOrAdd<SortingGroup>().SortingOrder = Visual.GetComponent<SortingGroup>()!.SortingOrder + VisualSortingOffset.KnockUi;
        var viewScale = Visual.Transform.WorldScale;
        // Undoes the view's scale, so the countdown has the same size on large and small units: 1
        // on a view of scale 2 becomes 0.5.
        Transform.LocalScale = new Vector2(originalScale.X / viewScale.X, originalScale.Y / viewScale.Y);
        evolveComponent!.EvolutionVisualChanged += HandleEvolutionVisualChanged;
    }

    public void SetActive(bool value)
    {
        active = value;
        visualContainer.SetActive(value);
        if (value)
        {
            // Makes the next Update refresh the text at once, instead of showing an old time for
            // up to a second.
            timer = -1f;
        }

        hpBarComponent?.SetEnabled(!value);
        SetVisualDarkened(value);
        Visual.Animator.Speed = value ? 0.6f : 1f;
        Visual.Components.FindComponent<BuffIconComponent>(ComponentConst.BuffIcons)?.SetVisible(!value);
    }

    public void SetVisualDarkened(bool darkened)
    {
        // Looked up by name at each call, since EvolveComponent gives this name to whichever body
        // is in use. Without a body there is nothing to darken.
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
        // The revive timer is reached through the unit's ReviveTimerId. If the unit, the id or the
        // timer is missing, the text keeps its last value.
        var unit = player.Team.Units.Find(candidate => candidate.Id == Visual.Id);
        if (unit?.ReviveTimerId is { } timerId && player.Timers.GetValueOrDefault(timerId) is { } revive)
        {
            timerText.Value = TextUtils.GetTimeFormatForKnock(TimeSpan.FromMilliseconds(Helper.GetTimerTimeLeft(revive)));
        }
    }

    private void HandleEvolutionVisualChanged(int level)
    {
        // The event comes after the swap, so the lookup by name finds the new body, whose sprites
        // have not been darkened yet.
        if (active)
        {
            SetVisualDarkened(true);
        }
    }
}

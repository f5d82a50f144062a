/*
 * Turns effect names and direct calls into effects on one unit's view. One-off effects are handed
 * to the scene's EffectManager together with the view and, where needed, a point from its
 * PoiComponent. Status effects last, so they are kept in a list until they are stopped by name or
 * the component is released.
 */
namespace Ruda.Vis;

/// <summary>Plays a unit's attack, bump, death and status effects.</summary>
public sealed class VisualEffectorComponent : VisComponent
{
    private EffectManager? manager;
    private List<SceneObject> statusEffects = [];

    /// <summary>
    /// Found on first use and cached; an absent manager shows up as an exception at the first
    /// effect, not at creation.
    /// </summary>
    private EffectManager Manager => manager ??= Stage.Current.Find<EffectManager>()
        ?? throw new InvalidOperationException("The battle scene has no effect manager.");

    public IReadOnlyList<SceneObject> StatusEffects => statusEffects;

    public void PlayEffect(string name, object? argument)
    {
        switch (name)
        {
            case "Attack":
                StartAttackEffect();
                break;
            case "Bump":
                StartBumpEffect();
                break;

            // An animation event carries no number, so then the effect shows no value.
            case "AttackImprove":
                // The pattern matches a boxed float only, with no conversion from int or double.
                PlayImprovedAttackEffect(argument is float attack ? attack : 0f);
                break;
            case "Death":
                PlayDeathEffect();
                break;
            default:
                throw new NotSupportedException("Effect with name " + name + " is not supported");
        }
    }

    public void StartAttackEffect()
    {
        // The impact point is optional: without it the attack simply shows no effect.
        if (Poi?.GetPoi("impact", mustExists: false) is not { } point)
        {
            return;
        }

        // Falls back to Ground when the view has no AttackComponent.
        var type = Visual.Components.FindComponent<AttackComponent>(ComponentConst.AttackComponent)?.Attack ?? AttackComponent.AttackType.Ground;
        switch (type)
        {
            case AttackComponent.AttackType.Ground:
                Manager.PlayGroundAttackEffect(point, Visual);
                break;
            case AttackComponent.AttackType.Spear:
                Manager.PlaySpearAttackEffect(point, Visual);
                break;
            case AttackComponent.AttackType.Flame:
                Manager.PlayEffectOnVisual("FlameEffect", point, Visual);
                break;
            default:
                throw new NotSupportedException("attackType " + type + " is not supported");
        }
    }

    public void StartBumpEffect() => Manager.PlayBumpEffect(Visual);

    public void PlayImprovedAttackEffect(float attack) => Manager.PlayAttackIncreaseEffect(attack, Visual);

    public void PlayDeathEffect()
    {
        if (Poi?.GetPoi("death", mustExists: true) is { } point)
        {
            Manager.PlayEffectOnVisual("ExplosionYellow", point, Visual);
        }
    }

    /// <summary>
    /// The caller hands the effect over: from here on this component destroys it. Placement is
    /// local, so the effect lands exactly on its point whatever its former position was.
    /// </summary>
    public void PlayStatusEffect(SceneObject effect, string point)
    {
        statusEffects.Add(effect);
        effect.Transform.SetParent(Poi?.GetPoi(point, mustExists: true) ?? Visual.Transform, keepWorldPlacement: false);
        effect.Transform.LocalPosition = Vector2.Zero;
        if (effect.GetComponentInChildren<SortingGroup>(includeInactive: true) is { } group)
        {
            group.SortingOrder = Visual.GetComponent<SortingGroup>()!.SortingOrder + VisualSortingOffset.StatusEffect;
        }
    }

    public void StopStatusEffect(string name)
    {
        // Takes the first effect of that name; later ones of the same name stay.
        if (statusEffects.Find(effect => effect.Name == name) is { } effect)
        {
            statusEffects.Remove(effect);
            effect.Destroy();
        }
    }

    public override void CustomCreateInit(Visual visual) => statusEffects = [];

    public override void Release()
    {
        // Destroys the objects first and empties the list last, so a second Release finds nothing
        // to do.
        for (var i = statusEffects.Count - 1; i >= 0; i--)
        {
            statusEffects[i].Destroy();
        }

        statusEffects.Clear();
    }

    private PoiComponent? Poi => Visual.Components.FindComponent<PoiComponent>(ComponentConst.Poi);
}

/*
 * Implements the parts of a unit's battle view: effects, buff icons, evolved looks, blows,
 * movement and hit points. Parts reach each other through ids looked up in Visual.Components, and
 * act on the view's shared animator, transform and sorting group. CreateInit sets Visual before it
 * calls CustomCreateInit, so a part has no view to work with until then. Effects that need the
 * scene go through an EffectManager or BattleVisual, while icons and evolved bodies are made by
 * the resource manager.
 */
using System.Collections;
using Ruda.Battle;
using Ruda.Sfx;
using Vt;
using Vt.ResModule;

namespace Ruda.Vis;

/// <summary>Plays a unit's attack, bump, death and status effects.</summary>
public sealed class VisualEffectorComponent : VisComponent
{
    private EffectManager? manager;
    private List<SceneObject> statusEffects = [];

    /// <summary>
    /// Looked up on first use and then kept, so a view can be created without an effect manager in
    /// the scene, but playing an effect through it throws.
    /// </summary>
    private EffectManager Manager => manager ??= Stage.Current.Find<EffectManager>()
        ?? throw new InvalidOperationException("The battle scene has no effect manager.");

    public IReadOnlyList<SceneObject> StatusEffects => statusEffects;

    /// <summary>
    /// An unknown name throws rather than being ignored. Only a boxed float counts as the number:
    /// 12f reaches the effect as 12, while an int or double 12 falls back to 0.
    /// </summary>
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
                PlayImprovedAttackEffect(argument is float attack ? attack : 0f);
                break;
            case "Death":
                PlayDeathEffect();
                break;
            default:
                throw new NotSupportedException("Effect with name " + name + " is not supported");
        }
    }

    /// <summary>
    /// A view without an impact point gets no effect. The kind follows the unit's AttackComponent,
    /// and a unit that has none uses the ground effect.
    /// </summary>
    public void StartAttackEffect()
    {
        if (Poi?.GetPoi("impact", mustExists: false) is not { } point)
        {
            return;
        }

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
        // The point is asked for as mandatory, unlike the impact point. Without a PoiComponent
        // there is nobody to ask, and the death passes with no effect.
        if (Poi?.GetPoi("death", mustExists: true) is { } point)
        {
            Manager.PlayEffectOnVisual("ExplosionYellow", point, Visual);
        }
    }

    /// <summary>
    /// Takes charge of the effect, which StopStatusEffect or Release later destroys. It hangs on
    /// the named point, or on the view's root when there is no PoiComponent. With the view sorting
    /// at 100, the effect's group sorts at 120.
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

    /// <summary>
    /// Matches on the object's name and takes the earliest match only, so two effects of one name
    /// need two calls. An unknown name does nothing.
    /// </summary>
    public void StopStatusEffect(string name)
    {
        if (statusEffects.Find(effect => effect.Name == name) is { } effect)
        {
            statusEffects.Remove(effect);
            effect.Destroy();
        }
    }

    /// <summary>
    /// Starts an empty list without destroying what the old one held; that is the work of Release.
    /// </summary>
    public override void CustomCreateInit(Visual visual) => statusEffects = [];

    public override void Release()
    {
        for (var i = statusEffects.Count - 1; i >= 0; i--)
        {
            statusEffects[i].Destroy();
        }

        statusEffects.Clear();
    }

    private PoiComponent? Poi => Visual.Components.FindComponent<PoiComponent>(ComponentConst.Poi);
}

/// <summary>The least time between two comic words, or two buff effects, over one unit.</summary>
public static class VisualTextEffectsTimer
{
    public const float MinEffectDelay = 0.5f;
}

/// <summary>Spaces the effects of one kind on one view, so that those arriving together play one after the other.</summary>
public abstract class SpacedEffectComponent : VisComponent
{
    private const float MinEffectDelay = VisualTextEffectsTimer.MinEffectDelay;

    /// <summary>
    /// Time of the latest effect played or booked, so it lies ahead of the clock while effects are
    /// queued.
    /// </summary>
    public float LastPlayedEffectTime;

    /// <summary>
    /// Plays at once if more than 0.5 s have passed, otherwise books the next free slot. After one
    /// played at 10.0, a call at 10.1 waits 0.4 s and moves the mark to 10.5; a call at 10.2 then
    /// waits 0.8 s and plays at 11.0.
    /// </summary>
    protected void PlaySpaced(Action play)
    {
        var now = (float)Time.Now;
        if (now - LastPlayedEffectTime > MinEffectDelay)
        {
            LastPlayedEffectTime = now;
            play();
            return;
        }

        Invoke(LastPlayedEffectTime + MinEffectDelay - now, play);
        LastPlayedEffectTime += MinEffectDelay;
    }
}

/// <summary>The effect of a buff given to a unit.</summary>
public sealed class BuffComponent : SpacedEffectComponent
{
    /// <summary>
    /// The time mark belongs to this component, so buff effects and comic words over one unit do
    /// not hold each other up.
    /// </summary>
    public void PlayBuffAdded(string buffName, double buffValue) =>
        PlaySpaced(() => BattleVisual.Instance.effects.PlayBuffAdded(Visual, buffName, buffValue));
}

/// <summary>The comic words over a unit: critical, counter, reflect, dodge.</summary>
public sealed class CartoonTextComponent : SpacedEffectComponent
{
    public void Play(string name) => PlaySpaced(() => BattleVisual.Instance.effects.PlayCartoonTextEffect(Visual, name));
}

/// <summary>The icons of a unit's passing buffs, with an arrow up or down, stacked upwards.</summary>
public sealed class BuffIconComponent : VisComponent
{
    public List<IconDef> buffIcons = [];
    public required Template<BuffIcon> buffIconTemplate;
    /// <summary>
    /// UpdateState uses only Y, as the step from one icon to the next.
    /// </summary>
    public Vector2 iconSize = new(0.3f, 0.3f);
    private List<BuffIcon> icons = [];

    public IReadOnlyList<BuffIcon> Icons => icons;

    /// <summary>
    /// Hangs the icons on the first of "Poi/ui", "center" or the view's root that exists. Position
    /// and scale are reset after the parent is set, because they are relative to it.
    /// </summary>
    public static BuffIconComponent Create(string id, Visual visual, Template template)
    {
        var instance = Root.Resolve<IResourceManager>().MakeInstance(template);
        var parent = visual.Transform.Find("Poi/ui") ?? visual.Transform.Find("center") ?? visual.Transform;
        instance.Transform.SetParent(parent, keepWorldPlacement: false);
        instance.Transform.LocalPosition = Vector2.Zero;
        instance.Transform.LocalScale = Vector2.One;
        var component = instance.GetRequiredComponent<BuffIconComponent>();
        component.CreateInit(visual, id);
        return component;
    }

    /// <summary>
    /// The object's name is the key to an icon, so renaming one would make the next update create a
    /// second. A buff with no entry in buffIcons still gets an icon, with a null sprite.
    /// </summary>
    public void UpdateState(string buffName, double buffBalance)
    {
        if (icons.Find(candidate => candidate.SceneObject.Name == buffName) is not { } icon)
        {
            icon = Root.Resolve<IResourceManager>().Make(buffIconTemplate, Transform);
            icon.SceneObject.Name = buffName;
            icon.SetIcon(buffIcons.Find(def => def.Name == buffName)?.Sprite);
            icons.Add(icon);
        }

        // Balances from -0.1 to 0.1 count as no effect and hide the icon, which stays in the list
        // for reuse. A balance of 0.3 shows the up arrow, -0.3 the down arrow.
        var shown = buffBalance is > 0.1 or < -0.1;
        icon.ToogleActive(shown);
        if (shown)
        {
            icon.SetArrowType(buffBalance > 0.1);
        }

        // Restacks the whole list, since showing or hiding one icon moves those after it. Hidden
        // icons take no height: with the second of three hidden and a step of 0.3, the first sits
        // at 0 and the third at 0.3.
        var s = 0f;
        foreach (var each in icons)
        {
            each.Transform.LocalPosition = new Vector2(0f, s);
            s += each.SceneObject.ActiveSelf ? iconSize.Y : 0f;
        }
    }

    public void SetVisible(bool visible) => SceneObject.SetActive(visible);

    public override void PostInit()
    {
        SceneObject.SetActive(true);
        // Needs a SortingGroup on the view and fails without one. A view sorting at 100 puts the
        // icons at 111.
        SceneObject.GetOrAdd<SortingGroup>().SortingOrder = Visual.GetComponent<SortingGroup>()!.SortingOrder + VisualSortingOffset.BuffIcons;
    }

    protected override void AwakeMe() => icons = [];

    public sealed record IconDef(string Name, Sprite Sprite);
}

/// <summary>One buff icon.</summary>
public sealed class BuffIcon : MonoGod
{
    public required SpriteRenderer iconRenderer;
    public required SpriteRenderer arrowRenderer;
    public required Sprite arrowUp;
    public required Sprite arrowDown;
    public required SceneObject root;
    public Animator? animator;

    public void SetIcon(Sprite? sprite) => iconRenderer.Sprite = sprite;

    public void SetArrowType(bool up) => arrowRenderer.Sprite = up ? arrowUp : arrowDown;

    public void ToogleActive(bool active) => SceneObject.SetActive(active);

    protected override void AwakeMe() => root.SetActive(false);
}

/// <summary>Swaps a hero's look for its evolved one while a strength potion runs.</summary>
public sealed class EvolveComponent : VisComponent
{
    /// <summary>
    /// The first entry is the look for level 1. Levels beyond the end use the last entry, and an
    /// empty list keeps the default body at every level.
    /// </summary>
    public List<Template> evolutions = [];
    private SceneObject? defaultBody;
    private SceneObject? evolvedBody;

    public event Action<int>? EvolutionVisualChanged;

    public int Level { get; private set; }

    /// <summary>
    /// Runs on Root and not on this component, because the routine switches the view's own object
    /// off and on.
    /// </summary>
    public void SetEvolution(int level) => Root.Instance.StartRoutine(SetEvolutionRoutine(level));

    /// <summary>
    /// Looks the body up once only. While a hero is evolved, the container name belongs to the
    /// evolved body, and a new search could take that for the default one.
    /// </summary>
    public override void CustomCreateInit(Visual visual) =>
        defaultBody ??= visual.Transform.Find(UnitTemplates.Container)?.SceneObject;

    private IEnumerator SetEvolutionRoutine(int level)
    {
        if (defaultBody is null || !Visual.IsAlive())
        {
            yield break;
        }

        // The former evolved body goes first, so a change from level 1 to level 2 does not leave
        // two of them under the view.
        if (evolvedBody is not null)
        {
            evolvedBody.Destroy();
            evolvedBody = null;
        }

        Level = level;
        if (level > 0 && evolutions.Count > 0)
        {
            // Levels start at 1 and the list at 0: with two looks, level 1 takes index 0, and
            // levels 2 and 5 both take index 1.
            var look = evolutions[Math.Min(level, evolutions.Count) - 1];
            evolvedBody = Root.Resolve<IResourceManager>().MakeInstance(look, Visual.Transform);
            // The active body must carry the container name, since animator tracks are bound to
            // parts again below. The default body therefore gives the name up here and takes it
            // back when the evolution ends.
            evolvedBody.Name = UnitTemplates.Container;
            evolvedBody.Transform.SetParent(Visual.Transform, keepWorldPlacement: false);
            evolvedBody.Transform.LocalPosition = defaultBody.Transform.LocalPosition;
            evolvedBody.Transform.LocalScale = defaultBody.Transform.LocalScale;
            evolvedBody.Transform.SiblingIndex = defaultBody.Transform.SiblingIndex + 1;
            defaultBody.Name = UnitTemplates.Container + "0";
            defaultBody.SetActive(false);
        }
        else
        {
            defaultBody.SetActive(true);
            defaultBody.Name = UnitTemplates.Container;
        }

        // Leaves a frame between the body swap and the rebinding. The view may die in that time,
        // hence the second check.
        yield return null;
        if (!Visual.IsAlive())
        {
            yield break;
        }

        // Off and on again, so that the animator binds its tracks to the new parts.
        Visual.SceneObject.SetActive(false);
        Visual.SceneObject.SetActive(true);
        EvolutionVisualChanged?.Invoke(level);
    }
}

/// <summary>A unit's blow.</summary>
public sealed class AttackComponent : VisComponent
{
    public AttackType Attack;

    /// <summary>Seconds from the start of the blow to the hit; 0 plays the clip at its own speed.</summary>
    public float StrikeDelay;

    public event Action<Visual>? AttackStarted;

    public enum AttackType
    {
        Ground = 0,
        Spear = 1,
        Flame = 2,
    }

    public override void CustomCreateInit(Visual visual) => Visual = visual;

    /// <summary>
    /// Handlers run before the speed is worked out, so a StrikeDelay they set already applies to
    /// this blow.
    /// </summary>
    public void PlaySingleFight()
    {
        AttackStarted?.Invoke(Visual);
        // Scales the clip so that its hit falls at StrikeDelay: a delay twice StrikeTime gives
        // speed 0.5, half of it gives 2. The test for zero also avoids a division by zero.
        Visual.Animator.SetFloat(UnitClips.AttackSpeed, StrikeDelay > 0f ? UnitClips.StrikeTime / StrikeDelay : 1f);
        Visual.PlayAnim("Attack");
    }

    /// <summary>
    /// Asks the animator for its current state; no flag is kept here.
    /// </summary>
    public bool IsAttacking() => Visual.Animator.StateName == UnitClips.AttackState;
}

/// <summary>An enemy walking to its slot.</summary>
public sealed class MovingComponent : VisComponent
{
    public void ChangeMoving(bool moving) => Visual.PlayAnim(moving ? "Move" : "Ruda");

    /// <summary>
    /// Changes X only, so the enemy stays on the line that Spawn gave it.
    /// </summary>
    public void SetPosition(float x) => Visual.Transform.Position = Visual.Transform.Position with { X = x };
}

/// <summary>Puts an enemy on the line of its spawn point.</summary>
public sealed class SpawnComponent : VisComponent
{
    /// <summary>
    /// The index picks the line (Y) from the spawn point, while X comes wholly from the caller.
    /// </summary>
    public void Spawn(int index, float x)
    {
        var y = Visual.Context.BattleVisual.env.GetEnemySpawnPoint(index).Position.Y;
        Visual.Transform.Position = new Vector2(x, y);
    }
}

/// <summary>Tells the battle where the unit is seen, so that aiming follows the view.</summary>
public sealed class PositionComponent : VisComponent
{
    public IPosition? PositionUpdater;

    protected override void LateUpdate() => PositionUpdater?.SetPosition(Transform.Position);
}

/// <summary>A lantern moth: it flutters over the field until clicked, then drops its chest and flies away.</summary>
public sealed class FairyComponent : VisComponent, IColliderPressHandler, IAnimationEventReceiver
{
    public Animator animator = null!;
    public BoxCollider2D box = null!;
    public Action? ActivateAction;
    private bool collecting;
    private Vector2 pos;
    private Vector2 scale;

    public bool Collecting => collecting;

    /// <summary>
    /// The box stays off until StartFlying, so the moth cannot be clicked before it has appeared.
    /// </summary>
    public override void CustomCreateInit(Visual visual)
    {
        animator = visual.Animator;
        box = visual.GetBox();
        box.Enabled = false;
    }

    public void StartFlying()
    {
        // A moth that was caught before left by switching its object off; switched on, it waits again.
        animator.SceneObject.SetActive(true);
        VtAudio.TriggerEvent(SoundEventType.NPC_goldFairyFlyIn, SceneObject);
        animator.SetTrigger("fly");
        animator.SetFloat("flyMoveSpeed", 1f);
        box.Enabled = true;
    }

    /// <summary>
    /// Stops clicks in any state, but freezes the movement only in the "Fly" state.
    /// </summary>
    public void StopFlyMovement()
    {
        box.Enabled = false;
        if (animator.StateName == "Fly")
        {
            animator.SetFloat("flyMoveSpeed", 0f);
        }
    }

    /// <summary>
    /// Stores the place and scale before the trigger, because LateUpdate holds the moth to them
    /// once "collecting_started" arrives.
    /// </summary>
    public void DropRewardAndFlyAway()
    {
        pos = Transform.LocalPosition;
        scale = Transform.LocalScale;
        VtAudio.TriggerEvent(SoundEventType.NPC_goldFairyCollected, SceneObject);
        animator.SetTrigger("collect");
    }

    public void OnAnimationEvent(string name)
    {
        switch (name)
        {
            case "collecting_started":
                box.Enabled = false;
                collecting = true;
                // Undoes the zero speed that StopFlyMovement may have left.
                animator.SetFloat("flyMoveSpeed", 1f);
                break;
            case "collecting_finished":
                collecting = false;
                box.Enabled = true;
                break;
        }
    }

    public void HandleAnimationEvent(string name) => OnAnimationEvent(name);

    /// <summary>
    /// A press while the pointer is over a scene object is left unconsumed. Otherwise the input is
    /// marked as consumed even when no action is set.
    /// </summary>
    public void OnColliderPressed()
    {
        if (VisualUtils.IsPointerOverSceneObject())
        {
            return;
        }

        ActivateAction?.Invoke();
        VtInput.Instance.InputConsumed = true;
    }

    protected override void LateUpdate()
    {
        // Writes the stored values back each frame, so the moth stays where it was caught while it
        // drops its chest.
        if (collecting)
        {
            Transform.LocalPosition = pos;
            Transform.LocalScale = scale;
        }
    }
}

/// <summary>Hit points kept by a view itself. The battle's own drive the views, so nothing makes one today.</summary>
public sealed class HpComponent : VisComponent
{
    public Action<double>? OnHit;
    private double hp;
    private double initialHp;
    private bool enabled = true;

    public static HpComponent Create(Visual visual)
    {
        var component = visual.SceneObject.GetOrAdd<HpComponent>();
        component.OnSeperateSceneObject = true;
        component.CreateInit(visual, null);
        return component;
    }

    /// <summary>
    /// Replaces the base behaviour of switching the object off: here only hits are refused, and the
    /// view stays visible.
    /// </summary>
    public override void SetEnabled(bool value) => enabled = value;

    public void SetInitialHp(double value) => (hp, initialHp) = (value, value);

    /// <summary>
    /// Returns the points really lost, not the damage asked for: with 30 left, a hit of 50 returns
    /// 30. Once disabled it logs an error and returns 0.
    /// </summary>
    public double Hit(double damage)
    {
        if (!enabled)
        {
            Log.Error("False");
            return 0;
        }

        var before = hp;
        hp = Math.Max(hp - damage, 0);
        // The exact comparison works because Math.Max yields exactly 0 for any overkill. Disabling
        // at once keeps a later hit from starting the death routine again.
        if (hp == 0)
        {
            StartRoutine(Visual.StartDieRoutine());
            SetEnabled(false);
        }

        // The bar is updated before OnHit is raised, and an initial value of 0 shows an empty bar
        // instead of dividing by zero.
        Visual.Components.FindComponent<HpBarComponent>(ComponentConst.HpBar)?.SetHpProgress(initialHp > 0 ? hp / initialHp : 0);
        OnHit?.Invoke(hp);
        return before - hp;
    }
}

using Ruda.Battle;
using Ruda.Ui;
using Vt;
using Vt.Ui;

namespace Ruda.Tutorial;

/// <summary>Through this the tutorial's triggers, waits and actions reach the scene, the battle and each other.</summary>
public sealed class Tools : MonoGod
{
    public required WizardDialog Dialog;
    public required ConditionFactory ConditionFactory;
    public required ActionFactory ActionFactory;
    public required TriggerFactory TriggerFactory;
    public required TutorialStepProcessor stepProcessor;
    public required SceneObject blackoverlay;
    public required VtButton touchBlockLayer;
    public required TutorialArrow arrow;
    public required SceneObject circle;
    public required SceneObject swipeAnim;
    public List<SceneObject> registeredObjects = [];

    private Transform? arrowParent;
    private Dictionary<string, object> cache = [];
    private Action? onTouch;

    /// <summary>The running battle; a missing one is the toolbox's not-found error.</summary>
    public IBattle RunningBattle =>
        FindRequiredComponent<BattleState>().Battle ?? throw new TutorialException("Component of type IBattle not found");

    /// <summary>The running battle, or none while the battle state has none yet.</summary>
    public IBattle? RunningBattleOrNone => Stage.Current.Find<BattleState>()?.Battle;

    /// <summary>
    /// Takes down all that a step cut short left up: its words, arrow, circle, hold hint and tap catcher, its locks on buttons,
    /// spells and attacks.
    /// </summary>
    public void PutAwayLesson()
    {
        HideArrow();
        ButtonTouchDeactivator.Instance?.CancelDeactivation();
        DisableTouchLayer();
        HideCircle();
        ShowSwipeAnim(false);
        if (EntitySystem.GetSystem<SpellLauncherSystem>() is { } spells)
        {
            (spells.AllowMaxChargedSpellOnly, spells.DisableCharged, spells.DisableAll) = (false, false, false);
        }

        if (RunningBattleOrNone is not null)
        {
            SetUnitsAttacking(true);
        }

        if (Dialog.root.ActiveInHierarchy)
        {
            StartRoutine(Dialog.Close());
        }
    }

    /// <summary>Whether the lamplighter speaks, points, circles, shows the hold hint or waits for a tap.</summary>
    public bool IsGuiding => arrow.SceneObject.ActiveInHierarchy || Dialog.root.ActiveInHierarchy || circle.ActiveInHierarchy
        || swipeAnim.ActiveInHierarchy || WaitsForTap;

    /// <summary>Whether a lesson waits for a tap, which its catcher takes once no popup is open.</summary>
    public bool WaitsForTap => onTouch is not null;

    /// <summary>Registered objects by their exact name, shown or hidden; then shown objects of the scene by name or path.</summary>
    public SceneObject? Find(string name) =>
        registeredObjects.Find(registered => string.Equals(registered.Name, name, StringComparison.Ordinal)) ?? FindInScene(name);

    public SceneObject FindRequiredSceneObject(string name) => FindInScene(name) ?? throw new TutorialException($"{name} not found");

    /// <summary>
    /// A shown object by name or path. Of several alike, such as the equip buttons of a list, one that can be clicked comes first:
    /// pointing at a dead one would leave the player nothing to do.
    /// </summary>
    public static SceneObject? FindInScene(string name)
    {
        var first = Stage.Current.Find(name);
        if (first?.GetComponent<VtButton>() is not { Interactable: false } dead)
        {
            return first;
        }

        // The dead one leads, so that it is the answer when no namesake is live.
        var ending = "/" + name;
        var namesakes = Stage.Current.FindAll<VtButton>()
            .Where(button => button.Transform.Path == name || button.Transform.Path.EndsWith(ending, StringComparison.Ordinal));
        return ButtonTouchDeactivator.FirstLive(namesakes.Prepend(dead))!.SceneObject;
    }

    public T FindRequiredComponent<T>()
        where T : class =>
        Stage.Current.Find<T>() ?? throw new TutorialException($"Component of type {typeof(T).Name} not found");

    public void ShowArrowOnButton(string name, float rotation)
    {
        var target = FindRequiredSceneObject(name);
        arrow.SceneObject.SetActive(true);
        arrow.Transform.SetParent(arrowParent, keepWorldPlacement: true);
        (arrow.canvas.WorldSpace, arrow.canvas.OverrideSorting, arrow.canvas.SortingLayer) = (false, true, SortingLayer.Tutorial);
        arrow.linkedToSceneObject = target;
        arrow.ShowPointer();
        arrow.Transform.LocalScale = Vector2.One;
        arrow.Transform.LocalRotation = rotation;
        arrow.Follow();
    }

    /// <summary>Placed once, over the field and under the interface; it does not follow. The scale is not used.</summary>
    public void ShowArrowOnVisual(string name, Vector2 offset, float scale, float rotation)
    {
        var target = FindRequiredSceneObject(name);
        arrow.SceneObject.SetActive(true);
        arrow.ShowPointer();
        (arrow.canvas.WorldSpace, arrow.canvas.SortingLayer) = (true, SortingLayer.Default);
        arrow.Transform.SetParent(null, keepWorldPlacement: true);
        arrow.Transform.Position = target.Transform.Position + offset;
        arrow.Transform.LocalRotation = rotation;
    }

    public void HideArrow()
    {
        arrow.SceneObject.SetActive(false);
        arrow.linkedToSceneObject = null;
        arrow.lockedTo = null;
    }

    public void SetArrowActive(bool active) => throw new NotSupportedException("SetArrowActive is not supported anymore, slider was removed");

    public void ShowCircle(string name)
    {
        var target = Find(name) ?? throw new TutorialException($"{name} not found");
        circle.SetActive(true);
        circle.Transform.Position = target.Transform.WorldRect.Center;
    }

    public void HideCircle() => circle.SetActive(false);

    public void Highlight(string name)
    {
        blackoverlay.SetActive(true);
        var canvas = FindRequiredSceneObject(name).GetOrAdd<Canvas>();
        (canvas.OverrideSorting, canvas.SortingLayer) = (true, SortingLayer.Tutorial);
    }

    public void Unhighlight(string name)
    {
        FindRequiredSceneObject(name).GetComponent<Canvas>()?.Destroy();
        blackoverlay.SetActive(false);
    }

    public void ShowSwipeAnim(bool show) => swipeAnim.SetActive(show);

    /// <summary>The tap catcher comes up at once, or when no popup is open: over one it would take the presses on its buttons.</summary>
    public void EnableTouchLayer(Action onTouch)
    {
        touchBlockLayer.SceneObject.SetActive(!OpenPopups.Any);
        this.onTouch = onTouch;
    }

    public void DisableTouchLayer()
    {
        touchBlockLayer.SceneObject.SetActive(false);
        onTouch = null;
    }

    /// <summary>False stops every unit's attacks and the boss timer, once more each call; true lets them all go again.</summary>
    public void SetUnitsAttacking(bool attacking)
    {
        var battle = RunningBattle;
        var attacks = EntitySystem.GetSystem<AttackingSystem>() ?? throw new TutorialException("Component of type AttackingSystem not found");
        if (attacking)
        {
            attacks.DisabledEntities.RemoveAll(type => type == BattleEntityType.Unit);
        }
        else
        {
            attacks.DisabledEntities.Add(BattleEntityType.Unit);
        }

        battle.Overriders.BossTimerPaused = !attacking;
    }

    public void SetManualAttack(bool enabled) => RunningBattle.Overriders.SpellEnabled = enabled;

    public void SetTouchOnVisualsActive(bool active) =>
        Stage.Current.FindAll<Vis.Visual>().ForEach(visual => visual.GetComponent<BoxCollider2D>()?.Enabled = active);

    public void AddToCache(string key, object data) => cache.Add(key, data);

    public bool ExistsInCache(string key) => cache.ContainsKey(key);

    public object GetFromCache(string key) => cache[key];

    public void RemoveFromCache(string key) => cache.Remove(key);

    /// <summary>-1 ends the running step's commands; any other count skips that many after the running one.</summary>
    public void SkipCommands(int count) => stepProcessor.CurrentCommandIndex = count == -1 ? TutorialStepProcessor.SkipAll : stepProcessor.CurrentCommandIndex + count;

    // What the circle, the hold hint and the tap catcher ask for lies under the cover of any popup, and they are drawn above
    // every popup: while one is open they give way to it, and the lesson waits for it to go.
    protected override void LateUpdate()
    {
        var giveWay = OpenPopups.Any;
        if (touchBlockLayer.SceneObject.ActiveSelf != (onTouch is not null && !giveWay))
        {
            touchBlockLayer.SceneObject.SetActive(!touchBlockLayer.SceneObject.ActiveSelf);
        }

        circle.GetComponent<Canvas>()?.Enabled = !giveWay;
        swipeAnim.GetComponent<Canvas>()?.Enabled = !giveWay;
    }

    protected override void AwakeMe()
    {
        arrowParent = arrow.Transform.Parent;
        cache = [];
        touchBlockLayer.Clicked += () => onTouch?.Invoke();
    }
}

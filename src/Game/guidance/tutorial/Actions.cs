/*
 * Lists the commands a tutorial step can give and the actions that carry them out on the scene,
 * the session and the battle systems. ActionFactory makes an action from its command and sets its
 * tools, and only then can it run. IsRoutine tells how: a routine action runs through Start, which
 * by default calls Do, and an InstantAction through Do alone. Actions that use Found look their
 * object up by name as they act and pass over a missing one. What must outlast one action, such as
 * the canvas settings of SetUiToTopLayer, is kept in tools, since each command gets a new action.
 */
using System.Collections;
using Ruda.Battle;
using Ruda.Gesture;
using Ruda.Ui;
using Vt;
using Vt.Ui;

namespace Ruda.Tutorial;

/// <summary>
/// ActionFactory.Make matches on these names: a new one needs an arm there, or its command throws.
/// </summary>
public enum ActionType
{
    None,
    ShowSwipeAnim,
    StartFighting,
    StopFighting,
    ShowArrowOnButton,
    HideArrow,
    ShowObject,
    HideObject,
    ShowDialog,
    HideDialog,
    HideSwipeAnim,
    CloseUnitManagement,
    CloseUnitUpgrades,
    CloseSpells,
    EnableButton,
    DisableButton,
    ShowHighlight,
    HideHighlight,
    ShowArrowOnVisual,
    SetUnitSelectable,
    SetManualAttack,
    SetSlidingActive,
    ClickButton,
    CloseAllWindows,
    SetUiToTopLayer,
    SkipActions,
    UseChargedSpellOnly,
    UseTapSpellOnly,
    UseSpells,
    SetGold,
    SetFightFinisherActive,
    CancelButtonsDeactivation,
    DeactivateTouchOnButtonsExcept,
    SetShopCategory,
    SetToggleActive,
    AddPotion,
}

/// <summary>One of the tutorial's hands. A routine action does its work in its first step; the others act in <see cref="Do"/>.</summary>
public abstract class CustomAction
{
    /// <summary>
    /// Set by ActionFactory.Create after the constructor has run, so constructors and field
    /// initializers must not use it.
    /// </summary>
    public Tools tools = null!;

    public virtual bool IsRoutine => true;

    protected static Session Session => Root.Instance.Session;

    /// <summary>
    /// As an iterator it runs nothing when merely called: Do runs when the routine is first
    /// advanced, and the routine ends in that same step. An action that takes longer overrides
    /// this, as ShowDialog does.
    /// </summary>
    public virtual IEnumerator Start()
    {
        Do();
        yield break;
    }

    /// <summary>
    /// Empty rather than abstract, because an action that overrides Start has nothing to do here.
    /// </summary>
    public virtual void Do()
    {
    }

    /// <summary>The object, or null after a warning.</summary>
    protected internal SceneObject? Found(string name)
    {
        var found = tools.Find(name);
        if (found is null)
        {
            Log.Warning($"The tutorial found no object {name}.");
        }

        return found;
    }
}

/// <summary>Acts at once, without a routine.</summary>
public abstract class InstantAction : CustomAction
{
    public override bool IsRoutine => false;
}

public sealed class ShowSwipeAnim : CustomAction
{
    public override void Do() => tools.ShowSwipeAnim(true);
}

public sealed class HideSwipeAnim : CustomAction
{
    public override void Do() => tools.ShowSwipeAnim(false);
}

/// <summary>Never made by a command: it stood for a step saved early.</summary>
public sealed class SaveStepAsFinished : CustomAction
{
    public override void Do() => tools.ShowSwipeAnim(false);
}

public sealed class StartFighting : CustomAction
{
    public override void Do() => tools.SetUnitsAttacking(true);
}

public sealed class StopFighting : CustomAction
{
    public override void Do() => tools.SetUnitsAttacking(false);
}

public sealed class ShowArrowOnButton(string sceneObjectName, float rotation) : CustomAction
{
    /// <summary>
    /// The initializer reads the constructor's parameter, while in Do the same name means this
    /// field, so the value is held once. The other actions with parameters follow the same pattern.
    /// </summary>
    public readonly string sceneObjectName = sceneObjectName;
    public readonly float rotation = rotation;

    public override void Do()
    {
        tools.ShowArrowOnButton(sceneObjectName, rotation);
        tools.arrow.Lock(sceneObjectName);
        tools.arrow.ApplyLock();
    }
}

public sealed class HideArrow : CustomAction
{
    public override void Do()
    {
        tools.HideArrow();
        // The same call that CancelButtonsDeactivation makes: hiding the arrow also ends a
        // DeactivateTouchOnButtonsExcept given before it.
        ButtonTouchDeactivator.Instance?.CancelDeactivation();
    }
}

public sealed class ShowArrowOnVisual(string sceneObjectName) : CustomAction
{
    public readonly string sceneObjectName = sceneObjectName;

    public override void Do() => tools.ShowArrowOnVisual(sceneObjectName, new Vector2(0f, 1f), 1f, -45f);
}

public sealed class ShowObject(string objectName) : CustomAction
{
    public readonly string objectName = objectName;

    public override void Do() => Found(objectName)?.SetActive(true);
}

public sealed class HideObject(string objectName) : CustomAction
{
    public readonly string objectName = objectName;

    public override void Do() => Found(objectName)?.SetActive(false);
}

public sealed class ShowDialog(string maintText, string secondaryText, string position, string faceName) : CustomAction
{
    public readonly string maintText = maintText;
    public readonly string secondaryText = secondaryText;
    public readonly string position = position;
    public readonly string faceName = faceName;

    /// <summary>
    /// The work is here and not in Do, since the dialog's routine has to be waited for; calling Do
    /// on this action shows nothing.
    /// </summary>
    public override IEnumerator Start()
    {
        // The place is split into two flags, left and top: "bottom_left" gives (true, false).
        // Names must match exactly, and any other text goes to Unknown.
        var (left, top) = position switch
        {
            "top_right" => (false, true),
            "top_left" => (true, true),
            "bottom_left" => (true, false),
            "bottom_right" => (false, false),
            _ => Unknown(position),
        };
        // Yielding the started routine holds this action until the dialog's Show has ended.
        yield return tools.StartRoutine(tools.Dialog.Show(maintText, secondaryText, left, top, faceName));
    }

    private static (bool, bool) Unknown(string position)
    {
        Log.Warning($"The dialog has no place {position}; it opens at the top left.");
        return (true, true);
    }
}

public sealed class HideDialog : CustomAction
{
    /// <summary>
    /// Started but not waited for, unlike ShowDialog: the action ends while the dialog may still be
    /// closing.
    /// </summary>
    public override void Do() => tools.StartRoutine(tools.Dialog.Close());
}

public sealed class CloseUnitManagement : CustomAction
{
    public override void Do() => CloseTab<UnitWindowController>();

    /// <summary>
    /// Shared by the actions that close a tab. It does nothing when the stage has no such
    /// controller, when the controller has no WindowView beside it, or when that view is not open,
    /// so a step may ask for it whatever the player has done.
    /// </summary>
    internal static void CloseTab<T>()
        where T : WindowControllerBase
    {
        if (Stage.Current.Find<T>() is { } tab && tab.GetComponent<WindowView>() is { IsOpen: true })
        {
            tab.Close(instant: false);
        }
    }
}

public sealed class CloseUnitUpgrades : CustomAction
{
    public override void Do() => CloseUnitManagement.CloseTab<UnitUpgradeWindowController>();
}

public sealed class CloseSpellWindow : CustomAction
{
    /// <summary>
    /// Either window may be the open one, and CloseTab passes over the one that is not.
    /// </summary>
    public override void Do()
    {
        CloseUnitManagement.CloseTab<SpellSelectionWindowController>();
        CloseUnitManagement.CloseTab<SpellWindowController>();
    }
}

public sealed class EnableButton(List<string> buttonNames) : CustomAction
{
    public readonly List<string> buttonNames = buttonNames;

    public override void Do() => SetButtons(this, buttonNames, true);

    /// <summary>
    /// Shared by EnableButton and DisableButton. It takes the action as a parameter because Found
    /// needs that action's tools.
    /// </summary>
    internal static void SetButtons(CustomAction action, List<string> names, bool active)
    {
        foreach (var name in names)
        {
            // A name may belong to a parent object: the buttons found beneath it are switched
            // together. Inactive ones are included, or a button that is already off could be
            // missed when it should be turned on again. A missing name costs only its own buttons,
            // and the loop goes on to the next.
            action.Found(name)?.GetComponentsInChildren<VtButton>(includeInactive: true).ForEach(button => button.SetActive(active));
        }
    }
}

public sealed class DisableButton(List<string> buttonNames) : CustomAction
{
    public readonly List<string> buttonNames = buttonNames;

    public override void Do() => EnableButton.SetButtons(this, buttonNames, false);
}

public sealed class ShowHighlight(string sceneObject) : CustomAction
{
    public readonly string sceneObject = sceneObject;

    // Missing, it is passed over like any other object an action looks for: the lesson goes on without its circle.
    public override void Do()
    {
        if (Found(sceneObject) is not null)
        {
            tools.ShowCircle(sceneObject);
        }
    }
}

public sealed class HideHighlight : CustomAction
{
    public override void Do() => tools.HideCircle();
}

public sealed class SetSlidingActive(bool enabled) : CustomAction
{
    public readonly bool enabled = enabled;

    public override void Do() => tools.SetArrowActive(enabled);
}

/// <summary>Fires the button's listeners only: its own click event, and the panel and waits that hear it, stay silent.</summary>
public sealed class ClickButton(string buttonName) : CustomAction
{
    public readonly string buttonName = buttonName;

    /// <summary>
    /// Only the named object itself is asked for a VtButton, not its children, unlike in
    /// EnableButton.SetButtons. Without one nothing is fired.
    /// </summary>
    public override void Do() => Found(buttonName)?.GetComponent<VtButton>()?.FireClicked();
}

/// <summary>Closes the open tab, then every open popup: reward popups too.</summary>
public sealed class CloseAllWindows : CustomAction
{
    public override void Do()
    {
        GameUiController.Instance.ButtonPanel.CloseCurrentWindow();
        foreach (var popup in OpenPopups.Shown)
        {
            // A popup that has no WindowControllerBase on its object is passed over and stays
            // open.
            popup.GetComponent<WindowControllerBase>()?.Close(instant: false);
        }
    }
}

public sealed class SetUiToTopLayer(string objectName, bool inTopLayer) : CustomAction
{
    /// <summary>
    /// The object's name is added to this prefix, so each raised object has its own entry and
    /// several can be raised at once.
    /// </summary>
    public const string CacheKey = "SetUiToTopLayer";

    public readonly string objectName = objectName;
    public readonly bool inTopLayer = inTopLayer;

    /// <summary>
    /// Raising puts the object's canvas on the Ui layer at order 100, and lowering undoes it in a
    /// later action. Settings stored in the cache under the object's key tell the two ways of
    /// lowering apart: stored settings are put back, and without them the canvas is removed.
    /// </summary>
    public override void Do()
    {
        if (Found(objectName) is not { } target)
        {
            return;
        }

        var key = CacheKey + objectName;
        var canvas = target.GetComponent<Canvas>();
        if (inTopLayer)
        {
            // Raised twice, it keeps the settings from before the first time.
            if (canvas is not null && !tools.ExistsInCache(key))
            {
                tools.AddToCache(key, new CanvasSettings(canvas.OverrideSorting, canvas.SortingLayer, canvas.SortingOrder));
            }

            canvas ??= target.Add(new Canvas());
            (canvas.OverrideSorting, canvas.SortingLayer, canvas.SortingOrder) = (true, SortingLayer.Ui, 100);
        }
        else if (tools.ExistsInCache(key))
        {
            var stored = (CanvasSettings)tools.GetFromCache(key);
            canvas?.SortingOrder = stored.sortingOrder;
            canvas?.SortingLayer = stored.sortingLayerName;
            canvas?.OverrideSorting = stored.overrideSorting;
            // Dropped once used, even if the canvas has gone in the meantime, so that the next
            // raise stores the settings of its own time.
            tools.RemoveFromCache(key);
        }
        else if (canvas is not null)
        {
            // Nothing was stored, as when the raise itself had to add the canvas; removing it
            // leaves the object without one, as it was before.
            canvas.Destroy();
        }
    }

    public sealed record CanvasSettings(bool overrideSorting, SortingLayer sortingLayerName, int sortingOrder);
}

public sealed class SkipActions(int actionsCount, string condition, string conditionParam1, string conditionParam2) : CustomAction
{
    public readonly int actionsCount = actionsCount;
    public readonly string condition = condition;
    public readonly string conditionParam1 = conditionParam1;
    public readonly string conditionParam2 = conditionParam2;

    public override void Do()
    {
        // Asked once per run, because Holds is more than a question: for "is_window_open" it can
        // also write to the step's trail.
        if (Holds())
        {
            tools.SkipCommands(actionsCount);
        }
    }

    /// <summary>
    /// The parameters mean something different in each arm, so they are kept as text and read as
    /// numbers only where an arm needs them. A condition with no arm throws instead of counting as
    /// false, which would quietly run the actions meant to be skipped.
    /// </summary>
    private bool Holds() => condition switch
    {
        "is_window_open" => IsWindowOpen(),
        "exists_unit_with_level" => HasLevel(
            TutorialParams.Int([conditionParam1], 0), TutorialParams.Int([conditionParam2], 0)),
        "hyper_potion_running" => Session.Player.Timers.ContainsKey(nameof(User.TimerType.HyperPotion)),
        // A player may have unlocked a slot before the tutorial comes to it; then there is no unlock button to point at.
        "exists_empty_unit_slot" => HasEmptySlot(),
        // Only an empty slot has an equip button to be pressed for the player.
        "no_empty_unit_slot" => !HasEmptySlot(),
        // A lesson on a hero that the team already has, come back to after a restart, would go on to the next slot.
        "units_in_team" => Session.Player.Team.Units.Count >= TutorialParams.Int([conditionParam1], 0),
        // A player who went back to the boss while the lesson ran has no boss button left to be pointed at.
        "not_grinding" => !Session.Player.Progress.Grinding,
        _ => throw new NotSupportedException($"Condition {condition} is not supported"),
    };

    /// <summary>
    /// A locked slot does not count, even though no unit is in it.
    /// </summary>
    private static bool HasEmptySlot() => Session.Player.Team.Slots.Exists(slot => slot.Unlocked && slot.EquippedUnit.Length == 0);

    // A window found open and gone on into, with its lead skipped, is led into from here: shut later, the step comes back here.
    private bool IsWindowOpen()
    {
        // The window is matched by the name of its scene object. One that is not on the stage
        // gives the same answer as one that is closed.
        if (Stage.Current.FindAll<WindowView>().Find(view => view.SceneObject.Name == conditionParam1) is not { IsOpen: true } view)
        {
            return false;
        }

        // With a count of 0 nothing is skipped, so the trail is left alone, but the answer is
        // still true.
        if (actionsCount > 0)
        {
            tools.stepProcessor.Trail.Enter(view, tools.stepProcessor.RunStart);
        }

        return true;
    }

    /// <summary>
    /// The sublevel matters only at the very level asked for. With 2 and 3, a unit at level 2 and
    /// sublevel 3 passes, one at level 2 and sublevel 2 fails, and one at level 3 passes with any
    /// sublevel.
    /// </summary>
    private static bool HasLevel(int level, int subLevel) =>
        Session.Player.Team.Units.Exists(unit => unit.Level > level || (unit.Level == level && unit.SubLevel >= subLevel));
}

public sealed class ToggleMaxChargedSpellOnly(bool maxChargedSpellOnly) : CustomAction
{
    public readonly bool maxChargedSpellOnly = maxChargedSpellOnly;

    /// <summary>
    /// Each of the three spell toggles sets one flag of the launcher and leaves the other two as
    /// they are, so a restriction holds until the same command is given with the opposite value.
    /// </summary>
    public override void Do() => Launcher().AllowMaxChargedSpellOnly = maxChargedSpellOnly;

    /// <summary>
    /// Looked up at each use, and shared by the three spell toggles. Without the system it throws,
    /// since a lesson on spells cannot go on as planned.
    /// </summary>
    internal static SpellLauncherSystem Launcher() =>
        EntitySystem.GetSystem<SpellLauncherSystem>() ?? throw new TutorialException("Component of type SpellLauncherSystem not found");
}

public sealed class ToggleTapSpellOnly(bool onlyTapActive) : CustomAction
{
    public readonly bool onlyTapActive = onlyTapActive;

    public override void Do() => ToggleMaxChargedSpellOnly.Launcher().DisableCharged = onlyTapActive;
}

public sealed class ToggleSpells(bool spellsActive) : CustomAction
{
    public readonly bool spellsActive = spellsActive;

    /// <summary>
    /// Turned round: the command says whether spells may be used, the launcher whether they are
    /// disabled.
    /// </summary>
    public override void Do() => ToggleMaxChargedSpellOnly.Launcher().DisableAll = !spellsActive;
}

/// <summary>Sends the difference, so it can lower the gold as well as raise it.</summary>
public sealed class SetGold(double gold) : CustomAction
{
    public readonly double gold = gold;

    public override void Do()
    {
        var target = gold;
        // With 120 gold and a target of 50 this sends -70; with 20 gold it sends 30.
        Session.Actions.AddCoins(target - Session.Player.Account.Resources.Gold, _ =>
        {
            // The account is read again once the call reports back, since the gold may have
            // changed by then. A difference below 1 is let pass, as gold is a fractional number.
            if (Math.Abs(Session.Player.Account.Resources.Gold - target) >= 1)
            {
                Log.Warning($"The tutorial set the gold to {target}, but it is {Session.Player.Account.Resources.Gold}.");
            }
        });
    }
}

public sealed class ToggleFightFinisher(bool fightFinisherActive) : InstantAction
{
    public readonly bool fightFinisherActive = fightFinisherActive;

    /// <summary>
    /// A missing system throws here, whereas the actions on buttons and the shop do nothing when
    /// their object is missing.
    /// </summary>
    public override void Do() => (EntitySystem.GetSystem<FightFinisherSystem>()
        ?? throw new TutorialException("Component of type FightFinisherSystem not found")).IsActive = fightFinisherActive;
}

public sealed class CancelButtonsDeactivation : InstantAction
{
    public override void Do() => ButtonTouchDeactivator.Instance?.CancelDeactivation();
}

public sealed class DeactivateTouchOnButtonsExcept(string buttonName1, string buttonName2) : InstantAction
{
    public readonly string buttonName1 = buttonName1;
    public readonly string buttonName2 = buttonName2;

    /// <summary>
    /// Empty names are dropped, so a command that spares just one button can leave the other name
    /// empty: "Buy" and an empty name give a list of "Buy" alone.
    /// </summary>
    public override void Do() =>
        ButtonTouchDeactivator.Instance?.DeactiveAllExcept([.. new[] { buttonName1, buttonName2 }.Where(name => name.Length > 0)]);
}

public sealed class SetShopCategory(ShopWindowController.Categories category) : InstantAction
{
    public readonly ShopWindowController.Categories category = category;

    /// <summary>
    /// Without a shop window instance the command has no effect, and the category is not remembered
    /// for later.
    /// </summary>
    public override void Do() => ShopWindowController.Instance?.SetActiveCategory(category);
}

public sealed class SetToggleActive(string toggleName, bool active) : InstantAction
{
    public readonly string toggleName = toggleName;
    public readonly bool active = active;

    /// <summary>
    /// Sets whether the player can use the toggle, not whether it is on or off.
    /// </summary>
    public override void Do() => Found(toggleName)?.GetComponent<Toggle>()?.Interactable = active;
}

public sealed class AddPotion(string potionName, int amount) : InstantAction
{
    public readonly string potionName = potionName;
    public readonly int amount = amount;

    /// <summary>
    /// Goes through the session's actions, as SetGold does, and leaves the player's data alone
    /// here.
    /// </summary>
    public override void Do() => Session.Actions.AddTutorialPotion(potionName, amount);
}

/*
 * Waits that hold a running tutorial step until the game or the player has done something. Most
 * begin listening in their constructor, so building one starts its wait, and an event raised
 * earlier is not heard. The handler sets a flag that IsWaiting reads, then calls Release to take
 * itself off. Release may also come from outside while the wait is on, and a second call does no
 * harm, as removing an absent handler does nothing. WaitForUnitInTeam and
 * WaitForMainButtonNotSelected listen to nothing and read the live state instead.
 */
using System.Collections;
using Ruda.Battle;
using Ruda.Gesture;
using Vt.Ui;

namespace Ruda.Tutorial;

public enum ConditionType
{
    None,
    WaitForTap,
    WaitForAttack,
    WaitForBossHpHealth,
    WaitForButtonClick,
    Wait,
    WaitForUnitSelection,
    WaitForArtefactCollection,
    WaitForUpgradeCanBePurchased,
    OrWaitForButtonClick,
    WaitForLevelUpCanBePurchased,
    WaitForChargedSpell,
    WaitUntilBossHP,
    WaitForUnitInTeam,
    WaitForMainButtonNotSelected,
}

/// <summary>Holds a running step until the player has done something. It listens only while it waits.</summary>
public abstract class WaitCondition
{
    protected static Session Session => Root.Instance.Session;

    public abstract bool IsWaiting { get; }

    /// <summary>Drops what it still listens to, as when its scene goes while it waits.</summary>
    public virtual void Release()
    {
    }
}

/// <summary>
/// It has no Release of its own: the callback sits in Tools, and PutAwayLesson drops it there
/// through DisableTouchLayer when a step is cut short.
/// </summary>
public sealed class WaitForTap : WaitCondition
{
    private readonly Tools tools;
    private bool tapped;

    public WaitForTap(Tools tools)
    {
        this.tools = tools;
        // Tools keeps a single callback, so a later EnableTouchLayer replaces this one and its
        // wait would not end.
        tools.EnableTouchLayer(HandleTap);
    }

    public override bool IsWaiting => !tapped;

    private void HandleTap()
    {
        tools.DisableTouchLayer();
        tapped = true;
    }
}

public sealed class WaitForAttack : WaitCondition
{
    private readonly BattleEvents battle;
    private bool attackUsed;

    public WaitForAttack(Tools tools)
    {
        // The hub is kept so that Release reaches the same one after the battle has gone;
        // RunningBattle throws when there is none.
        battle = tools.RunningBattle.Actions;
        battle.SpellUsed += HandleSpellUsed;
    }

    public override bool IsWaiting => !attackUsed;

    public override void Release() => battle.SpellUsed -= HandleSpellUsed;

    private void HandleSpellUsed(BattleEvents.SpellUsedArgs args)
    {
        attackUsed = true;
        Release();
    }
}

/// <summary>
/// Hears the player's clicks only, by the pointer or the back key: clicks from before the command, or fired by the tutorial itself,
/// do not count.
/// </summary>
public sealed class WaitForButtonClick : WaitCondition
{
    private readonly VtButton button;
    private bool clicked;

    public WaitForButtonClick(Tools tools, string name)
    {
        button = ButtonOf(tools, name);
        Hear(button, HandleClick, on: true);
    }

    public override bool IsWaiting => !clicked;

    public override void Release() => Hear(button, HandleClick, on: false);

    /// <summary>
    /// Registered objects are matched first, even hidden ones, then shown ones in the scene; a name
    /// found nowhere throws, so the wait is not built.
    /// </summary>
    internal static VtButton ButtonOf(Tools tools, string name) =>
        (tools.Find(name) ?? throw new TutorialException($"Object {name} not found")).GetRequiredComponent<VtButton>();

    // Escape on a popup's cross shuts it as the pointer does; a lesson deaf to it would wait for a click in a closed popup.
    internal static void Hear(VtButton button, Action<VtButton> handler, bool on)
    {
        if (on)
        {
            button.OnClick += handler;
            button.BackKeyClicked += handler;
        }
        else
        {
            button.OnClick -= handler;
            button.BackKeyClicked -= handler;
        }
    }

    private void HandleClick(VtButton clickedButton)
    {
        clicked = true;
        Release();
    }
}

/// <summary>The first click on either button ends it; a later click on the other is heard by no one.</summary>
public sealed class OrWaitForButtonClick : WaitCondition
{
    private readonly VtButton button1;
    private readonly VtButton button2;
    private bool clicked;

    public OrWaitForButtonClick(Tools tools, string name1, string name2)
    {
        (button1, button2) = (WaitForButtonClick.ButtonOf(tools, name1), WaitForButtonClick.ButtonOf(tools, name2));
        // Both buttons are found before either is heard, so a missing second name throws with no
        // handler left on the first.
        WaitForButtonClick.Hear(button1, HandleClick, on: true);
        WaitForButtonClick.Hear(button2, HandleClick, on: true);
    }

    public override bool IsWaiting => !clicked;

    public override void Release()
    {
        WaitForButtonClick.Hear(button1, HandleClick, on: false);
        WaitForButtonClick.Hear(button2, HandleClick, on: false);
    }

    private void HandleClick(VtButton clickedButton)
    {
        clicked = true;
        Release();
    }
}

public sealed class Wait : WaitCondition
{
    private readonly float time;
    private bool finished;

    public Wait(Tools tools, float time)
    {
        this.time = time;
        // The countdown runs on tools, as this class has no routines of its own. Release does not
        // stop it; left over, it only sets a flag.
        tools.StartRoutine(Count());
    }

    public override bool IsWaiting => !finished;

    private IEnumerator Count()
    {
        // Spelled out in full because the plain name Wait means this class here.
        yield return Lanternfall.Engine.Wait.Seconds(time);
        finished = true;
    }
}

public sealed class WaitForUpgradeCanBePurchased : WaitCondition
{
    private bool canBePurchased;

    /// <summary>
    /// Only a change of the account is looked at, so an upgrade affordable from the start counts at
    /// the next change.
    /// </summary>
    public WaitForUpgradeCanBePurchased() => Session.Events.AccountChanged += HandleAccountChanged;

    public override bool IsWaiting => !canBePurchased;

    public override void Release() => Session.Events.AccountChanged -= HandleAccountChanged;

    private void HandleAccountChanged(AccountChangedArgs args)
    {
        if (Session.Helper.GetGeneralUpgradesWhichCanBuy().Count > 0 || Session.Helper.GetUnitsWhichCanBuyUpgrades().Count > 0)
        {
            canBePurchased = true;
            Release();
        }
    }
}

public sealed class WaitForLevelUpCanBePurchased : WaitCondition
{
    private readonly bool mainLevelUp;
    private bool canBeLevelUp;

    public WaitForLevelUpCanBePurchased(bool mainLevelUp)
    {
        this.mainLevelUp = mainLevelUp;
        Session.Events.AccountChanged += HandleAccountChanged;
        // Comes after the subscription: when a unit can already be levelled, Check ends the wait
        // at once and its Release must find the handler to remove. The other way round, the
        // handler would stay on the session's events.
        Check();
    }

    public override bool IsWaiting => !canBeLevelUp;

    public override void Release() => Session.Events.AccountChanged -= HandleAccountChanged;

    private void HandleAccountChanged(AccountChangedArgs args) => Check();

    private void Check()
    {
        if (!canBeLevelUp && Session.Helper.GetUnitsWhichCanBeLeveledUp(mainLevelUp).Count > 0)
        {
            canBeLevelUp = true;
            Release();
        }
    }
}

/// <summary>Its event outlives the battle's clearing, so it is released when the scene goes.</summary>
public sealed class WaitForChargedSpell : WaitCondition
{
    private bool charged;

    public WaitForChargedSpell() => Session.Events.ChargedSpellCast += HandleCast;

    public override bool IsWaiting => !charged;

    public override void Release() => Session.Events.ChargedSpellCast -= HandleCast;

    /// <summary>
    /// The id is not compared: any charged spell will do.
    /// </summary>
    private void HandleCast(string spellId)
    {
        charged = true;
        Release();
    }
}

public sealed class WaitUntilBossHP : WaitCondition
{
    private readonly double hp;
    private readonly BattleEvents battle;
    private bool finished;

    public WaitUntilBossHP(Tools tools, double hp)
    {
        this.hp = hp;
        battle = tools.RunningBattle.Actions;
        battle.EnemyHpChanged += HandleHpChanged;
    }

    public override bool IsWaiting => !finished;

    public override void Release() => battle.EnemyHpChanged -= HandleHpChanged;

    private void HandleHpChanged(BattleEvents.EnemyHpChangedArgs args)
    {
        // Strictly below: with hp at 50, a change to 50 keeps waiting and one to 49 ends it.
        if (args.CurrentHp < hp)
        {
            finished = true;
            Release();
        }
    }
}

public sealed class WaitForUnitInTeam : WaitCondition
{
    /// <summary>
    /// Not latched: if the team is emptied again before the next read, it waits again.
    /// </summary>
    public override bool IsWaiting => Session.Player.Team.Units.Count == 0;
}

/// <summary>With no name, waits while any tab is open; with one, while that tab is.</summary>
public sealed class WaitForMainButtonNotSelected(string buttonName) : WaitCondition
{
    public readonly string buttonName = buttonName;

    /// <summary>
    /// With no tab selected the pattern fails and the wait is over, whatever the name.
    /// </summary>
    public override bool IsWaiting => GameUiController.Instance.ButtonPanel.SelectedButton is { } selected
        && (buttonName.Length == 0 || selected == buttonName);
}

/*
 * Links the battle and the session to the overlay's widgets. Waking publishes Instance and hooks
 * the view's buttons; Init then stores the battle, subscribes to events and starts the timed mana
 * refresh. A new fight arrives in two steps: DoPreInitForNewFight hides the button that does not
 * suit it, and DoPostInitForNewFight fills and switches the fight panel. Presses travel the other
 * way, from the view's actions to the battle or to a window, and destruction takes the event
 * handlers off again.
 */
using Ruda.Battle;
using Ruda.Data;
using Ruda.Ui;
using Ruda.Vis;
using Vt;
using Vt.Sl;

namespace Ruda.Gesture;

/// <summary>The battle's overlay. It ties its widgets to the battle and the session, and screens reach each other through it.</summary>
public sealed class GameUiController : MonoGod
{
    private const float RefreshSeconds = 1f;
    private const string ElementIconPattern = "{0}";

    public required ButtonPanelController ButtonPanel;
    public required ResourcePanel ResourcePanel;
    public required GameUiView view;
    public required ManaBar manaBar;
    public required SpellSelectionWindowController spellSelectionWindow;
    public required UnitSelectionWindowController unitSelectionWindow;
    public required WaveProgression waveProgression;
    public required TimersUi timersUi;
    public required SkillsActivationPanelController skillsActivationController;

    /// <summary>Held for the scene; nothing here drives it.</summary>
    public required CircleShaderController circleTransitionEffect;

    /// <summary>
    /// Null until Init, so the leave and start buttons do nothing before then.
    /// </summary>
    private IBattle? battle;
    /// <summary>
    /// The total from which AddCoins counts up; SetCoins replaces it.
    /// </summary>
    private double coins;

    public static GameUiController Instance
    {
        get => field ?? throw new InvalidOperationException("The battle's overlay has not woken.");
        private set;
    }

    private static Session Session => Root.Instance.Session;

    /// <summary>Before the battle starts, so that the first fight and every skill button are seen.</summary>
    /// <param name="visualEvents">The view's own hub; nothing of it is needed here.</param>
    public void Init(IBattle battle, Events visualEvents)
    {
        // Stored before RegisterFromEvents, which hooks the skill panel to the battle only if this
        // is set.
        this.battle = battle;
        RegisterFromEvents();
        StartTimedUpdate(RefreshSeconds);
    }

    public void HandleAccountChanged(AccountChangedArgs args) => view.SetCoins(args.Account.Resources.Gold);

    public void HandleManaChanged(ManaChangedArgs args)
    {
        // The helper's figures count what the event's record does not, such as an endless-mana potion.
        var max = Session.Helper.GetMaxMana();
        manaBar.Set(Session.Helper.GetCurrentMana(), max);
        // The sign picks the animation and the amount is passed on as positive: a difference of
        // -30 plays a reduction of 30. At zero the bar is set without an animation.
        if (args.Difference < 0f)
        {
            manaBar.PlayReduceAnim(-args.Difference, max);
        }
        else if (args.Difference > 0f)
        {
            manaBar.PlayIncreaseAnim(args.Difference, max);
        }
    }

    /// <summary>
    /// Hides one button ahead of the fight: leaving makes no sense in a normal fight, nor does
    /// starting a boss fight in any other type. DoPostInitForNewFight decides later which button to
    /// show.
    /// </summary>
    public void DoPreInitForNewFight(BattleEvents.FightStartedArgs args)
    {
        if (args.Fight.FightType == FightType.Normal)
        {
            view.SetLeaveBossFightButtonActive(false);
        }
        else
        {
            view.SetStartBossFightButtonActive(false);
        }
    }

    public void DoPostInitForNewFight(BattleEvents.FightStartedArgs args)
    {
        waveProgression.HandleFightStarted(args.FightIndex);
        view.SetCoins(Session.Player.Account.Resources.Gold);
        SetBossHp(args.BossHp, args.Fight.BossHP);
        view.SetKilled(0, args.Fight.DummyCount);
        // Any type but Normal counts as a boss fight here. The flag swaps the two halves of the
        // panel: timer, health and leave button for a boss, the kill counter otherwise.
        var boss = args.Fight.FightType != FightType.Normal;
        view.SetBossFightTimerBarActive(boss);
        view.SetKilledContainerActive(!boss);
        view.SetHpContainerActive(boss);
        view.SetLeaveBossFightButtonActive(boss);
        // In a normal fight the button appears only while grinding, since its press calls
        // LeaveGrindingFight.
        view.SetStartBossFightButtonActive(!boss && args.Grinding);
        // The element's icon text goes before the boss's name. A normal fight gets an empty name,
        // which clears the last boss's.
        view.SetEnemyName(boss
            ? TextUtils.InsertElementIconToText(ElementIconPattern, args.EnemyDefinition.Element.ToString()) + " " + args.EnemyDefinition.Name
            : "");

        var player = Session.Player;
        // With a hero in the team or a spell equipped, the check for the prestige tab runs at
        // once. With neither, the after-prestige window comes first and the check waits until it
        // has closed, so that the tab does not open beneath it.
        if (player.Team.Units.Count > 0 || player.Spells.EquippedSpells.Count > 0)
        {
            ShowPrestigeWindow();
        }
        else
        {
            AfterPrestigeWindowController.Show().CloseFinished += ShowPrestigeWindow;
        }
    }

    public void SetBossHp(double currentHp, double totalHp) => view.SetBossHp(currentHp, totalHp);

    public void HandleBossTimerChanged(BattleEvents.BossTimerChangedArgs args) => view.SetBossTimer(args.ActualTime, args.TotalTime);

    public void HandleDummyKilled(int actualCount, int totalCount)
    {
        view.SetKilled(actualCount, totalCount);
        view.PlayKilledDummyBump();
    }

    public void HandleFightLostOrCanceled(int fightIndex)
    {
        // The next fight's start sets everything again.
    }

    public void StartTimer(string timer) => timersUi.StartTimer(timer);

    public void StopTimer(string timer) => timersUi.StopTimer(timer);

    public void HandleOptionsButton() => OptionsWindowController.Show();

    public void HandleElementsButton() => ElementWindowController.Show();

    public void HandleLeaveFightButton() => battle?.LeaveBattle();

    public void HandleStartBossFightButton() => battle?.LeaveGrindingFight();

    public void OpenSpellSelectionWindow(int slotIndex) => spellSelectionWindow.Open(new SpellSelectionWindowParam(slotIndex), instant: false);

    public void OpenUnitSelectionWindow(int slotIndex) => unitSelectionWindow.Open(new UnitSelectionWindowParam(slotIndex), instant: false);

    /// <param name="count">The same effect shows for any amount.</param>
    public void PlayBuyProductAnim(Transform srcTransform, string productType, double count) => view.PlayBuyProductAnim(srcTransform, productType);

    /// <summary>Right after a rekindling, the player at the first fight of stage 1 is taken to the rekindling tab.</summary>
    public void ShowPrestigeWindow()
    {
        var progress = Session.Player.Progress;
        // FindIndex gives the first fight of stage 1. If that is index 5, a player with Prestige 1
        // is taken to the tab at fight 5 and not at fight 6. The test runs at each fight start
        // that reaches it, so it must stay this narrow.
        if (progress.Prestige >= 1 && progress.Fight == Session.World.Fights.FindIndex(fight => fight.Stage == 1))
        {
            ButtonPanel.ActivateButton(TabNames.Prestige);
        }
    }

    /// <summary>
    /// Nothing quits here: RequestQuit is handed to the dialog, which decides by the player's
    /// answer.
    /// </summary>
    public void QuitApp() =>
        DialogWindowController.Show(Root.Resolve<IText>().GetText("STR_EXIT_GAME"), DialogSettings.DefaultYesNo(), Stage.Current.RequestQuit, null);

    public void ShowManabar() => manaBar.Show();

    public void HideManabar() => manaBar.Hide();

    public void SetCoins(long count)
    {
        coins = count;
        view.SetCoins(coins);
    }

    /// <summary>
    /// The view gets both ends of the count before the total moves on, so quick additions join up:
    /// from 100, adding 50 and then 20 asks for 100 to 150 and then 150 to 170.
    /// </summary>
    public void AddCoins(double count)
    {
        view.AddCoins(coins, coins + count);
        coins += count;
    }

    public void SetKilled(int current, int total) => view.SetKilled(current, total);

    public void HandleFightStarted(BattleEvents.FightStartedArgs args) => waveProgression.HandleFightStarted(args.FightIndex);

    public void HandleCoinsAdded(Events.CoinsAddedArgs args) => AddCoins(args.Amount);

    /// <summary>
    /// Init calls this once. A second call would add the handlers again, and each change would then
    /// be handled twice.
    /// </summary>
    public void RegisterFromEvents()
    {
        Session.Events.AccountChanged += HandleAccountChanged;
        Session.Events.ManaChanged += HandleManaChanged;
        if (battle is not null)
        {
            battle.Actions.SkillActivatorCreated += skillsActivationController.CreateSkillActivator;
            battle.Actions.SkillCooldownChanged += skillsActivationController.SetSkillCooldownProgressChanged;
        }
    }

    /// <summary>
    /// Mirrors RegisterFromEvents: a handler added there must be removed here too, or the event
    /// would go on calling an overlay that has been destroyed.
    /// </summary>
    public void UnregisterFromEvents()
    {
        if (battle is null)
        {
            return;
        }

        Session.Events.AccountChanged -= HandleAccountChanged;
        Session.Events.ManaChanged -= HandleManaChanged;
        battle.Actions.SkillActivatorCreated -= skillsActivationController.CreateSkillActivator;
        battle.Actions.SkillCooldownChanged -= skillsActivationController.SetSkillCooldownProgressChanged;
    }

    /// <summary>
    /// The view's actions are plain delegates that its buttons look up at the press, so they can be
    /// hooked here whether or not the view has woken.
    /// </summary>
    protected override void AwakeMe()
    {
        Instance = this;
        view.OptionsButtonClicked += HandleOptionsButton;
        view.LeaveFightClicked += HandleLeaveFightButton;
        view.StartBossFightClicked += HandleStartBossFightButton;
    }

    protected override void DestroyMe() => UnregisterFromEvents();

    /// <summary>
    /// Reads the mana afresh, so the bar follows changes for which no ManaChanged event came.
    /// </summary>
    protected override bool TimedUpdate()
    {
        manaBar.Set(Session.Helper.GetCurrentMana(), Session.Helper.GetMaxMana());
        return false;
    }
}

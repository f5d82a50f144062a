/*
 * Draws a hero card in one of two forms and passes its button clicks on as events.
 * RefreshAsTeamUnit shows a hero of the team with the gains and cost of the next level-up;
 * RefreshAsSelectable shows a definition, with preview values if the player does not own it. Both
 * go through ShowParts and ShowLooks, and both set UnitInstance and UnitDef, which listeners can
 * read from the card they receive. AwakeMe must have run first, since it wires the buttons and
 * fetches the services used by every refresh.
 */
using Ruda.Battle.Eval;
using Ruda.Data;
using Ruda.Sfx;
using Ruda.Ui.Notification;
using Ruda.User;
using Ruda.Vis;
using Vt;
using Vt.ResModule;
using Vt.Sl;
using Vt.Ui;

namespace Ruda.Ui;

/// <summary>
/// The card of one hero: in a team slot with its level-up, or in the selection list with its equip button. It only raises
/// events; whoever owns it decides.
/// </summary>
public sealed class HeroItem : MonoGod, IHeroCard
{
    public const string LevelUpButtonName = "UnitLevelUpButton";

    public required Image portrait;
    public required QuickShine portraitEffect;
    public required SceneObject levelUpArrow;
    public required Image elementIcon;
    public required Text level;
    public required Text attack;
    public required Text nextAttack;
    public required Text hp;
    public required Text nextHp;
    public required Text levelUpCost;
    public required SceneObject levelUpCostIcon;
    public required Text unitName;
    public required VtButton levelUpButton;
    public required VtButton equipButton;
    public required Box bg;
    public required NotificationBase newUpgradeNotifier;
    public required LevelBar levelBar;
    public required VtButton upgradesButton;
    public required VtButton skillsButton;
    public required VtButton infoButton;

    /// <summary>The card's face in the selection list and in a team slot.</summary>
    public required BoxStyle unlockBgSprite;
    public required BoxStyle levelUpBgSprite;

    /// <summary>The level-up button's look for the step that completes a level, and for the others.</summary>
    public required ButtonLook goldenLevelUp;
    public required ButtonLook normalLevelUp;

    /// <summary>
    /// Set in AwakeMe and null before it, so neither refresh may run earlier.
    /// </summary>
    private IText textMan = null!;
    private IResourceManager resMan = null!;
    private Helper helper = null!;
    private Player player = null!;
    private World world = null!;

    public event Action<HeroItem>? LevelUpClicked;

    public event Action<HeroItem>? EquipClicked;

    public event Action<HeroItem>? UpgradesClicked;

    public event Action<HeroItem>? SkillsClicked;

    public event Action<HeroItem>? InfoClicked;

    public static Template<HeroItem> Template { get; } = new("HeroItem", () => HeroItemLayout.Build());

    /// <summary>
    /// Null until the first refresh; set in both forms.
    /// </summary>
    public UnitDefinition? UnitDef { get; private set; }

    /// <summary>The team's hero in the slot form; none in the selection form.</summary>
    public UnitInstance? UnitInstance { get; private set; }

    /// <summary>The next level-up completes the hero's level.</summary>
    public bool IsMainLevelUp => UnitInstance is { } hero && hero.SubLevel + 1 == hero.Progression[hero.Level].PercentagesList.Count;

    public void RefreshAsTeamUnit(UnitInstance hero)
    {
        (UnitInstance, UnitDef) = (hero, hero.Definition);
        var definition = hero.Definition;
        ShowParts(teamForm: true);

        var check = helper.CanLevelUpUnit(hero.Id);
        // The fight type goes in with the hero, so the values shown are those for the player's
        // current fight.
        var parameters = new UnitInstanceParameters(hero, CurrentFightType());
        var a = helper.Evaluator.GetValue(EvaluatedType.UnitAttack, parameters);
        var h = helper.Evaluator.GetValue(EvaluatedType.UnitTotalHp, parameters);
        // At the top level the current values stand in for the next ones, so the "next" evaluation
        // is not asked for and both gains come out as zero.
        var nextA = check.MaxLevel ? a : helper.Evaluator.GetValue(EvaluatedType.UnitAttackNext, parameters);
        var nextH = check.MaxLevel ? h : helper.Evaluator.GetValue(EvaluatedType.UnitTotalHpNext, parameters);

        level.Value = LevelText(hero.Level);
        // Attack is shown per unit of time, not per hit: 120 with an interval of 1.5 reads as 80.
        // The gain below is divided the same way, so the two can be added.
        attack.Value = NumberUtils.ConvertToSuffixNotation(a / definition.AttackInterval);
        hp.Value = NumberUtils.ConvertToSuffixNotation(h);
        nextAttack.SceneObject.SetActive(!check.MaxLevel);
        nextAttack.Value = "+" + NumberUtils.ConvertToSuffixNotation((nextA - a) / definition.AttackInterval);
        nextHp.Value = "+" + NumberUtils.ConvertToSuffixNotation(nextH - h);

        levelUpCost.Value = check.MaxLevel
            ? textMan.GetText("STR_MAXED")
            : NumberUtils.ConvertToSuffixNotation(helper.Evaluator.GetValue(EvaluatedType.UnitLevelUpCost, new UnitInstanceParameters(hero)));
        levelUpCostIcon.SetActive(!check.MaxLevel);

        var skin = levelUpButton.SceneObject.GetRequiredComponent<ButtonSkin>();
        // With five entries in PercentagesList and SubLevel 4, 4 + 1 equals 5, so this step
        // completes the level and the button turns golden. At SubLevel 3 it keeps the normal look.
        skin.Look = IsMainLevelUp ? goldenLevelUp : normalLevelUp;
        UiPurchaseTools.SetPurchaseButtonState(check, levelUpButton);
        levelUpButton.SetText(textMan.GetText(IsMainLevelUp ? "STR_LEVEL_UP" : "STR_UPGRADE"));

        ShowLooks(definition);
        levelBar.SetVisible(!check.MaxLevel);
        if (!check.MaxLevel)
        {
            // The bar has one segment fewer than there are steps, as the last step completes the
            // level. With five steps it has four segments, all lit when only the completing step
            // remains.
            levelBar.SetLevel(hero.SubLevel, hero.Progression[hero.Level].PercentagesList.Count - 1);
        }

        // ShowParts leaves this button alone, so each form sets it itself.
        infoButton.SceneObject.SetActive(false);
    }

    public void RefreshAsSelectable(UnitDefinition definition)
    {
        (UnitInstance, UnitDef) = (null, definition);
        ShowParts(teamForm: false);

        var owned = helper.GetPlayerUnit(definition.Id);
        // ShowParts has made the button visible; this only decides whether it can be used. A hero
        // already in the team keeps a disabled button with the "already equipped" text.
        equipButton.SetActive(owned is null);
        equipButton.SetText(textMan.GetText(owned is null ? "STR_SELECT" : "STR_ALREADY_EQUIPPED"));

        var team = player.Team.Units;
        // The slot the hero has or would get. An owned hero keeps its own, an empty team gives 0
        // (Max would throw on an empty list), else it is the one after the highest. With four
        // slots, a highest order of 1 gives 2, while 3 gives min(4, 3) = 3, so the index stays
        // inside UnitSlots.
        var slot = owned?.UnlockOrder
            ?? (team.Count == 0 ? 0 : Math.Min(team.Max(hero => hero.UnlockOrder) + 1, world.UnitSlots.Count - 1));
        var previewLevel = owned?.Level ?? world.UnitSlots[slot].InitialLevel;
        // A hero not owned has no instance to evaluate, so its values come from id, preview level
        // and slot. The attack type chosen below must match the kind of parameters made here.
        object parameters = owned is null
            ? new UnitGeneralParameters(definition.Id, previewLevel, 0, slot, CurrentFightType())
            : new UnitInstanceParameters(owned, CurrentFightType());
        var a = helper.Evaluator.GetValue(owned is null ? EvaluatedType.NotOwnedUnitAttack : EvaluatedType.UnitAttack, parameters);
        attack.Value = NumberUtils.ConvertToSuffixNotation(a / definition.AttackInterval);
        hp.Value = NumberUtils.ConvertToSuffixNotation(helper.Evaluator.GetValue(EvaluatedType.UnitTotalHp, parameters));

        ShowLooks(definition);
        levelBar.SetVisible(false);
        level.Value = LevelText(previewLevel);
        infoButton.SceneObject.SetActive(true);
    }

    public void HandleLevelUpClick()
    {
        // Without a listener nothing happens at all, not even the effects.
        if (LevelUpClicked is null)
        {
            return;
        }

        // The shine, the sound and the arrow come before the owner's check, so a refused level-up has them too.
        portraitEffect.Play();
        // Read before the event is raised, because a listener may level the hero up and so change
        // the answer.
        var main = IsMainLevelUp;
        VtAudio.TriggerEvent(main ? SoundEventType.UI_levelUpHero : SoundEventType.UI_upgradeHero, SceneObject);
        if (main)
        {
            // Only switched on here; the arrow's own animation switches it off again after 0.9
            // seconds.
            levelUpArrow.SetActive(true);
        }

        LevelUpClicked.Invoke(this);
    }

    public void HandleUpgradesClicked() => UpgradesClicked?.Invoke(this);

    public void HandleEquipButtonClicked() => EquipClicked?.Invoke(this);

    public void HandleSkillsClicked() => SkillsClicked?.Invoke(this);

    public void HandleInfoClicked() => InfoClicked?.Invoke(this);

    protected override void AwakeMe()
    {
        levelUpButton.Clicked += HandleLevelUpClick;
        upgradesButton.Clicked += HandleUpgradesClicked;
        equipButton.Clicked += HandleEquipButtonClicked;
        skillsButton.Clicked += HandleSkillsClicked;
        infoButton.Clicked += HandleInfoClicked;
        textMan = Root.Resolve<IText>();
        resMan = Root.Resolve<IResourceManager>();
        var session = Root.Instance.Session;
        (helper, player, world) = (session.Helper, session.Player, session.World);
    }

    /// <summary>
    /// Sets each part for both forms, so a card can change from one form to the other without
    /// leftovers. SceneObject.SetActive shows or hides a part, while SetActive on the button itself
    /// disables it.
    /// </summary>
    private void ShowParts(bool teamForm)
    {
        nextAttack.SceneObject.SetActive(teamForm);
        nextHp.SceneObject.SetActive(teamForm);
        newUpgradeNotifier.SceneObject.SetActive(teamForm);
        skillsButton.SceneObject.SetActive(teamForm);
        levelUpButton.SceneObject.SetActive(teamForm);
        equipButton.SceneObject.SetActive(!teamForm);
        upgradesButton.SetActive(false);
        bg.Style = teamForm ? levelUpBgSprite : unlockBgSprite;
    }

    private void ShowLooks(UnitDefinition definition)
    {
        portrait.Sprite = resMan.Load<Sprite>(PathConst.UnitPortraitsPath + definition.Visual + "_FramePortrait");
        unitName.Value = TextUtils.GetUnitName(definition.Id);
        elementIcon.Sprite = Icons.Load("Element" + definition.Element);
    }

    private string LevelText(int value) => textMan.GetText("STR_LEVEL") + " " + value;

    /// <summary>
    /// Progress.Fight is an index into the world's fights and must be within that list.
    /// </summary>
    private FightType CurrentFightType() => world.Fights[player.Progress.Fight].FightType;
}

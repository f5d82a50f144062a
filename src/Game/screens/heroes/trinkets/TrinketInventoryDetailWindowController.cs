/*
 * Drives the popup for one trinket: it fills the view from the trinket in the parameter and turns
 * button clicks into session requests. Refresh draws everything and picks the pair of buttons that
 * fits, equip and sell or unequip and level up. Equip, unequip and sell answer through
 * CloseOnSuccess, while levelling up opens a second popup and leaves this one standing. Two
 * session events keep the open popup current: a successful level-up redraws it, and an account
 * change rewrites just the crystals.
 */
namespace Ruda.Ui;

/// <summary>
/// One trinket, worn or not. An unworn one can be put on the tab's hero or sold; a worn one taken off or levelled up. Each request
/// that succeeds closes the popup, as the tab redraws itself.
/// </summary>
public sealed class TrinketInventoryDetailWindowController
    : PopupWindowController<TrinketInventoryDetailWindowView, TrinketInventoryDetailWindowParameter>
{
    public const string TemplatePath = "Templates/Ui/TrinketInventoryDetailWindow";

    private TrinketInventoryDetailWindowParameter param = null!;

    public required TrinketBuffContainer buffContainer { get; init; }

    public required TrinketSetPanel trinketSetPanel { get; init; }

    public required TrinketItem trinketItem { get; init; }

    /// <summary>Every call opens one more.</summary>
    public static TrinketInventoryDetailWindowController Show(TrinketInventoryDetailWindowParameter parameter) =>
        Show<TrinketInventoryDetailWindowController>(TemplatePath, parameter);

    protected override void AwakeMe()
    {
        base.AwakeMe();
        view.SellClicked += HandleSell;
        view.EquipClicked += HandleEquip;
        view.LevelUpClicked += HandleLevelUp;
        view.UnequipClicked += HandleUnequip;
        view.CloseClicked += () => Close(instant: false);
    }

    protected override void Subscribe()
    {
        // Level-ups and account changes are the events heard here. After an equip, unequip or sale
        // the drawn buttons would be stale, which is why CloseOnSuccess closes the popup instead
        // of redrawing it.
        Ctx.Session.Events.TrinketLeveledUp += HandleTrinketLeveledUp;
        Ctx.Session.Events.AccountChanged += HandleAccountChanged;
    }

    protected override void UnSubscribe()
    {
        Ctx.Session.Events.TrinketLeveledUp -= HandleTrinketLeveledUp;
        Ctx.Session.Events.AccountChanged -= HandleAccountChanged;
    }

    protected override void Init(TrinketInventoryDetailWindowParameter p)
    {
        param = p;
        Refresh();
    }

    private void Refresh()
    {
        var trinket = param.Trinket;
        var rules = Ctx.Helper.Trinkets;
        view.trinketTitle.Value = TrinketTexts.Title(Ctx.TextMan, trinket);
        view.trinketLevel.Value = TrinketTexts.Level(Ctx.TextMan, trinket.Level);
        SetCrystals();
        // Refresh can run again on the same popup after a level-up, so the buffs of the last run
        // are reset before new ones are set.
        buffContainer.Reset();
        buffContainer.Set(trinket, showIncrease: false);

        var worn = trinket.UnitId != "";
        // SceneObject.SetActive shows or hides a button; SetActive on the button itself, further
        // down, makes it live or grey.
        view.equipButton.SceneObject.SetActive(!worn);
        view.sellButton.SceneObject.SetActive(!worn);
        view.unequipButton.SceneObject.SetActive(worn);
        view.levelUpButton.SceneObject.SetActive(worn);
        if (worn)
        {
            view.unequipPrice.Value = "x" + TrinketTexts.Integer(rules.GetTrinketUnequippedCost(trinket));
            view.unequipButton.SetActive(rules.CanUnEquipTrinket(trinket));
            view.levelUpButton.SetActive(true);
        }
        else
        {
            // Without a hero the pattern fails, the rules are not asked, and the button stays
            // grey.
            view.equipButton.SetActive(param.SelectedUnit is { } unit && rules.CanEquipTrinket(trinket, unit.Id));
            view.sellPrice.Value = "x" + TrinketTexts.Integer(rules.GetWholeTrinketSellReward(trinket));
            view.sellButton.SetActive(true);
        }

        trinketItem.Init(trinket);
        // First throws if no definition matches, so a trinket's Set must name a set in the world
        // data.
        var set = Ctx.World.TrinketSets.Sets.First(definition => definition.Id == trinket.Set);
        // The panel prints a fixed 2 and 4 beside these texts, so entry 0 has to be the bonus for
        // two trinkets and entry 1 the one for four.
        trinketSetPanel.Init(Ctx.TextMan.GetText(set.Name), BonusText(set.XSetList[0]), BonusText(set.XSetList[1]));
        trinketSetPanel.SetIcon(set.Id);
    }

    private string BonusText(Ruda.Data.TrinketXSet bonus) => Ctx.TextMan.GetText(bonus.Desc, "VALUE", TrinketTexts.Number(bonus.Value));

    private void SetCrystals() => view.crystalsText.Value = TrinketTexts.Integer(Ctx.Player.Account.Resources.Crystals);

    private void HandleTrinketLeveledUp(TrinketLeveledUpArgs args)
    {
        if (args.Result.Succ)
        {
            // Refresh rereads param.Trinket, which is not swapped after Init, so it relies on the
            // level-up changing that object in place.
            Refresh();
        }
    }

    private void HandleAccountChanged(AccountChangedArgs args) => SetCrystals();

    private void HandleSell() => Ctx.Session.Actions.SellTrinket(param.Trinket.Id, CloseOnSuccess);

    // Without a hero on the tab the button is grey; a click that reaches it anyway (the bot fires listeners) has nobody to dress.
    private void HandleEquip()
    {
        if (param.SelectedUnit is { } unit)
        {
            Ctx.Session.Actions.EquipTrinket(param.Trinket.Id, unit.Id, CloseOnSuccess);
        }
    }

    private void HandleUnequip() => Ctx.Session.Actions.UnEquipTrinket(param.Trinket.Id, CloseOnSuccess);

    private void HandleLevelUp() =>
        TrinketLevelUpWindowController.Show(new TrinketLevelUpWindowParameter { Trinket = param.Trinket, SelectedUnit = param.SelectedUnit });

    private void CloseOnSuccess(EmptyResponse response)
    {
        // Code 0 is success. With another code the popup stays open and the player can try again.
        if (response.Code == 0)
        {
            Close(instant: false);
        }
    }
}

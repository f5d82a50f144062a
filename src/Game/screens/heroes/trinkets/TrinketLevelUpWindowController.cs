/*
 * Runs the popup in which a trinket's next level is bought. A click is checked, sent to the
 * session, and answered by an animation in the view; when that ends, ChargingFinished calls
 * Refresh, and the new level appears. SetAccount is the part of the drawing that depends on
 * crystals, and it also runs alone on each account change.
 */
namespace Ruda.Ui;

/// <summary>Tries a worn trinket's next level for crystals, which are spent whether the try succeeds or not.</summary>
public sealed class TrinketLevelUpWindowController : PopupWindowController<TrinketLevelUpWindowView, TrinketLevelUpWindowParameter>
{
    public const string TemplatePath = "Templates/Ui/TrinketLevelUpWindow";

    private TrinketLevelUpWindowParameter param = null!;

    public required TrinketBuffContainer buffContainer { get; init; }

    public required TrinketItem trinketItem { get; init; }

    public static TrinketLevelUpWindowController Show(TrinketLevelUpWindowParameter parameter) =>
        Show<TrinketLevelUpWindowController>(TemplatePath, parameter);

    protected override void AwakeMe()
    {
        base.AwakeMe();
        view.LevelUpClicked += HandleLevelUp;
        view.CloseClicked += () => Close(instant: false);
        // Drawing the level waits for this event, so the result is not given away while the charge
        // still plays.
        view.ChargingFinished += Refresh;
    }

    protected override void Subscribe() => Ctx.Session.Events.AccountChanged += HandleAccountChanged;

    protected override void UnSubscribe() => Ctx.Session.Events.AccountChanged -= HandleAccountChanged;

    protected override void Init(TrinketLevelUpWindowParameter p)
    {
        param = p;
        Refresh();
    }

    private void Refresh()
    {
        var trinket = param.Trinket;
        trinketItem.Init(trinket);
        view.trinketTitle.Value = TrinketTexts.Title(Ctx.TextMan, trinket);
        view.trinketLevel.Value = TrinketTexts.Level(Ctx.TextMan, trinket.Level);
        view.trinketNextLevelText.Value = Ctx.TextMan.GetText(
            trinket.Level == Ctx.World.Settings.MaxTrinketLevel ? "STR_TRINKET_MAX_LEVEL" : "STR_TRINKET_NEXT_LEVEL");
        buffContainer.Reset();
        // Unlike the detail popup, this one asks for the increase to be shown as well.
        buffContainer.Set(trinket, showIncrease: true);
        SetAccount();
    }

    /// <summary>
    /// Kept apart from Refresh so that an account change in mid-animation updates crystals, price
    /// and button but not the level or buffs.
    /// </summary>
    private void SetAccount()
    {
        var trinket = param.Trinket;
        view.crystalsText.Value = TrinketTexts.Integer(Ctx.Player.Account.Resources.Crystals);
        var check = Ctx.Helper.CanLevelUpTrinket(trinket.Id);
        view.levelUpButton.SetText(Ctx.TextMan.GetText(check.MaxLevel ? "STR_MAXED" : "STR_LEVEL_UP"));
        // The price is asked for with the level the trinket has now, not the one it would reach:
        // at level 3 the lookup gets 3.
        view.priceText.Value = TrinketTexts.Integer(Ctx.Helper.Trinkets.GetTrinketLevelUpCost(trinket.Rarity, trinket.Level));
        UiPurchaseTools.SetPurchaseButtonState(check, view.levelUpButton);
    }

    private void HandleAccountChanged(AccountChangedArgs args) => SetAccount();

    private void HandleLevelUp()
    {
        // The button alone is not enough of a guard, as SetAccount can set its state again while
        // the result is playing.
        if (view.PlayingAnim)
        {
            return;
        }

        var trinketId = param.Trinket.Id;
        // The check is run again at the click, since the account may have changed since the button
        // was drawn.
        if (UiPurchaseTools.Refuses(() => Ctx.Helper.CanLevelUpTrinket(trinketId)))
        {
            return;
        }

        Ctx.Session.Actions.LevelUpTrinket(trinketId, response =>
        {
            // An answer without a result plays nothing and leaves the popup as it was.
            if (response.LevelUpResult is { } result)
            {
                view.PlayResult(failed: !result.Succ);
            }
        });
    }
}

using System.Globalization;
using Vt.ResModule;

namespace Ruda.Ui;

/// <summary>
/// The rekindling tab. It opens the rekindling, shows what the embers buy and sends the purchases; a bought card fades out and
/// the list is drawn again once it has gone.
/// </summary>
public sealed class PrestigeWindowController : EmbeddedWindowController<PrestigeWindowView, EmptyWindowParam>
{
    private readonly List<PrestigeUpgradeItem> upgradeItems = [];

    public Template<PrestigeUpgradeItem> itemTemplate { get; init; } = PrestigeUpgradeItem.Template;

    /// <summary>In the order they were made, which is not the order shown.</summary>
    public IReadOnlyList<PrestigeUpgradeItem> UpgradeItems => upgradeItems;

    public void HandlePrestige() => PrestigeConfirmationWindowController.Show();

    public void HandleInfo() => PrestigeStatsWindowController.Show();

    public void HandleClose() => Close(instant: false);

    public void HandlePrestigeButtonBuy(PrestigeUpgradeItem item)
    {
        if (UiPurchaseTools.Refuses(() => Ctx.Helper.CanBuyPrestigeUpgrade(item.Definition)))
        {
            return;
        }

        var id = item.Definition.Id;
        PauseRefreshingFor(resume => Ctx.Session.Actions.BuyPrestigeUpgrade(id, _ =>
        {
            // Whatever the answer: after a refusal the next refresh makes the card again.
            var bought = upgradeItems.Find(candidate => candidate.Id == id)!;
            upgradeItems.Remove(bought);
            bought.StartRoutine(bought.PlayBuyAnim(resume));
        }));
    }

    protected override void AwakeMe()
    {
        base.AwakeMe();
        view.PrestigeButtonClicked += HandlePrestige;
        view.InfoButtonClicked += HandleInfo;
        Refresh();
    }

    protected override void Subscribe() => HearWalletAndProgress(RefreshLateIfOpen);

    protected override void UnSubscribe() => StopHearingWalletAndProgress();

    protected override void CustomRefresh()
    {
        SetPrestigeButton();
        SetPrestigeGems();
        SetPrestigeUpgradeItems(Ctx.Helper.GetAvailablePrestigeUpgrades());
    }

    private void SetPrestigeButton()
    {
        var fights = Ctx.World.Fights;
        if (fights[Ctx.Player.Progress.Fight].PrestigeGems > 0)
        {
            view.SetPrestigeButtonEnabled(true);
            view.SetPrestigeButtonLockedText("");
            view.SetPrestigeButtonUnlockedText(Ctx.TextMan.GetText("STR_FINISH_QUEST"));
            return;
        }

        view.SetPrestigeButtonEnabled(false);
        var first = fights.Find(fight => fight.PrestigeGems > 0);
        view.SetPrestigeButtonLockedText(first is null
            ? Ctx.TextMan.GetText("STR_NO_PRESTIGE")
            : Ctx.TextMan.GetText("STR_REACH_STAGE_TO_PRESTIGE", "STAGE", first.Stage.ToString(CultureInfo.InvariantCulture)));
        view.SetPrestigeButtonUnlockedText("");
    }

    private void SetPrestigeGems() =>
        view.SetPrestigeGems(NumberUtils.ConvertToSuffixNotation(Ctx.Player.Account.Resources.PrestigeGem));

    private void SetPrestigeUpgradeItems(List<Data.PrestigeUpgrade> upgrades)
    {
        var made = false;
        foreach (var upgrade in upgrades)
        {
            if (upgradeItems.Find(item => item.Id == upgrade.Id) is not { } item)
            {
                item = Ctx.ResMan.Make(itemTemplate);
                item.BuyClicked += HandlePrestigeButtonBuy;
                view.AddPrestigeUpgradeItem(item);
                upgradeItems.Add(item);
                made = true;
            }

            item.Refresh(new PrestigeUpgradeParameters(upgrade));
        }

        if (made)
        {
            // Placed from the cheapest up, so that each lands in front of all that are dearer.
            foreach (var item in upgradeItems.OrderBy(item => item.Definition.PrestigeGems))
            {
                item.Transform.SetAsLastSibling();
            }
        }
    }
}

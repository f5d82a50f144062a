using Ruda.Data;
using Ruda.Gesture;
using Vt.ResModule;

namespace Ruda.Ui;

/// <summary>
/// A hero's upgrades: to buy, the five cheapest not yet owned; as a preview, the whole chain. It stays in the battle scene and is
/// opened again for each hero.
/// </summary>
public sealed class UnitUpgradeWindowController
    : PopupWindowController<UnitUpgradeWindowView, UnitUpgradeWindowParam>, IButtonPanelListener
{
    private const int OnOffer = 5;

    private static UnitUpgradeWindowController? instance;

    private readonly List<UnitUpgradeItemBig> upgradeItems = [];
    private UnitUpgradeWindowParam? param;

    public Template<UnitUpgradeItemBig> upgradeItemTemplate { get; init; } = UnitUpgradeItemBig.Template;

    public IReadOnlyList<UnitUpgradeItemBig> UpgradeItems => upgradeItems;

    /// <summary>Does nothing before the popup has woken.</summary>
    public static void OpenInstance(UnitUpgradeWindowParam p)
    {
        if (instance.IsAlive())
        {
            instance.Open(p, instant: false);
        }
    }

    /// <summary>It is neither destroyed nor told that it starts to close: it stays for the next hero.</summary>
    public override void Close(bool instant) => view.Close(instant, CloseFinished);

    public void HandleClose() => Close(instant: false);

    public void ButtonActivated(string name) => Close(instant: false);

    public void ButtonDeactivated(string name) => Close(instant: false);

    public void Refresh()
    {
        if (DeferRefresh() || param is null)
        {
            return;
        }

        view.SetUnitName(TextUtils.GetUnitName(param.UnitId));
        var upgrades = GetUpgrades(param);
        SetUpgradesItems(upgrades);
        view.SetEmpty(upgrades.Count == 0);
    }

    public void HandleUnitUpgradeBought(UnitUpgradeItemBig item)
    {
        var (hero, upgrade) = (Ctx.Helper.GetRequiredPlayerUnit(item.UnitId), item.Definition);
        if (UiPurchaseTools.Refuses(() => Ctx.Helper.CanBuyUnitUpgrade(hero, upgrade)))
        {
            return;
        }

        var upgradeId = item.Definition.Upgrade;
        PauseRefreshingFor(resume => Ctx.Session.Actions.BuyUnitUpgrade(upgradeId, param!.UnitId, _ =>
        {
            var bought = upgradeItems.Find(card => card.Definition.Upgrade == upgradeId);
            if (bought is null)
            {
                resume();
                return;
            }

            upgradeItems.Remove(bought);
            StartRoutine(bought.PlayBuyAnim(resume));
        }));
    }

    protected override void AwakeMe()
    {
        instance = this;
        base.AwakeMe();
        view.CloseButtonClicked += HandleClose;
    }

    protected override void Init(UnitUpgradeWindowParam p)
    {
        param = p;
        Refresh();
    }

    protected override void Subscribe()
    {
        HearWalletAndProgress(RefreshIfOpen);
        GameUiController.Instance.ButtonPanel.SubscribeListener(this);
    }

    protected override void UnSubscribe()
    {
        StopHearingWalletAndProgress();
        GameUiController.Instance.ButtonPanel.UnsubscribeListener(this);
    }

    protected override void Update() => RefreshAfterPause(Refresh);

    private void RefreshIfOpen()
    {
        if (view.IsOpen)
        {
            Refresh();
        }
    }

    private List<UnitUpgrade> GetUpgrades(UnitUpgradeWindowParam p) => p.PreviewOnly
        ? Ctx.Helper.GetAllUnitUpgrades(p.UnitId)
        : [.. Ctx.Helper.GetNotOwnedUnitUpgrades(p.UnitId).Take(OnOffer)];

    private void SetUpgradesItems(List<UnitUpgrade> upgrades)
    {
        foreach (var upgrade in upgrades)
        {
            if (upgradeItems.Find(card => card.Definition.Upgrade == upgrade.Upgrade) is not { } card)
            {
                card = Ctx.ResMan.Make(upgradeItemTemplate);
                view.AddUpgradeItem(card);
                upgradeItems.Add(card);
                card.BuyClicked += HandleUnitUpgradeBought;
            }

            card.Refresh(new UnitUpgradeParameters(param!.UnitId, upgrade, param.PreviewOnly));
        }

        foreach (var gone in upgradeItems.FindAll(card => !upgrades.Exists(upgrade => upgrade.Upgrade == card.Definition.Upgrade)))
        {
            upgradeItems.Remove(gone);
            Ctx.ResMan.DestroyInstance(gone.SceneObject);
        }

        // The preview's list is the world's own chain, so sort a copy. Equal prices keep the chain's order.
        var sorted = upgrades.OrderBy(upgrade => upgrade.Coins).ToList();

        // Placed from the cheapest up, each move leaves the cards placed before it where they are.
        for (var rank = 0; rank < sorted.Count; rank++)
        {
            var card = upgradeItems.Find(item => item.Definition.Upgrade == sorted[rank].Upgrade)!;
            card.Transform.SiblingIndex = rank;
        }
    }
}

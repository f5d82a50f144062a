using Ruda.Shop;
using Vt.Sl;

namespace Ruda.Ui.Notification;

/// <summary>What gold buys on the team tab: level-ups, a slot and upgrades for all.</summary>
public sealed class ExistUnitToLevelUp : AccountNotification
{
    public override void CustomRefresh()
    {
        var helper = Session.Helper;
        var slots = helper.ExistUnitSlotWhichCanBeUnlocked() ? 1 : 0;
        Show(helper.GetUnitsWhichCanBeLeveledUp().Count + slots + helper.GetGeneralUpgradesWhichCanBuy().Count);
    }
}

/// <summary>What gold buys on the spells tab: level-ups and a slot.</summary>
public sealed class ExistsSpellToLevelUp : AccountNotification
{
    public override void CustomRefresh() =>
        Show(Session.Helper.GetSpellsWhichCanBeLeveledUp().Count + (Session.Helper.ExistSpellSlotsWhichCanBeUnlocked() ? 1 : 0));
}

/// <summary>The prestige upgrades within reach. Gold changes with every kill, so it recounts only when the prestige gems have.</summary>
public sealed class ExistsPrestigeUpgradeWhichCanBuy : AccountNotification
{
    private double cachedPrestigeGemsInAccount = -1;

    public override void CustomRefresh() =>
        Show(Session.Helper.GetAvailablePrestigeUpgrades().Count(upgrade => Session.Helper.CanBuyPrestigeUpgrade(upgrade).AllConditionsOK));

    protected override void HandleAccountChanged(AccountChangedArgs args)
    {
        if (args.Account.Resources.PrestigeGem != cachedPrestigeGemsInAccount)
        {
            CustomRefresh();
            cachedPrestigeGemsInAccount = args.Account.Resources.PrestigeGem;
        }
    }
}

/// <summary>The trinkets that the player has not looked at.</summary>
public sealed class ExistsNewTrinket : NotificationBase
{
    public override void CustomRefresh() => Show(NewTrinkets.Load(Root.Resolve<IPrefs>()).Count);

    protected override void StartMe()
    {
        Session.Events.TrinketObtained += HandleObtained;
        Session.Events.Direct.NewTrinketShown += HandleShown;
        CustomRefresh();
    }

    protected override void DestroyMe()
    {
        Session.Events.TrinketObtained -= HandleObtained;
        Session.Events.Direct.NewTrinketShown -= HandleShown;
    }

    private void HandleObtained(TrinketObtainedArgs args) => CustomRefresh();

    private void HandleShown(string trinketId) => CustomRefresh();
}

/// <summary>The shop's rewards for an ad that can be had now. No event tells of an ad becoming ready, so it polls.</summary>
public sealed class ExistsFreeItemInShop : NotificationBase
{
    private const float PollSeconds = 5f;

    public override void CustomRefresh() => Show(Session.World.AdsProductCatalogue.Values.Count(IsAvailable));

    protected override void StartMe() => StartTimedUpdate(PollSeconds);

    protected override bool TimedUpdate()
    {
        CustomRefresh();
        return false;
    }

    // The shop's own rule, so that the badge never counts an ad that the shop would not offer.
    private bool IsAvailable(AdProductDefinition product) =>
        product.Type is AdProductType.hc or AdProductType.sc or AdProductType.mana
        && AdShopItem.ResolveState(product, Session.Helper, Root.Resolve<IAds>()) == AdState.Available;
}

using Ruda.Data;

namespace Ruda.Ui.Notification;

/// <summary>A card that shows a hero, as its badges see it.</summary>
public interface IHeroCard
{
    UnitDefinition? UnitDef { get; }
}

/// <summary>A badge on a hero's card. It does not change while there is no hero.</summary>
public abstract class HeroNotification : AccountNotification
{
    /// <summary>Left unset, the card that the badge lies on.</summary>
    public IHeroCard? heroItem { get => field ??= GetComponentInParent<IHeroCard>(); set; }

    public override void CustomRefresh()
    {
        // A card may show a hero who is not in the team, and then there is nothing to count.
        if (heroItem?.UnitDef is { } definition)
        {
            Show(Session.Helper.GetPlayerUnit(definition.Id) is { } hero ? Count(hero) : 0);
        }
    }

    protected abstract int Count(User.UnitInstance hero);
}

/// <summary>The hero's own upgrades that can be bought now.</summary>
public sealed class ExistUnitUpgradeWhichCanBuy : HeroNotification
{
    protected override int Count(User.UnitInstance hero) => Session.Helper.GetUnitUpgradesWhichCanBuy(hero.Id).Count;
}

/// <summary>The hero's unspent skill points.</summary>
public sealed class ExistsSkillToUpgrade : HeroNotification
{
    protected override int Count(User.UnitInstance hero) => hero.SkillPoints;

    protected override void StartMe()
    {
        Session.Events.SkillUpgraded += HandleSkillUpgraded;
        base.StartMe();
    }

    protected override void DestroyMe()
    {
        Session.Events.SkillUpgraded -= HandleSkillUpgraded;
        base.DestroyMe();
    }

    private void HandleSkillUpgraded(SkillUpgradedArgs args) => CustomRefresh();
}

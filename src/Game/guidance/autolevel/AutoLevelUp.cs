using Ruda.Data;
using Ruda.User;
using Vt;

namespace Ruda.AutoLevel;

/// <summary>
/// Behind the team tab's hidden auto-play switch, which does nothing. Once registered, it spends every change of the account at
/// once: the next team upgrade, then levels for the lowest hero, and each new skill point. Nothing registers it.
/// </summary>
public sealed class AutoLevelUp : MonoGod
{
    private Player? player;
    private Helper? helper;

    public static AutoLevelUp? Instance { get; private set; }

    /// <summary>A scene setting that the game never changes.</summary>
    public bool enabled { get; init; }

    /// <summary>The setting, not whether the component runs: it hides the engine's Enabled, which a MonoGod reference still reads.</summary>
    public new bool Enabled => enabled;

    private static ISessionActions Actions => Root.Instance.Session.Actions;

    public void Enable()
    {
    }

    public void Disable()
    {
    }

    public void Register()
    {
        var events = Root.Instance.Session.Events;
        events.AccountChanged += HandleAccountChanged;
        events.UnitLeveledUp += HandleUnitLevelUp;
    }

    public void Unregister()
    {
        var events = Root.Instance.Session.Events;
        events.AccountChanged -= HandleAccountChanged;
        events.UnitLeveledUp -= HandleUnitLevelUp;
    }

    /// <summary>The purchases answer within the call and raise these events again, so each buy runs one level deeper.</summary>
    public void HandleAccountChanged(AccountChangedArgs args)
    {
        TryToBuyGeneralUpgrade();
        TryToLevelUpUnit();
    }

    public void HandleUnitLevelUp(UnitLeveledUpArgs args) => TryToPurchaseSkill();

    // Every loop stops when a request changed nothing, lest a refusal that the check did not foresee spin it for ever.
    public void TryToBuyGeneralUpgrade()
    {
        while (helper!.GetNextGeneralUpgrades() is [var next, ..] && helper.CanBuyGeneralUpgrade(next).AllConditionsOK)
        {
            Actions.BuyGeneralUpgrade(next.Id, _ => { });
            if (!player!.GeneralUpgrades.Contains(next.Id))
            {
                return;
            }
        }
    }

    /// <summary>Only the lowest hero: when it cannot afford its next level, no other is tried.</summary>
    public void TryToLevelUpUnit()
    {
        while (LowestHero() is { } hero && helper!.CanLevelUpUnit(hero.Id, mainLevelUp: false).AllConditionsOK)
        {
            var before = Key(hero);
            Actions.LevelUpUnit(hero.Id, _ => { });
            if (player!.Team.Units.Find(unit => unit.Id == hero.Id) is not { } after || Key(after) == before)
            {
                return;
            }
        }
    }

    public void TryToPurchaseSkill()
    {
        foreach (var id in player!.Team.Units.ConvertAll(hero => hero.Id))
        {
            while (SkillPointsOf(id) is var points and > 0 && helper!.Skills.GetSkillsWhichCanBePurchased(id) is [var position, ..])
            {
                Actions.InvestSkillPoint(id, position, _ => { });
                if (SkillPointsOf(id) >= points)
                {
                    break;
                }
            }
        }
    }

    protected override void AwakeMe()
    {
        Instance = this;
        if (Root.Instance.LoadedSession is { } session)
        {
            (player, helper) = (session.Player, session.Helper);
        }
    }

    protected override void DestroyMe()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private int SkillPointsOf(string id) => player!.Team.Units.Find(hero => hero.Id == id)?.SkillPoints ?? 0;

    private static int Key(UnitInstance hero) => (hero.Level * 100) + hero.SubLevel;

    // The first of the lowest key, in team order.
    private UnitInstance? LowestHero()
    {
        UnitInstance? lowest = null;
        foreach (var hero in player!.Team.Units)
        {
            if (lowest is null || Key(hero) < Key(lowest))
            {
                lowest = hero;
            }
        }

        return lowest;
    }
}

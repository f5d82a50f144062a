using Ruda.Data;
using Ruda.Server;

namespace Ruda.Battle;

/// <summary>
/// When a lasting health buff, such as a skill's, grows during a fight, a standing hero gains the health it grew by, so that the
/// bar does not drop as if hurt. It grows when its skill is bought or upgraded, and when a level step raises the hero's own total
/// under it: the server adds the step's unbuffed health, and this adds the buff's share of it. Other changes of the total keep the
/// hero's share of health on the server, which already holds under the buff, so they get nothing here. What the buff added when
/// the hero came into the battle is not given: damage stays with the hero from one battle to the next. Each gain comes once, so a
/// buff that falls and grows back gives nothing again, and a hero who is down gets nothing. An upgrade that fills the team's health
/// fills a standing hero up to the buffed total, which the server does not know.
/// </summary>
public sealed class HealthBuffSystem : EntitySystem
{
    private readonly List<PlayerHPComponent> heroes;
    private readonly SessionEvents sessionEvents = Context.SessionEvents;

    // By hero id: the most percent that lasting buffs have added in this battle, the unbuffed total last seen, and the health owed.
    private readonly Dictionary<string, Seen> seen = [];

    public HealthBuffSystem()
    {
        heroes = Track<PlayerHPComponent>();
        sessionEvents.UnitLeveledUp += HandleLevelStep;
        sessionEvents.UnitHPChanged += HandleHpChanged;
        sessionEvents.GeneralUpgradeAdded += HandleGeneralUpgrade;
        sessionEvents.PrestigeUpgradeAdded += HandlePrestigeUpgrade;
    }

    public override void Update(float dt)
    {
        for (var i = 0; i < heroes.Count; i++)
        {
            var hp = heroes[i];
            var percent = LastingPercent(hp.Owner);
            var total = hp.GetTotalHp();
            if (!seen.TryGetValue(hp.Owner.Id, out var hero))
            {
                seen[hp.Owner.Id] = new Seen { MostPercent = percent, Total = total };
                continue;
            }

            var owed = hero.Owed + (percent > hero.MostPercent ? total * (percent - hero.MostPercent) / 100 : 0);
            var fill = hero.Fill;
            (hero.MostPercent, hero.Total, hero.Owed, hero.Fill) = (Math.Max(percent, hero.MostPercent), total, 0, false);
            var before = hp.GetHp();

            // The buffed total costs a walk of the buffs; most frames owe nothing and need none.
            if (before <= 0 || (owed <= 0 && !fill))
            {
                continue;
            }

            var buffedTotal = BuffUtils.GetTotalHpAfterApplyingBuff(hp.Owner);
            var after = fill ? HeroHealth.Healed(before, buffedTotal) : Math.Min(buffedTotal, HeroHealth.Gained(before, owed));
            if (after > before)
            {
                hp.SetHp(after);
            }
        }

        if (seen.Count > heroes.Count)
        {
            seen.Keys.Where(id => !heroes.Exists(hp => hp.Owner.Id == id)).ToList().ForEach(id => seen.Remove(id));
        }
    }

    public override void CustomRelease()
    {
        sessionEvents.UnitLeveledUp -= HandleLevelStep;
        sessionEvents.UnitHPChanged -= HandleHpChanged;
        sessionEvents.GeneralUpgradeAdded -= HandleGeneralUpgrade;
        sessionEvents.PrestigeUpgradeAdded -= HandlePrestigeUpgrade;
    }

    /// <summary>The total-health buffs that hold whatever happens, in percent of the total.</summary>
    private static double LastingPercent(BattleEntity hero)
    {
        var percent = 0d;
        var buffs = hero.Buffs;
        for (var i = 0; i < buffs.Count; i++)
        {
            if (buffs[i] is { BuffType: BuffComponent.Type.TotalHp, Permanent: true } buff)
            {
                percent += buff.Value;
            }
        }

        return percent;
    }

    // The step's record comes before its health record, so the total last seen is the one before the step.
    private void HandleLevelStep(UnitLeveledUpArgs args)
    {
        if (Find(args.UnitInstance?.Id) is ({ } hp, { } hero) && hp.GetHp() > 0)
        {
            var total = hp.GetTotalHp();
            hero.Owed += Math.Max(0, total - hero.Total) * LastingPercent(hp.Owner) / 100;
            hero.Total = total;
        }
    }

    // Any other change of the total, such as a trinket's, is the server's to share out.
    private void HandleHpChanged(UnitHPChangedArgs args)
    {
        if (Find(args.UnitInstance?.Id) is ({ } hp, { } hero))
        {
            hero.Total = hp.GetTotalHp();
        }
    }

    private void HandleGeneralUpgrade(GeneralUpgradeAddedArgs args) =>
        FillIfHealing(Context.World.GeneralUpgrades.Find(upgrade => upgrade.Id == args.GeneralUpgradeId)?.Type);

    private void HandlePrestigeUpgrade(PrestigeUpgradeAddedArgs args) =>
        FillIfHealing(Context.World.PrestigeUpgrades.Find(upgrade => upgrade.Id == args.PrestigeUpgradeId)?.Type);

    // A hero whose revive timer the upgrade cut short stands up with what the revival gives.
    private void FillIfHealing(BattleGeneralMultiplicatorType? type)
    {
        if (type != BattleGeneralMultiplicatorType.HeroHPIncrease)
        {
            return;
        }

        foreach (var hp in heroes)
        {
            if (hp.Owner is RuntimePlayerUnit { UnitInstance.ReviveTimerId: null or "" } && seen.TryGetValue(hp.Owner.Id, out var hero))
            {
                hero.Fill = true;
            }
        }
    }

    private (PlayerHPComponent Hp, Seen Hero)? Find(string? id) =>
        id is not null && seen.TryGetValue(id, out var hero) && heroes.Find(hp => hp.Owner.Id == id) is { } hp ? (hp, hero) : null;

    private sealed class Seen
    {
        public double MostPercent { get; set; }

        public double Total { get; set; }

        public double Owed { get; set; }

        public bool Fill { get; set; }
    }
}

namespace Ruda.Battle;

/// <summary>
/// Raises a standing hero's health with the health that a lasting buff adds, such as a skill's, when the skill is bought or
/// upgraded or the hero's own total grows under it, so that the bar does not drop as if hurt. A hero who comes into the battle
/// or stands up again whole is whole under the buff too. A hero who is down stays down.
/// </summary>
public sealed class HealthBuffSystem : EntitySystem
{
    private readonly List<PlayerHPComponent> heroes;

    // The hit points that lasting buffs added to each standing hero's total when last seen.
    private readonly Dictionary<BattleEntity, double> added = [];

    public HealthBuffSystem() => heroes = Track<PlayerHPComponent>();

    public override void Update(float dt)
    {
        for (var i = 0; i < heroes.Count; i++)
        {
            var hp = heroes[i];
            var hero = hp.Owner;
            var current = hp.GetHp();
            if (current <= 0)
            {
                added.Remove(hero);
                continue;
            }

            var percent = LastingPercent(hero);
            var total = percent > 0 ? hp.GetTotalHp() : 0;
            var extra = total * percent / 100;
            if (!added.TryGetValue(hero, out var before))
            {
                if (extra > 0 && current >= total && current < total + extra)
                {
                    hp.SetHp(total + extra);
                }
            }
            else if (extra > before)
            {
                hp.SetHp(current + extra - before);
            }

            added[hero] = extra;
        }

        if (added.Count > heroes.Count)
        {
            added.Keys.Where(hero => !heroes.Exists(hp => hp.Owner == hero)).ToList().ForEach(hero => added.Remove(hero));
        }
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
}

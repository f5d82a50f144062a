namespace Ruda.Battle;

/// <summary>
/// When a lasting health buff, such as a skill's, grows during a fight (the skill is bought or upgraded, or the hero's own total
/// grows under it), a standing hero gains the health it grew by, so that the bar does not drop as if hurt. What the buff added
/// when the hero came into the battle is not given: damage stays with the hero from one battle to the next. Each gain comes once,
/// so a buff that falls and grows back gives nothing again, and a hero who is down gets nothing.
/// </summary>
public sealed class HealthBuffSystem : EntitySystem
{
    private readonly List<PlayerHPComponent> heroes;

    // The most hit points that lasting buffs have added to each hero's total in this battle.
    private readonly Dictionary<BattleEntity, double> added = [];

    public HealthBuffSystem() => heroes = Track<PlayerHPComponent>();

    public override void Update(float dt)
    {
        for (var i = 0; i < heroes.Count; i++)
        {
            var hp = heroes[i];
            var hero = hp.Owner;
            var percent = LastingPercent(hero);
            var extra = percent > 0 ? hp.GetTotalHp() * percent / 100 : 0;
            if (!added.TryGetValue(hero, out var most))
            {
                added[hero] = extra;
                continue;
            }

            if (extra <= most)
            {
                continue;
            }

            added[hero] = extra;
            if (hp.GetHp() > 0)
            {
                hp.SetHp(hp.GetHp() + extra - most);
            }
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

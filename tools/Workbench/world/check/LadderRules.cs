/*
 * Checks the ladder of fights in a World and reports broken rules through the Site that stands for
 * the place at fault. Check first tests the ladder as a whole and the settings and fairies that
 * point into it by index, then walks the fights in order and compares each with the one before.
 * Normal fights go on to CheckWave, while the others are checked as bosses on the spot.
 */
using Ruda.Data;

namespace Lanternfall.Workbench;

/// <summary>The order of the fights and what each kind of fight needs.</summary>
internal static class LadderRules
{
    // Damage is rounded to tenths.
    private const double SmallestHit = 0.05;

    /// <summary>
    /// Scans the whole ladder when no fight matches, and is false for an empty one.
    /// </summary>
    public static bool HasStage(this World world, int stage) => world.Fights.Exists(fight => fight.Stage == stage);

    public static void Check(World world, Site site)
    {
        var fights = world.Fights;
        var ladder = site[nameof(world.Fights)];
        // The list pattern simply fails on an empty ladder, where reading the first fight by index
        // would throw.
        ladder.Require(
            fights is [{ Stage: 0, FightType: FightType.Normal, Environment.Length: > 0 }, ..],
            "must open with a wave of stage 0 in a named Environment");
        ladder.Require(fights.Count(fight => fight is { Stage: 1, FightType: FightType.Normal }) >= 2, "stage 1 needs two waves or more");
        ladder.Require(fights.Exists(fight => fight.PrestigeGems > 0), "no fight allows a prestige");
        int[] indices = [world.Settings.RudaMinimalFightIndex, world.Settings.SurveyAfterFight, world.Settings.ChargedSpellUnlockFight];
        // Indices count from 0, so a ladder of 40 fights accepts 0 to 39, and an empty one accepts
        // none.
        site[nameof(world.Settings)].Require(
            indices.All(index => index >= 0 && index < fights.Count),
            "RudaMinimalFightIndex, SurveyAfterFight and ChargedSpellUnlockFight are indices of fights on the ladder");
        foreach (var (moth, at) in site[nameof(world.Fairies)].Each(world.Fairies, moth => moth.Id))
        {
            at.Require(moth.ActiveFromFight >= 0 && moth.ActiveFromFight < fights.Count, "ActiveFromFight is the index of a fight on the ladder");
        }


        for (var i = 0; i < fights.Count; i++)
        {
            var (fight, at) = (fights[i], ladder[i]);
            at.Require(fight.BossHP > 0 && fight.EnemyDPS > 0 && fight.Reward.Gold > 0, "needs hit points, damage and gold");
            // One test covers all three, since an infinity or NaN in any of them makes the sum
            // infinite or NaN. The test above lets positive infinity through.
            at.Require(double.IsFinite(fight.BossHP + fight.EnemyDPS + fight.Reward.Gold), "has a number that is not finite");
            if (fight.Environment.Length > 0)
            {
                at.Picture(fight.Environment);
            }

            if (i > 0)
            {
                var before = fights[i - 1];
                var followsBoss = before.FightType != FightType.Normal;
                // After a stage 3 boss the next fight must be stage 4; after a stage 3 wave it
                // must still be stage 3, be it a wave or a boss.
                at.Require(fight.Stage == before.Stage + (followsBoss ? 1 : 0), "the stage must rise by 1 after a boss, and only then");
                at.Require(!followsBoss || fight.FightType == FightType.Normal, "a boss must follow a wave");
                at.Require(fight.PrestigeGems >= before.PrestigeGems, "gives fewer prestige gems than the fight before");
                // Together with the rule above, this lets PrestigeGems rise only where a new stage
                // begins.
                at.Require(
                    fight.Stage != before.Stage || fight.PrestigeGems == before.PrestigeGems,
                    "chests and moths read a stage's first fight, so all its fights need the same PrestigeGems");
            }

            if (fight.FightType == FightType.Normal)
            {
                CheckWave(world, fight, at);
            }
            else
            {
                at.OneOf(fight.BossVisual, "boss", EnemyIds(world, bosses: true));
                at.Require(fight.DummyCount == 0, "a boss fights alone");
            }
        }
    }

    private static void CheckWave(World world, Fight wave, Site at)
    {
        at.Require(wave is { BossVisual: "", DummyCount: >= 1, DummyVisualList.Count: > 0 }, "a wave needs enemies and has no boss");
        // TrueForAll holds for an empty list, so it is the rule above that rejects a wave without
        // enemies.
        at.Require(
            wave.DummyDropRateList.Count == wave.DummyVisualList.Count && wave.DummyDropRateList.TrueForAll(weight => weight > 0),
            "needs a weight above 0 for each enemy");
        // EnemyDPS is for the whole wave: with 10 enemies it must be above 0.5, because a share
        // below 0.05 each would round to 0.
        at.Require(wave.EnemyDPS > SmallestHit * wave.DummyCount, "its enemies hit too softly to do anything");
        wave.DummyVisualList.ForEach(id => at.OneOf(id, "wave enemy", EnemyIds(world, bosses: false)));
    }

    /// <summary>
    /// Splits the enemies by their Boss flag, so a wave cannot name a boss, nor a boss fight a
    /// common enemy.
    /// </summary>
    private static IEnumerable<string> EnemyIds(World world, bool bosses) =>
        world.Enemies.Where(enemy => enemy.Value.Boss == bosses).Select(enemy => enemy.Key);
}

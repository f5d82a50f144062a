/*
 * Builds one row per fight, from stage 0, the tutorial, up to the last stage. Fights first settles
 * each stage's place, boss and scale in a Leg, and FightsOf then expands that Leg into its waves
 * and a closing boss row. Health, damage and gold come from the shared wave curves, and the boss
 * row only multiplies them by its scale.
 */
using Ruda.Data;
using static Lanternfall.Workbench.Table;

namespace Lanternfall.Workbench;

/// <summary>Writes the fights: for every stage its waves, then its boss.</summary>
internal static class LadderTable
{
    private const int LeadEnemyWeight = 3;

    private static readonly FightScale WaveScale = new(1, 1, 1);

    public static Table Fights(LadderCurves ladder, PrestigeCurves prestige)
    {
        // Flattens the places into one entry per boss, so a place lasts as many stages as it has
        // bosses. With places of 3 and 2 bosses, stages 1 to 3 use the first, 4 and 5 the second,
        // and stage 6 starts over.
        var road = ladder.Places.SelectMany(place => place.Bosses.Select(boss => (Place: place, Boss: boss))).ToList();
        var stages = Enumerable.Range(1, ladder.LastStage).Select(number =>
        {
            var (place, boss) = road[(number - 1) % road.Count];
            return number % ladder.EpicEvery == 0
                ? new Leg(number, place, ladder.Waves, boss, FightType.EpicBoss, ladder.EpicBoss)
                : new Leg(number, place, ladder.Waves, boss, FightType.NormalBoss, ladder.Boss);
        });
        var (waves, firstBoss, scale) = ladder.Tutorial;
        var tutorial = new Leg(0, ladder.Places[0], waves, firstBoss, FightType.NormalBoss, scale);
        return Of(stages.Prepend(tutorial).SelectMany(leg => FightsOf(leg, ladder, prestige)));
    }

    private static IEnumerable<object> FightsOf(Leg leg, LadderCurves ladder, PrestigeCurves prestige)
    {
        var enemies = leg.Place.Enemies;
        // The enemy that gets the heavier weight moves on by one with each stage: with 3 enemies,
        // stage 4 favours index 1.
        var weights = enemies.Select((_, i) => i == leg.Stage % enemies.Length ? LeadEnemyWeight : 1).ToArray();
        // Runs one step past the last wave on purpose: that extra step is the boss.
        for (var wave = 0; wave <= leg.Waves.Length; wave++)
        {
            var isBoss = wave == leg.Waves.Length;
            var scale = isBoss ? leg.BossScale : WaveScale;
            // Spreads the fights evenly between this stage and the next, so the curves rise within
            // a stage too. Stage 5 with 4 waves gives 5, 5.2, 5.4 and 5.6, and its boss 5.8.
            var point = leg.Stage + wave / (leg.Waves.Length + 1.0);
            yield return new
            {
                leg.Stage,
                FightType = isBoss ? leg.BossType : FightType.Normal,
                BossHP = Tidy(ladder.WaveHealth.At(point) * scale.Health),
                EnemyDPS = Tidy(ladder.WaveDamage.At(point) * scale.Damage),
                Reward = new { Gold = Tidy(ladder.WaveGold.At(point) * scale.Gold) },
                PrestigeGems = leg.Stage < prestige.FirstStage ? 0 : Whole(prestige.Embers.At(leg.Stage - prestige.FirstStage)),
                Environment = wave == 0 ? leg.Place.Environment : null,
                BossVisual = isBoss ? leg.Boss : null,
                DummyCount = isBoss ? 0 : leg.Waves[wave],
                DummyVisualList = isBoss ? [] : enemies,
                DummyDropRateList = isBoss ? [] : weights,
            };
        }
    }

    private sealed record Leg(int Stage, Place Place, int[] Waves, string Boss, FightType BossType, FightScale BossScale);
}

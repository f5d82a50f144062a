/*
 * Turns one JSON file into a tree of records that the table writers take as their input.
 * Curves.Read is the way in and reports malformed content as InvalidDataException. The records
 * only carry numbers and names, apart from GrowthCurve, whose At works out the value for a stage,
 * level or tier.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Ruda.Data;

namespace Lanternfall.Workbench;

/// <summary>The few numbers that the world's long tables are written from: <c>content/curves.json</c>.</summary>
public sealed record Curves(
    LadderCurves Ladder,
    HeroCurves Heroes,
    SpellCurves Spells,
    GeneralUpgradeCurves GeneralUpgrades,
    PrestigeCurves Prestige,
    TrinketCurves Trinkets)
{
    public const string FileName = "curves.json";

    // A misspelt knob must fail, not quietly read as 0.
    private static readonly JsonSerializerOptions Strict = new(JsonSerializerOptions.Strict)
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>
    /// A file that holds just the word null deserializes to null, so that case throws inside the
    /// try and gets the same wrapping as a parse error. A missing file is not wrapped and surfaces
    /// as its own I/O exception.
    /// </summary>
    public static Curves Read(string contentFolder)
    {
        try
        {
            return JsonSerializer.Deserialize<Curves>(File.ReadAllText(Path.Combine(contentFolder, FileName)), Strict)
                ?? throw new JsonException("It holds null.");
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{FileName}: {error.Message}", error);
        }
    }
}

/// <summary>A number that grows by the same ratio at every step, or by another one from the step where it bends.</summary>
public sealed record GrowthCurve(double First, double Growth, CurveBend? Bend = null)
{
    /// <summary>
    /// Both branches agree at the bend itself, so the curve has no jump there. With First 10,
    /// Growth 2 and a bend at 3 with growth 1.5, step 3 gives 80 and step 5 gives 80 * 1.5^2 = 180.
    /// Steps may be fractions.
    /// </summary>
    public double At(double step) => Bend is { } bend && step > bend.From
        ? First * Math.Pow(Growth, bend.From) * Math.Pow(bend.Growth, step - bend.From)
        : First * Math.Pow(Growth, step);
}

public sealed record CurveBend(double From, double Growth);

public sealed record LadderCurves(
    int LastStage,
    int EpicEvery,
    GrowthCurve WaveHealth,
    GrowthCurve WaveDamage,
    GrowthCurve WaveGold,
    FightScale Boss,
    FightScale EpicBoss,
    int[] Waves,
    TutorialStage Tutorial,
    Place[] Places);

public sealed record FightScale(double Health, double Damage, double Gold);

public sealed record TutorialStage(int[] Waves, string Boss, FightScale Scale);

public sealed record Place(string Environment, string[] Enemies, string[] Bosses);

public sealed record HeroCurves(
    int Levels, int[] Steps, GrowthCurve Cost, GrowthCurve Damage, double HealthPerDamage, double GainPerSlot, HeroSlot[] Slots);

public sealed record HeroSlot(int InitialLevel, double Cost);

/// <summary>
/// Each value in Attacks multiplies the hero damage of the same level, so retuning the heroes moves
/// these spells too.
/// </summary>
public sealed record SpellCurves(string Default, double[] SlotCosts, Dictionary<string, double> Attacks, HealCurve Heal);

public sealed record HealCurve(string Id, int Levels, double First, double Step, GrowthCurve Cost);

/// <summary>
/// Order holds keys of Kinds and may repeat one to make it come up more often.
/// </summary>
public sealed record GeneralUpgradeCurves(int StagesApart, GrowthCurve Cost, string[] Order, Dictionary<string, UpgradeKind> Kinds);

public sealed record UpgradeKind(BattleGeneralMultiplicatorType Type, UpgradeModificator Modificator, double Amount);

public sealed record PrestigeCurves(int FirstStage, GrowthCurve Embers, double LastCost, Dictionary<string, UpgradeChain> Chains);

public sealed record UpgradeChain(
    BattleGeneralMultiplicatorType Type, UpgradeModificator Modificator, double Amount, int Count, double FirstCost);

public sealed record TrinketCurves(int Levels, GrowthCurve Cost, double GainPerRarity, double LastChance, double Refund);

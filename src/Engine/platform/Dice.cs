namespace Lanternfall.Engine;

/// <summary>The source of every random draw, so that one seed replays a whole game.</summary>
public static class Dice
{
    private static Random seeds = null!;

    static Dice() => Seed(unchecked((int)WallClock.Device.GetUtcNow().Ticks));

    /// <summary>For the rules. Kept apart from <see cref="Visuals"/> so that what is drawn never changes how a battle goes.</summary>
    public static Random Rules { get; private set; } = null!;

    /// <summary>For particles, effect placement and sound.</summary>
    public static Random Visuals { get; private set; } = null!;

    public static void Seed(int seed)
    {
        seeds = new Random(seed);
        Rules = NewGenerator();
        Visuals = NewGenerator();
    }

    public static Random NewGenerator() => new(seeds.Next());

    /// <summary>A cosmetic draw from <paramref name="min"/> up to but not including <paramref name="max"/>.</summary>
    public static int Range(int min, int max) => max <= min ? min : Visuals.Next(min, max);

    /// <summary>A cosmetic point within a circle of radius 1, all equally likely.</summary>
    public static Vector2 InsideUnitCircle() => Mathf.Direction(Range(0f, 360f)) * MathF.Sqrt(Visuals.NextSingle());

    /// <summary>A cosmetic draw between the two bounds.</summary>
    public static float Range(float min, float max) => min + (Visuals.NextSingle() * (max - min));
}

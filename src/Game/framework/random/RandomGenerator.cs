using Lanternfall.Engine.Platform;

namespace Ruda.Battle;

/// <summary>The random draws of the game's rules.</summary>
public static class RandomGenerator
{
    private const string KeyAlphabet = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ1234567890";

    /// <summary>From <paramref name="min"/> up to but not including <paramref name="max"/>.</summary>
    public static int RandomBetween(int min, int max) => Dice.Rules.Next(min, max);

    public static float RandomBetween(float min, float max) => ((max - min) * (float)Dice.Rules.NextDouble()) + min;

    public static int GetRandomNumberBetweenInclusive(IReadOnlyList<int> range) => (int)Dice.Rules.NextInt64(range[0], range[1] + 1L);

    /// <summary>An index drawn by weight: 0 when all weights are 0, and -1 for an empty list.</summary>
    public static int RandomIndexFromProbabilities(IReadOnlyList<int> weights)
    {
        Dbg.Get().Assert(weights.Count > 0, "Probabilites list cant be empty!");
        var total = 0;
        for (var i = 0; i < weights.Count; i++)
        {
            total += weights[i];
        }

        var draw = RandomBetween(0, total);
        var sum = 0;
        for (var i = 0; i < weights.Count; i++)
        {
            sum += weights[i];
            if (sum > draw)
            {
                return i;
            }
        }

        return weights.Count > 0 ? 0 : -1;
    }

    /// <summary>An index drawn by weight, or -1 when no weight is above 0.</summary>
    public static int GetRandomIndexFromWeightList(IReadOnlyList<float> weights)
    {
        var draw = RandomBetween(0f, weights.Sum());
        var sum = 0.0;
        var lastWeighted = -1;
        for (var i = 0; i < weights.Count; i++)
        {
            sum += weights[i];
            if (sum > draw)
            {
                return i;
            }

            lastWeighted = weights[i] > 0 ? i : lastWeighted;
        }

        // In single precision a draw can round up to the full sum.
        return lastWeighted;
    }

    /// <summary>
    /// A value from <paramref name="minValue"/> up to but not including <paramref name="maxValue"/>, in steps whose weights run
    /// linearly from one end's to the other's. With nothing to draw from, it is the minimum.
    /// </summary>
    public static double GetRandomNumberWithNonConstantWeights(
        double minValue, double maxValue, float minValueWeight, float maxValueWeight, float weightStep)
    {
        Dbg.Get().Assert(weightStep > 0, "weightStep cannot be zero");
        List<double> values = [];
        List<float> weights = [];
        for (var value = minValue; value < maxValue && value + weightStep > value; value += weightStep)
        {
            values.Add(value);
            weights.Add((float)(((value - minValue) / (maxValue - minValue) * (maxValueWeight - minValueWeight)) + minValueWeight));
        }

        var index = GetRandomIndexFromWeightList(weights);
        return index < 0 ? minValue : values[index];
    }

    public static string RandomString(int size, bool lowerCase)
    {
        var generator = Dice.NewGenerator();
        var first = lowerCase ? 'a' : 'A';
        return string.Concat(Enumerable.Range(0, size).Select(_ => (char)(first + (int)(generator.NextDouble() * 26))));
    }

    /// <summary>Not drawn from the dice: ids must stay unique when a seed is replayed over an existing save.</summary>
    public static string GetUniqueKey(int size) =>
        string.Concat(SecureRandom.Bytes(size).Select(b => KeyAlphabet[b % KeyAlphabet.Length]));
}

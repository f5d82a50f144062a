namespace Lanternfall.Engine.Audio;

/// <summary>What a listener would check of rendered samples: how loud, how smooth, how alike.</summary>
public static class SoundMeasure
{
    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var sample in samples)
        {
            peak = Math.Max(peak, MathF.Abs(sample));
        }

        return peak;
    }

    public static float Rms(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var sample in samples)
        {
            sum += sample * sample;
        }

        return samples.IsEmpty ? 0 : (float)Math.Sqrt(sum / samples.Length);
    }

    /// <summary>The largest jump from one sample of a channel to its next: a click shows as a jump that no tone makes.</summary>
    public static float LargestStep(ReadOnlySpan<float> interleaved)
    {
        var largest = 0f;
        for (var i = ISoundSource.Channels; i < interleaved.Length; i++)
        {
            largest = Math.Max(largest, MathF.Abs(interleaved[i] - interleaved[i - ISoundSource.Channels]));
        }

        return largest;
    }

    /// <summary>1 for the same shape, 0 for unrelated sounds.</summary>
    public static float Likeness(ReadOnlySpan<float> one, ReadOnlySpan<float> other)
    {
        double both = 0, first = 0, second = 0;
        for (var i = 0; i < Math.Min(one.Length, other.Length); i++)
        {
            both += one[i] * other[i];
            first += one[i] * one[i];
            second += other[i] * other[i];
        }

        return first == 0 || second == 0 ? 0 : (float)(both / Math.Sqrt(first * second));
    }

    /// <summary>How quickly a sound moves relative to its size: higher for brighter, higher-pitched sound.</summary>
    public static float Brightness(ReadOnlySpan<float> interleaved)
    {
        var sum = 0.0;
        for (var i = ISoundSource.Channels; i < interleaved.Length; i++)
        {
            var step = interleaved[i] - interleaved[i - ISoundSource.Channels];
            sum += step * step;
        }

        var rms = Rms(interleaved);
        return rms == 0 ? 0 : (float)Math.Sqrt(sum / interleaved.Length) / rms;
    }
}

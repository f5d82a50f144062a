namespace Lanternfall.Engine.Audio;

/// <summary>Pulls a source as a device would, in short blocks, for tests and tools that listen without one.</summary>
public static class SoundRender
{
    private const int DeviceBlock = 512;

    public static float[] Seconds(ISoundSource source, double seconds)
    {
        var samples = new float[(int)(seconds * ISoundSource.SampleRate) * ISoundSource.Channels];
        for (var done = 0; done < samples.Length; done += DeviceBlock * ISoundSource.Channels)
        {
            source.Read(samples.AsSpan(done, Math.Min(DeviceBlock * ISoundSource.Channels, samples.Length - done)));
        }

        return samples;
    }
}

namespace Lanternfall.Engine.Audio;

/// <summary>What a sound device plays: interleaved stereo floats from -1 to 1.</summary>
public interface ISoundSource
{
    const int SampleRate = 44100;
    const int Channels = 2;

    /// <summary>Overwrites all of <paramref name="samples"/>. Called on the device's own thread.</summary>
    void Read(Span<float> samples);
}

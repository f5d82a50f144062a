using Lanternfall.Engine.Audio;

namespace Lanternfall.Engine.Tests.Audio;

public sealed class VoiceTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(12f, 0f)]
    [InlineData(-5f, 0.4f)]
    public void A_voice_sounds_the_same_many_samples_at_a_time_as_one_by_one(float drop, float noise)
    {
        var instrument = new Instrument(new InstrumentFile
        {
            Ratio = 3.5f, Index = 4, IndexDecay = 0.3f, Decay = 0.2f, Sustain = 0.3f, Release = 0.1f, Drop = drop, DropTime = 0.02f, Noise = noise,
        });

        // Three frames a call is fewer than any vector holds, so every sample takes the way one at a time. The two round the fading
        // bend apart, and a bend of a whole turn makes that a few hundred-thousandths: far below hearing.
        var together = Render(instrument, 256);
        var alone = Render(instrument, 3);

        Assert.True(SoundMeasure.Peak(together) > 0.1f);
        Assert.All(Enumerable.Range(0, together.Length), i => Assert.InRange(together[i] - alone[i], -1e-4f, 1e-4f));
    }

    private static float[] Render(Instrument instrument, int block)
    {
        var voice = new Voice();
        voice.Start(instrument, 440, 0.5, 1, 1.5f, 7);
        voice.Delay = 100;
        var samples = new float[ISoundSource.SampleRate];
        for (var at = 0; at < samples.Length; at += block)
        {
            voice.Render(samples.AsSpan(at, Math.Min(block, samples.Length - at)), 1, 1);
        }

        return samples;
    }
}

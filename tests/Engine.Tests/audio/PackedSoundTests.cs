/*
 * Checks PackedSound by packing float renders and reading the samples back through its indexer:
 * the error may not exceed a 32767th of the loudness, and one sample that is not finite silences
 * the whole sound.
 */
using Lanternfall.Engine.Audio;

namespace Lanternfall.Engine.Tests.Audio;

public sealed class PackedSoundTests
{
    [Theory]
    [InlineData(0.001f)]
    [InlineData(0.7f)]
    [InlineData(2.5f)]
    public void A_sound_comes_back_within_a_step_of_its_loudest_sample_however_loud_it_is(float loudest)
    {
        var render = Enumerable.Range(0, 4000).Select(i => loudest * MathF.Sin(i * 0.05f) * MathF.Exp(-i / 2000f)).ToArray();

        var packed = PackedSound.From(render);

        // At a loudness of 0.7 a step is 0.7 / 32767, about 0.00002, so the quiet tail is held to
        // the same absolute error as the peak.
        var step = loudest / short.MaxValue;
        Assert.All(Enumerable.Range(0, render.Length), i => Assert.InRange(packed[i] - render[i], -step, step));
        Assert.Equal(render.Max(), Enumerable.Range(0, render.Length).Max(i => packed[i]), loudest / 10000);
    }

    [Fact]
    public void Silence_and_a_render_gone_wrong_come_back_as_silence()
    {
        Assert.All(new[] { new float[100], [0.5f, float.NaN, 0.2f], [float.PositiveInfinity, 0.1f] }, render =>
        {
            var packed = PackedSound.From(render);
            Assert.All(Enumerable.Range(0, render.Length), i => Assert.Equal(0, packed[i]));
        });
    }
}

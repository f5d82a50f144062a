/*
 * Works out, once for an instrument, the numbers that would otherwise cost an exponential or a
 * division while it sounds: a fall over some seconds becomes a factor to multiply by on each
 * sample, and a time of 0 or less becomes the factor 0, an instant fall.
 */
namespace Lanternfall.Engine.Audio;

/// <summary>An instrument with its times turned into per-sample factors once.</summary>
internal sealed class Instrument
{
    public Instrument(InstrumentFile file)
    {
        File = file;
        AttackFrames = Math.Max(1, (int)(Math.Max(file.Attack, 0.002f) * SoundBank.Rate));
        DecayFactor = FactorFor(file.Decay);
        // The floor of 5 ms keeps a release from getting the factor 0 and ending at once.
        ReleaseFactor = FactorFor(Math.Max(file.Release, 0.005f));
        IndexFactor = FactorFor(file.IndexDecay);
        DropFactor = FactorFor(file.DropTime);
        // In semitones: a drop of 12 gives 1, a drop of 0 gives 0.
        DropRatio = MathF.Pow(2, file.Drop / 12) - 1;
        Quality = 1 / Math.Max(file.Band, 1);
    }

    public InstrumentFile File { get; }

    public int AttackFrames { get; }

    public float DecayFactor { get; }

    public float ReleaseFactor { get; }

    public float IndexFactor { get; }

    public float DropFactor { get; }

    public float DropRatio { get; }

    public float Quality { get; }

    // Falls by e in the given seconds.
    private static float FactorFor(float seconds) => seconds <= 0 ? 0 : MathF.Exp(-1 / (seconds * SoundBank.Rate));
}

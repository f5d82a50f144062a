using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Lanternfall.Engine.Audio;

/// <summary>
/// One sounding note: two sines, one bending the other, and a band of noise, under a lowpass and an envelope. The same voice
/// renders one-shots ahead of time and music and held sounds live, so it never allocates.
/// </summary>
internal sealed class Voice
{
    // Quieter than this, a released voice has faded out: stopping there is far below a click.
    private const float Silence = 1e-4f;
    private const float BendSteps = (float)(4294967296.0 / (2 * Math.PI));

    private Instrument instrument = null!;
    private double frequency;
    private uint phase;
    private uint modulatorPhase;
    // The modulator's reach, in the phase's own steps.
    private float bend;
    private float decay;
    private float drop;
    private float level;
    private float released;
    private int frame;
    private int releaseAt;
    private uint noise;
    private float low;
    private float band;
    private float smooth;
    private float smoothing;
    private float gain;

    public bool IsActive { get; private set; }

    /// <summary>Who plays it: a song and its layer, or a held sound.</summary>
    public int Owner { get; set; }

    public int Layer { get; set; }

    public float PanLeft { get; set; }

    public float PanRight { get; set; }

    /// <summary>Multiplies the pitch; a held sound bends it while it plays.</summary>
    public float Pitch { get; set; } = 1;

    /// <summary>Frames of silence before the note begins, so that it starts on its exact sample within a block.</summary>
    public int Delay { get; set; }

    public void Start(Instrument with, double hertz, double seconds, float loudness, float bright, uint seed)
    {
        instrument = with;
        frequency = hertz;
        phase = 0;
        modulatorPhase = 0;
        bend = with.File.Index * bright * BendSteps;
        decay = 1;
        drop = with.DropRatio;
        level = 0;
        released = 0;
        frame = 0;
        releaseAt = seconds >= int.MaxValue / (double)SoundBank.Rate ? int.MaxValue : Math.Max(1, (int)(seconds * SoundBank.Rate));
        noise = seed == 0 ? 0x9E3779B9u : seed * 0x9E3779B9u;
        low = band = smooth = 0;
        var cutoff = Math.Min(with.File.Cutoff * bright, SoundBank.Rate * 0.45f);
        smoothing = 1 - MathF.Exp(-2 * MathF.PI * cutoff / SoundBank.Rate);
        gain = loudness * with.File.Gain;
        Pitch = 1;
        Delay = 0;
        IsActive = true;
    }

    /// <summary>Lets go of the note: its release rings on from here.</summary>
    public void Release() => releaseAt = Math.Min(releaseAt, frame);

    public void Stop() => IsActive = false;

    /// <summary>Adds its output into <paramref name="mono"/>, with a gain that moves in a straight line from one end to the other.</summary>
    public void Render(Span<float> mono, float gainFrom, float gainTo)
    {
        var file = instrument.File;
        var start = Math.Min(Delay, mono.Length);
        Delay -= start;
        if (!IsActive || start == mono.Length)
        {
            return;
        }

        // Every field the loop touches is held in a local: written through this, each would go to memory and back every sample.
        var step = gainFrom == gainTo ? 0 : (gainTo - gainFrom) / mono.Length;
        var (sustain, tone, noiseLevel, ratio) = (file.Sustain, file.Tone, file.Noise, file.Ratio);
        var (dropFactor, indexFactor, decayFactor, releaseFactor) =
            (instrument.DropFactor, instrument.IndexFactor, instrument.DecayFactor, instrument.ReleaseFactor);
        var (attackFrames, perAttackFrame, quality) = (instrument.AttackFrames, 1f / instrument.AttackFrames, instrument.Quality);
        var bandFactor = 2 * MathF.Sin(MathF.PI * (float)Math.Min(frequency * Pitch * 1.5, SoundBank.Rate / 8.0) / SoundBank.Rate);
        var hertz = frequency * Pitch;
        var (drop, bend, decay, level, released) = (this.drop, this.bend, this.decay, this.level, this.released);
        var (phase, modulatorPhase, noise) = (this.phase, this.modulatorPhase, this.noise);
        var (low, band, smooth, smoothing, gain) = (this.low, this.band, this.smooth, this.smoothing, this.gain);
        var (frame, releaseAt) = (this.frame, this.releaseAt);
        var increment = Steps(hertz);
        var modulatorIncrement = Steps(hertz * ratio);
        var isActive = true;
        for (var i = start; i < mono.Length; i++)
        {
            if (drop != 0)
            {
                increment = Steps(hertz * (1 + drop));
                modulatorIncrement = Steps(hertz * (1 + drop) * ratio);
                drop *= dropFactor;

                // Far below any pitch an ear tells apart; left to fall, it would end in the slow arithmetic of denormals.
                drop = MathF.Abs(drop) < 1e-7f ? 0 : drop;
            }

            phase += increment;
            modulatorPhase += modulatorIncrement;
            var sample = 0f;
            if (tone != 0)
            {
                // A bend of under a millionth of a turn is below the table's own error.
                var bent = bend < 1e-6f * 4294967296f ? 0 : (uint)float.ConvertToIntegerNative<long>(bend * Sine.OfPhase(modulatorPhase));
                sample = tone * Sine.OfPhase(phase + bent);
                bend *= indexFactor;
            }

            if (noiseLevel > 0)
            {
                noise ^= noise << 13;
                noise ^= noise >> 17;
                noise ^= noise << 5;
                var white = (noise * (1f / uint.MaxValue * 2)) - 1;
                low += bandFactor * band;
                band += bandFactor * (white - low - (quality * band));
                sample += noiseLevel * band;
            }

            smooth += smoothing * (sample - smooth);

            if (frame < releaseAt)
            {
                decay *= decayFactor;
                var attack = frame < attackFrames ? (frame + 1f) * perAttackFrame : 1;
                level = attack * (sustain + ((1 - sustain) * decay));
                released = level;
            }
            else
            {
                released *= releaseFactor;
                level = released;
            }

            frame++;
            mono[i] += smooth * level * gain * (gainFrom + (step * i));
            if (level < Silence && (frame >= releaseAt || (sustain <= 0 && frame > attackFrames)))
            {
                isActive = false;
                break;
            }
        }

        (this.drop, this.bend, this.decay, this.level, this.released) = (drop, bend, decay, level, released);
        (this.phase, this.modulatorPhase, this.noise) = (phase, modulatorPhase, noise);
        (this.low, this.band, this.smooth) = (low, band, smooth);
        this.frame = frame;
        IsActive = isActive;
    }

    // A turn is the whole range of a uint, so that the phase wraps by itself; the long between lets a high pitch wrap too. The native
    // conversion spares the checks for overflow, which no pitch reaches.
    private static uint Steps(double hertz) => (uint)double.ConvertToIntegerNative<long>((hertz * (4294967296.0 / SoundBank.Rate)) + 0.5);
}

/// <summary>
/// The sine from a table. Two a sample for every voice made the library's sine most of what the sound cost; between the table's
/// steps a straight line is out by less than a millionth.
/// </summary>
internal static class Sine
{
    private const int Bits = 12;
    private const int Steps = 1 << Bits;
    private const float PerFraction = 1f / (1 << (32 - Bits));

    // Each step's value and its rise to the next, side by side: one look-up a sine.
    private static readonly float[] Table = [.. Enumerable.Range(0, Steps).SelectMany(step => (float[])[At(step), At(step + 1) - At(step)])];

    /// <summary>The sine of <paramref name="turns"/> whole turns, each of 2π.</summary>
    public static float OfTurns(float turns) => OfPhase((uint)(long)MathF.Round((turns - MathF.Floor(turns)) * 4294967296f));

    /// <summary>The sine of a phase that counts a whole turn as the range of a uint.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float OfPhase(uint phase)
    {
        // The shift leaves no index outside the table.
        ref var step = ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(Table), (nint)((phase >> (32 - Bits)) << 1));
        return step + (Unsafe.Add(ref step, 1) * ((phase & ((1u << (32 - Bits)) - 1)) * PerFraction));
    }

    private static float At(int step) => MathF.Sin(2 * MathF.PI * step / Steps);
}

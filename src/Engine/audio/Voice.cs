using System.Numerics;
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

    // The tones are made this many at a time, on the stack.
    private const int Chunk = 256;

    private const float LeastBend = 1e-6f * Sine.Turn;
    private const float BendSteps = Sine.Turn / (2 * MathF.PI);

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
        var start = Math.Min(Delay, mono.Length);
        Delay -= start;
        var step = gainFrom == gainTo ? 0 : (gainTo - gainFrom) / mono.Length;
        Span<float> tones = stackalloc float[Chunk];
        for (var at = start; at < mono.Length && IsActive; at += Chunk)
        {
            var part = tones[..Math.Min(Chunk, mono.Length - at)];
            Sound(part);
            Shape(mono.Slice(at, part.Length), part, gainFrom + (step * at), step);
        }
    }

    // A turn is the whole range of a uint, so that the phase wraps by itself; the long between lets a high pitch wrap too. The native
    // conversion spares the checks for overflow, which no pitch reaches.
    private static uint Steps(double hertz) => (uint)double.ConvertToIntegerNative<long>((hertz * (Sine.Turn / (double)SoundBank.Rate)) + 0.5);

    /// <summary>Writes the tone, the two sines alone, into <paramref name="tones"/>: apart from the rest, it runs many samples at once.</summary>
    private void Sound(Span<float> tones)
    {
        var (tone, ratio, dropFactor, indexFactor) = (instrument.File.Tone, instrument.File.Ratio, instrument.DropFactor, instrument.IndexFactor);
        if (tone == 0)
        {
            tones.Clear();
            return;
        }

        // Every field the loops touch is held in a local: written through this, each would go to memory and back every sample.
        var hertz = frequency * Pitch;
        var (phase, modulatorPhase, drop, bend) = (this.phase, this.modulatorPhase, this.drop, this.bend);
        var i = 0;
        for (; i < tones.Length && drop != 0; i++)
        {
            // A falling pitch moves every sample, one by one.
            phase += Steps(hertz * (1 + drop));
            modulatorPhase += Steps(hertz * (1 + drop) * ratio);
            drop *= dropFactor;

            // Far below any pitch an ear tells apart; left to fall, it would end in the slow arithmetic of denormals.
            drop = MathF.Abs(drop) < 1e-7f ? 0 : drop;
            tones[i] = tone * Bent(phase, modulatorPhase, bend);
            bend *= indexFactor;
        }

        var (increment, modulatorIncrement) = (Steps(hertz), Steps(hertz * ratio));
        var lanes = Vector<float>.Count;
        if (Vector.IsHardwareAccelerated && tones.Length - i >= lanes)
        {
            Span<float> powers = stackalloc float[lanes];
            var power = 1f;
            for (var lane = 0; lane < lanes; lane++)
            {
                // Each lane its own power of the factor, so that the bend fades as it would sample by sample.
                powers[lane] = power;
                power *= indexFactor;
            }

            var bends = new Vector<float>(powers) * (bend / Sine.Turn);
            var phases = new Vector<uint>(phase) + (Sine.Lanes * increment);
            var modulatorPhases = new Vector<uint>(modulatorPhase) + (Sine.Lanes * modulatorIncrement);
            var (stride, modulatorStride) = (new Vector<uint>(increment * (uint)lanes), new Vector<uint>(modulatorIncrement * (uint)lanes));
            var from = i;
            for (; i + lanes <= tones.Length; i += lanes)
            {
                var turns = Sine.Turns(phases);
                if (bend >= LeastBend)
                {
                    turns = Sine.Wrapped(turns + (bends * Sine.Of(Sine.Turns(modulatorPhases))));
                }

                (Sine.Of(turns) * tone).CopyTo(tones[i..]);
                (phases, modulatorPhases) = (phases + stride, modulatorPhases + modulatorStride);
                bends *= power;
                bend *= power;
            }

            phase += increment * (uint)(i - from);
            modulatorPhase += modulatorIncrement * (uint)(i - from);
        }

        for (; i < tones.Length; i++)
        {
            phase += increment;
            modulatorPhase += modulatorIncrement;
            tones[i] = tone * Bent(phase, modulatorPhase, bend);
            bend *= indexFactor;
        }

        (this.phase, this.modulatorPhase, this.drop, this.bend) = (phase, modulatorPhase, drop, bend);
    }

    /// <summary>The carrier bent by the modulator. A bend of under a millionth of a turn is below the sine's own error.</summary>
    private static float Bent(uint phase, uint modulatorPhase, float bend) =>
        Sine.OfPhase(bend < LeastBend ? phase : phase + (uint)float.ConvertToIntegerNative<long>(bend * Sine.OfPhase(modulatorPhase)));

    /// <summary>Adds the noise, the lowpass and the envelope to the tones, and the whole into <paramref name="mono"/>.</summary>
    private void Shape(Span<float> mono, ReadOnlySpan<float> tones, float gainFrom, float step)
    {
        var file = instrument.File;
        var (sustain, noiseLevel) = (file.Sustain, file.Noise);
        var (decayFactor, releaseFactor) = (instrument.DecayFactor, instrument.ReleaseFactor);
        var (attackFrames, perAttackFrame, quality) = (instrument.AttackFrames, 1f / instrument.AttackFrames, instrument.Quality);
        var bandFactor = 2 * MathF.Sin(MathF.PI * (float)Math.Min(frequency * Pitch * 1.5, SoundBank.Rate / 8.0) / SoundBank.Rate);
        var (decay, level, released, noise) = (this.decay, this.level, this.released, this.noise);
        var (low, band, smooth, smoothing, gain) = (this.low, this.band, this.smooth, this.smoothing, this.gain);
        var (frame, releaseAt) = (this.frame, this.releaseAt);

        // Both filters with their terms gathered, so that each sample waits on fewer steps of the one before: the band's new low
        // folded into its own factor, and the lowpass's step towards the sample as what it keeps and what it takes.
        var bandKeep = 1 - (bandFactor * bandFactor) - (bandFactor * quality);
        var smoothKeep = 1 - smoothing;
        for (var i = 0; i < mono.Length; i++)
        {
            var sample = tones[i];
            if (noiseLevel > 0)
            {
                noise ^= noise << 13;
                noise ^= noise >> 17;
                noise ^= noise << 5;
                var white = (noise * (1f / uint.MaxValue * 2)) - 1;
                (low, band) = (low + (bandFactor * band), (bandKeep * band) + (bandFactor * (white - low)));
                sample += noiseLevel * band;
            }

            smooth = (smoothKeep * smooth) + (smoothing * sample);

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
                IsActive = false;
                break;
            }
        }

        (this.decay, this.level, this.released, this.noise) = (decay, level, released, noise);
        (this.low, this.band, this.smooth) = (low, band, smooth);
        this.frame = frame;
    }
}

/// <summary>
/// The sine from a table one at a time, or from its series many at once. Two a sample for every voice made the library's sine most
/// of what the sound cost; between the table's steps a straight line is out by less than a millionth.
/// </summary>
internal static class Sine
{
    private const int Bits = 12;
    private const int Steps = 1 << Bits;
    private const float PerFraction = 1f / (1 << (32 - Bits));

    /// <summary>A whole turn in a phase's steps.</summary>
    public const float Turn = 4294967296f;

    // Each step's value and its rise to the next, side by side: one look-up a sine.
    private static readonly float[] Table = [.. Enumerable.Range(0, Steps).SelectMany(step => (float[])[At(step), At(step + 1) - At(step)])];

    /// <summary>1, 2, 3 and on, one a lane.</summary>
    public static Vector<uint> Lanes { get; } = new([.. Enumerable.Range(1, Vector<uint>.Count).Select(lane => (uint)lane)]);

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

    /// <summary>
    /// The sines of many turns at once, each from -½ to ½, by the sine's own series: folded to a quarter turn, its terms up to the
    /// eleventh power leave it out by less than a ten-millionth.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector<float> Of(Vector<float> turns)
    {
        var half = new Vector<float>(0.5f);
        var quarter = new Vector<float>(0.25f);
        var folded = Vector.ConditionalSelect(Vector.GreaterThan(turns, quarter), half - turns, turns);
        folded = Vector.ConditionalSelect(Vector.LessThan(folded, -quarter), -half - folded, folded);
        var square = folded * folded;
        var sum = new Vector<float>(-15.094642577f);
        sum = (sum * square) + new Vector<float>(42.058693944f);
        sum = (sum * square) + new Vector<float>(-76.705859753f);
        sum = (sum * square) + new Vector<float>(81.605249276f);
        sum = (sum * square) + new Vector<float>(-41.341702240f);
        sum = (sum * square) + new Vector<float>(6.283185307f);
        return sum * folded;
    }

    /// <summary>Phases as turns from -½ to ½.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector<float> Turns(Vector<uint> phases) => Vector.ConvertToSingle(phases.As<uint, int>()) * (1 / Turn);

    /// <summary>Turns brought back to -½ to ½.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector<float> Wrapped(Vector<float> turns) => turns - Vector.Floor(turns + new Vector<float>(0.5f));

    private static float At(int step) => MathF.Sin(2 * MathF.PI * step / Steps);
}

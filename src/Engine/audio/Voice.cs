namespace Lanternfall.Engine.Audio;

/// <summary>
/// One sounding note: two sines, one bending the other, and a band of noise, under a lowpass and an envelope. The same voice
/// renders one-shots ahead of time and music and held sounds live, so it never allocates.
/// </summary>
internal sealed class Voice
{
    // Quieter than this, a released voice has faded out: stopping there is far below a click.
    private const float Silence = 1e-4f;
    private const double Tau = 2 * Math.PI;

    private Instrument instrument = null!;
    private double frequency;
    private double phase;
    private double modulatorPhase;
    private float index;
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
        index = with.File.Index * bright;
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
        var step = gainFrom == gainTo ? 0 : (gainTo - gainFrom) / mono.Length;
        var sustain = file.Sustain;
        var bandFactor = 2 * MathF.Sin(MathF.PI * (float)Math.Min(frequency * Pitch * 1.5, SoundBank.Rate / 8.0) / SoundBank.Rate);
        for (var i = start; i < mono.Length && IsActive; i++)
        {
            var hertz = frequency * Pitch * (1 + drop);
            drop *= instrument.DropFactor;
            phase += hertz / SoundBank.Rate;
            phase -= Math.Floor(phase);
            modulatorPhase += hertz * file.Ratio / SoundBank.Rate;
            modulatorPhase -= Math.Floor(modulatorPhase);
            var tone = Sine.OfTurns((float)phase + (index / (float)Tau * Sine.OfTurns((float)modulatorPhase)));
            index *= instrument.IndexFactor;

            var sample = file.Tone * tone;
            if (file.Noise > 0)
            {
                noise ^= noise << 13;
                noise ^= noise >> 17;
                noise ^= noise << 5;
                var white = (noise * (1f / uint.MaxValue * 2)) - 1;
                low += bandFactor * band;
                band += bandFactor * (white - low - (instrument.Quality * band));
                sample += file.Noise * band;
            }

            smooth += smoothing * (sample - smooth);

            if (frame < releaseAt)
            {
                decay *= instrument.DecayFactor;
                var attack = frame < instrument.AttackFrames ? (frame + 1f) / instrument.AttackFrames : 1;
                level = attack * (sustain + ((1 - sustain) * decay));
                released = level;
            }
            else
            {
                released *= instrument.ReleaseFactor;
                level = released;
            }

            frame++;
            mono[i] += smooth * level * gain * (gainFrom + (step * i));
            if (level < Silence && (frame >= releaseAt || (sustain <= 0 && frame > instrument.AttackFrames)))
            {
                IsActive = false;
            }
        }
    }
}

/// <summary>
/// The sine from a table. Two a sample for every voice made the library's sine most of what the sound cost; between the table's
/// steps a straight line is out by less than a millionth.
/// </summary>
internal static class Sine
{
    private const int Steps = 4096;

    private static readonly float[] Table = [.. Enumerable.Range(0, Steps + 1).Select(step => MathF.Sin(2 * MathF.PI * step / Steps))];

    /// <summary>The sine of <paramref name="turns"/> whole turns, each of 2π.</summary>
    public static float OfTurns(float turns)
    {
        var at = turns * Steps;
        var whole = MathF.Floor(at);
        var step = (int)whole & (Steps - 1);
        return Table[step] + ((Table[step + 1] - Table[step]) * (at - whole));
    }
}

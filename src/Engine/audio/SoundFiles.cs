namespace Lanternfall.Engine.Audio;

// The shapes of the files in a sound folder, as written. SoundBank turns them into what the mixer plays.

internal sealed class MixFile
{
    /// <summary>A note name such as "D": every note must be in this key's scale.</summary>
    public string Key { get; init; } = "C";

    public string Scale { get; init; } = "major";

    /// <summary>Each parameter that may be set, with its value until it is.</summary>
    public Dictionary<string, float> Parameters { get; init; } = [];

    public Dictionary<string, BusFile> Buses { get; init; } = [];

    /// <summary>Each state group's values in order; the first is the default.</summary>
    public Dictionary<string, string[]> States { get; init; } = [];

    public MusicFile? Music { get; init; }
}

internal sealed class BusFile
{
    public string? Parameter { get; init; }

    /// <summary>The parameter's value at which the bus plays at <see cref="Gain"/>.</summary>
    public float Full { get; init; } = 100;

    public float Gain { get; init; } = 1;

    public EchoFile? Echo { get; init; }
}

/// <summary>A soft repeat that bounces between the two sides, darker each time, to give dry voices a room to ring in.</summary>
internal sealed class EchoFile
{
    public float Seconds { get; init; } = 0.3f;

    /// <summary>How much of each repeat comes back again; below 1.</summary>
    public float Feedback { get; init; } = 0.3f;

    public float Mix { get; init; } = 0.25f;

    /// <summary>The repeats lose what lies above this.</summary>
    public float Cutoff { get; init; } = 3000;
}

internal sealed class MusicFile
{
    /// <summary>The state group whose value names the song, one file in music/ each.</summary>
    public string Stage { get; init; } = "";

    public string Bus { get; init; } = "music";

    /// <summary>Seconds for one song to fade out when another takes over or the music stops.</summary>
    public float Fade { get; init; } = 1.5f;
}

internal sealed class InstrumentFile
{
    /// <summary>The modulator's frequency as a multiple of the note's: whole numbers ring, others sound like metal or glass.</summary>
    public float Ratio { get; init; } = 1;

    /// <summary>How far the modulator bends the tone at the start; 0 is a pure sine.</summary>
    public float Index { get; init; }

    /// <summary>Seconds for the index to fall to a third: the tone mellows as it rings.</summary>
    public float IndexDecay { get; init; } = 0.2f;

    public float Attack { get; init; } = 0.005f;

    /// <summary>Seconds for the level to fall to a third of the way to <see cref="Sustain"/>.</summary>
    public float Decay { get; init; } = 0.3f;

    public float Sustain { get; init; }

    public float Release { get; init; } = 0.1f;

    public float Tone { get; init; } = 1;

    /// <summary>Noise through a band around the note, for breath and wood.</summary>
    public float Noise { get; init; }

    /// <summary>The noise band's width as a quality: higher is narrower and more like a pitch.</summary>
    public float Band { get; init; } = 2;

    /// <summary>Semitones above the note that a voice starts at and falls from, as a struck wood block does.</summary>
    public float Drop { get; init; }

    public float DropTime { get; init; } = 0.01f;

    public float Cutoff { get; init; } = 9000;

    public float Gain { get; init; } = 1;
}

internal sealed class EffectsFile
{
    public Dictionary<string, RecipeFile> Recipes { get; init; } = [];

    public Dictionary<string, EventFile> Events { get; init; } = [];
}

internal sealed class RecipeFile
{
    public List<NoteFile> Notes { get; init; } = [];
}

internal sealed class NoteFile
{
    public string Instrument { get; init; } = "";

    public string Note { get; init; } = "";

    /// <summary>Seconds from the start of the sound.</summary>
    public float At { get; init; }

    /// <summary>Seconds until the note is let go; its release rings on.</summary>
    public float Length { get; init; } = 0.1f;

    public float Gain { get; init; } = 1;
}

internal sealed class EventFile
{
    public string? Recipe { get; init; }

    /// <summary>"Play" or "Stop": the event starts or stops the music instead of playing a recipe.</summary>
    public string? Music { get; init; }

    /// <summary>Steps along the key's scale, so a shared recipe stays in the key.</summary>
    public int Transpose { get; init; }

    public float Gain { get; init; } = 1;

    public float Pan { get; init; }

    /// <summary>Semitones up or down by chance on each play, so that a sound heard often does not drone.</summary>
    public float Vary { get; init; }

    /// <summary>How many of this event sound at once; a post beyond it is not played.</summary>
    public int Limit { get; init; } = 4;

    public string Bus { get; init; } = "sfx";

    public FollowFile? Follow { get; init; }
}

/// <summary>A sound held and shaped while it plays by a parameter, released when the parameter falls back to 0.</summary>
internal sealed class FollowFile
{
    public string Parameter { get; init; } = "";

    public float Full { get; init; } = 100;

    /// <summary>Semitones the pitch climbs as the parameter goes from 0 to full.</summary>
    public float Rise { get; init; }

    /// <summary>The level at 0, against 1 at full.</summary>
    public float Quiet { get; init; } = 0.3f;

    /// <summary>Seconds after which it lets go regardless.</summary>
    public float Hold { get; init; } = 8;
}

internal sealed class SongFile
{
    public float Tempo { get; init; } = 90;

    /// <summary>The loop's length. Each layer's pattern repeats to fill it.</summary>
    public float Beats { get; init; } = 16;

    public List<ChangeFile> Changes { get; init; } = [];

    public List<LayerFile> Layers { get; init; } = [];
}

internal sealed class ChangeFile
{
    public string When { get; init; } = "";

    public float Speed { get; init; } = 1;

    /// <summary>Multiplies the brightness of every note started while it holds.</summary>
    public float Bright { get; init; } = 1;
}

internal sealed class LayerFile
{
    public string Instrument { get; init; } = "";

    /// <summary>Beats per token of the pattern.</summary>
    public float Step { get; init; } = 1;

    public float Gain { get; init; } = 1;

    public float Pan { get; init; }

    /// <summary>Part of a step that a held note sounds before it is let go.</summary>
    public float Legato { get; init; } = 1;

    /// <summary>"group=value" or "group>=value" (in the group's order): the layer sounds only then.</summary>
    public string? When { get; init; }

    /// <summary>Tokens a step each: a note such as "F#4", a chord "D4+A4", "." for a rest, "-" to hold on; "|" is ignored.</summary>
    public string Pattern { get; init; } = "";
}

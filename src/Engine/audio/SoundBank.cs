/*
 * Turns a folder of JSON into checked tables that refer to each other by array position instead of
 * by name. Load runs the steps in order: ReadMix fills the key, parameters, state groups and
 * buses, then instruments are built, then ReadEffects and ReadSong resolve their names against
 * those tables. Notes pass through Midi, which holds them to the key, and end as frequencies. A
 * broken rule surfaces as an InvalidDataException, and Within puts the place in front of its
 * message as it climbs. The smaller types below carry the result: events with their notes, songs
 * with layers and changes, and a compact form for rendered samples.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Threading;

namespace Lanternfall.Engine.Audio;

/// <summary>
/// A sound folder, read and checked: mix.json (key, parameters, buses, states), instruments.json, effects.json (recipes and the
/// events that play them) and music/&lt;stage&gt;.json, one song for each value of the music's stage group.
/// </summary>
public sealed class SoundBank
{
    internal const int Rate = ISoundSource.SampleRate;

    private static readonly JsonSerializerOptions Strict = new()
    {
        // A misspelt member would quietly fall back to its default.
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>
    /// Semitones above the key note, ascending from 0 and below 12. Transposed counts positions in
    /// these arrays, so their order matters.
    /// </summary>
    private static readonly Dictionary<string, int[]> Scales = new()
    {
        ["major"] = [0, 2, 4, 5, 7, 9, 11],
        ["pentatonic"] = [0, 2, 4, 7, 9],
        ["minor"] = [0, 2, 3, 5, 7, 8, 10],
    };

    /// <summary>
    /// Semitones above C. Only capital letters are keys, so "c4" is refused as no note.
    /// </summary>
    private static readonly Dictionary<char, int> Letters = new() { ['C'] = 0, ['D'] = 2, ['E'] = 4, ['F'] = 5, ['G'] = 7, ['A'] = 9, ['B'] = 11 };

    /// <summary>
    /// These three maps give each name its position in Events, ParameterDefaults and StateValues.
    /// Entries are only added, never removed, so the count before an insertion is the next free
    /// position.
    /// </summary>
    private readonly Dictionary<string, int> eventIndex = [];
    private readonly Dictionary<string, int> parameterIndex = [];
    private readonly Dictionary<string, int> groupIndex = [];
    private readonly Dictionary<string, Instrument> instruments = [];
    /// <summary>
    /// The key note as 0 to 11 semitones above C. Together with the scale it must be set by ReadMix
    /// before Midi or Transposed runs.
    /// </summary>
    private int keyClass;
    private int[] scale = [];

    private SoundBank()
    {
    }

    public IReadOnlyCollection<string> EventNames => eventIndex.Keys;

    /// <summary>The values of the state group that picks the song, each naming one.</summary>
    public IReadOnlyList<string> SongNames => [.. Songs.Select(song => song.Name)];

    internal SoundEvent[] Events { get; private set; } = [];

    internal float[] ParameterDefaults { get; private set; } = [];

    /// <summary>
    /// Indexed by group, then by value. The order of values within a group is the order that
    /// "group&gt;=value" conditions compare by.
    /// </summary>
    internal string[][] StateValues { get; private set; } = [];

    internal Bus[] Buses { get; private set; } = [];

    internal Song[] Songs { get; private set; } = [];

    /// <summary>
    /// Position of the group that picks the song, or -1 when the mix has no Music. In that case
    /// Songs stays empty and MusicBus keeps 0, which is also a valid bus position, so test this
    /// one.
    /// </summary>
    internal int StageGroup { get; private set; } = -1;

    internal int MusicBus { get; private set; }

    internal float MusicFade { get; private set; } = 1.5f;

    /// <summary>Reads a sound folder whole, or throws <see cref="InvalidDataException"/> naming the file and the fault.</summary>
    public static SoundBank Load(string folder)
    {
        // The order below is binding: effects and songs look up buses, parameters, scale and
        // instruments, and a lookup made too early would report a good name as missing.
        var bank = new SoundBank();
        var mix = Read<MixFile>(folder, "mix.json");
        Within("mix.json", () => bank.ReadMix(mix));
        var instruments = Read<Dictionary<string, InstrumentFile>>(folder, "instruments.json");
        foreach (var (name, instrument) in instruments)
        {
            bank.instruments[name] = new Instrument(instrument);
        }

        var effects = Read<EffectsFile>(folder, "effects.json");
        Within("effects.json", () => bank.ReadEffects(effects));
        if (mix.Music is { } music)
        {
            // Songs are built in the order of the stage group's values, so a value's position in
            // that group is also the position of its song.
            bank.Songs = [.. bank.StateValues[bank.StageGroup].Select(stage =>
            {
                var file = Path.Combine("music", stage + ".json");
                var song = Read<SongFile>(folder, file);
                // Only the parsing is wrapped, because Read already puts the file name in its own
                // messages and it would otherwise appear twice.
                return Within(file, () => bank.ReadSong(stage, song));
            })];
            bank.MusicFade = music.Fade;
        }

        return bank;
    }

    /// <summary>
    /// Ask this before IsMusicCommand or HeldBy, which index the map directly and throw on an
    /// unknown name.
    /// </summary>
    public bool HasEvent(string name) => eventIndex.ContainsKey(name);

    public bool HasParameter(string name) => parameterIndex.ContainsKey(name);

    /// <summary>True for an event that starts or stops the music rather than sounding itself.</summary>
    public bool IsMusicCommand(string name) => Events[eventIndex[name]].Music != MusicCommand.None;

    /// <summary>The parameter that holds and shapes an event while it plays, or null for one that plays through by itself.</summary>
    public string? HeldBy(string name) => Events[eventIndex[name]].Follow is { } follow
        ? parameterIndex.First(parameter => parameter.Value == follow.Parameter).Key
        : null;

    public bool HasState(string group, string value) => groupIndex.TryGetValue(group, out var index) && StateValues[index].Contains(value);

    /// <summary>Seconds of one pass of a song at its own tempo.</summary>
    public double LoopSeconds(string song) => Songs.Single(each => each.Name == song).LoopSeconds;

    internal int EventOf(string name) => eventIndex.GetValueOrDefault(name, -1);

    internal int ParameterOf(string name) => parameterIndex.GetValueOrDefault(name, -1);

    /// <summary>
    /// An unknown group gives (-1, -1), while a known group with an unknown value gives its
    /// position and -1. Callers must therefore check both numbers.
    /// </summary>
    internal (int Group, int Value) StateOf(string group, string value) =>
        groupIndex.TryGetValue(group, out var index) ? (index, Array.IndexOf(StateValues[index], value)) : (-1, -1);

    private static T Read<T>(string folder, string file)
    {
        var path = Path.Combine(folder, file);
        try
        {
            // A file holding just the JSON literal null deserializes to null and is refused here.
            // That exception is neither a JsonException nor an IOException, so it passes the
            // catches below with its message unchanged.
            return JsonSerializer.Deserialize<T>(File.ReadAllText(path), Strict) ?? throw new InvalidDataException($"{file}: is empty");
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{file}: {error.Message}", error);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"{file}: {error.Message}", error);
        }
    }

    private static void Within(string place, Action read) => Within(place, () =>
    {
        read();
        return 0;
    });

    /// <summary>
    /// Each level adds its place in front, so nested calls spell out a path, as in: effects.json:
    /// Recipes/hit/0: "H" is no note. Other exception types pass through without a place.
    /// </summary>
    private static T Within<T>(string place, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (InvalidDataException error)
        {
            throw new InvalidDataException($"{place}: {error.Message}", error);
        }
    }

    /// <summary>
    /// The compiler learns nothing about nulls from this call, which is why callers put "!" on
    /// values they have just checked. The fault text is built even when the check holds.
    /// </summary>
    private static void Require(bool holds, string fault)
    {
        if (!holds)
        {
            throw new InvalidDataException(fault);
        }
    }

    /// <summary>
    /// Parameters come before buses, since ParameterFor needs their index, and buses and groups
    /// come before Music, which looks up both.
    /// </summary>
    private void ReadMix(MixFile mix)
    {
        Require(Scales.TryGetValue(mix.Scale, out var steps), $"no such scale \"{mix.Scale}\"");
        scale = steps!;
        keyClass = PitchClass(mix.Key);
        ParameterDefaults = [.. mix.Parameters.Values];
        foreach (var name in mix.Parameters.Keys)
        {
            // The right side is evaluated before the entry is added, so the first name gets 0.
            // Keys and Values enumerate in the same order, which keeps these positions in step
            // with ParameterDefaults.
            parameterIndex[name] = parameterIndex.Count;
        }

        foreach (var (name, values) in mix.States)
        {
            // Distinct values give each name one position; with a repeat, Array.IndexOf would find
            // just the first.
            Require(values.Length > 0 && values.Distinct().Count() == values.Length, $"States/{name}: needs distinct values");
            groupIndex[name] = groupIndex.Count;
        }

        StateValues = [.. mix.States.Values];
        Buses = [.. mix.Buses.Select(bus =>
        {
            var echo = bus.Value.Echo;
            // A feedback of 1 or more would keep the echo from ever dying away.
            Require(echo is null || (echo.Seconds is > 0 and <= 2 && echo.Feedback is >= 0 and < 1), $"Buses/{bus.Key}: an echo needs 0 to 2 seconds and a feedback below 1");
            return new Bus(bus.Key, ParameterFor(bus.Value.Parameter, $"Buses/{bus.Key}"), bus.Value.Full, bus.Value.Gain, echo);
        })];
        if (mix.Music is { } music)
        {
            Require(groupIndex.TryGetValue(music.Stage, out var stage), $"Music: no state group \"{music.Stage}\"");
            StageGroup = stage;
            MusicBus = BusOf(music.Bus, "Music");
        }
    }

    private void ReadEffects(EffectsFile effects)
    {
        var recipes = new Dictionary<string, RecipeFile>(effects.Recipes);
        var events = new List<SoundEvent>();
        foreach (var (name, entry) in effects.Events)
        {
            var at = $"Events/{name}";
            Require(entry.Limit >= 1, $"{at}: Limit must be at least 1");
            // The two null tests must differ, so an entry with neither is refused as well as one
            // with both.
            Require((entry.Recipe is null) != (entry.Music is null), $"{at}: needs a Recipe or a Music command, not both");
            var sound = new SoundEvent(name)
            {
                Gain = entry.Gain,
                Pan = entry.Pan,
                Vary = entry.Vary,
                Limit = entry.Limit,
                Bus = BusOf(entry.Bus, at),
            };
            if (entry.Music is { } command)
            {
                Require(command is "Play" or "Stop", $"{at}: Music is \"Play\" or \"Stop\"");
                sound.Music = command == "Play" ? MusicCommand.Play : MusicCommand.Stop;
            }
            else
            {
                Require(recipes.TryGetValue(entry.Recipe!, out var recipe), $"{at}: no recipe \"{entry.Recipe}\"");
                Require(recipe!.Notes.Count > 0, $"Recipes/{entry.Recipe}: has no notes");
                // Notes are worked out anew for each event, since events may share a recipe and
                // transpose it differently. The transposition is counted in scale steps, not
                // semitones. A recipe that no event uses is not checked.
                sound.Notes = [.. recipe.Notes.Select((note, index) => Within($"Recipes/{entry.Recipe}/{index}", () => new RecipeNote(
                    InstrumentOf(note.Instrument),
                    Frequency(Transposed(Midi(note.Note), entry.Transpose)),
                    note.At,
                    note.Length,
                    note.Gain)))];
                if (entry.Follow is { } follow)
                {
                    sound.Follow = new Follow(ParameterFor(follow.Parameter, at), follow.Full, follow.Rise, follow.Quiet, follow.Hold);
                }
            }

            // Taken before the Add, so the count is the position this event is about to get.
            eventIndex[name] = events.Count;
            events.Add(sound);
        }

        Events = [.. events];
    }

    /// <summary>
    /// Layers and notes are gathered in two lists shared by all layers of the song; each note keeps
    /// the position of its layer.
    /// </summary>
    private Song ReadSong(string name, SongFile file)
    {
        Require(file.Tempo > 0 && file.Beats > 0, "Tempo and Beats must be above 0");
        var layers = new List<Layer>();
        var notes = new List<SongNote>();
        foreach (var (layer, index) in file.Layers.Select((layer, index) => (layer, index)))
        {
            Within($"Layers/{index}", () => ReadLayer(file, layer, index, layers, notes));
        }

        var changes = file.Changes.Select((change, index) => Within($"Changes/{index}", () => new Change(ConditionOf(change.When), change.Speed, change.Bright)));
        // OrderBy is stable, so notes on the same beat keep the order in which the layers were
        // read. Spreading the changes here also runs their checks, while Load's Within can still
        // add the file name.
        return new Song(name, file.Tempo, file.Beats, [.. notes.OrderBy(note => note.Beat)], [.. layers], [.. changes]);
    }

    /// <summary>
    /// Unrolls a pattern over the whole song. With a Step of 0.5, "C4 - . E4" puts C4 at beat 0 for
    /// two steps (1 beat, times Legato) and E4 at beat 1.5 for one. Bar signs split like spaces and
    /// carry no time.
    /// </summary>
    private void ReadLayer(SongFile file, LayerFile layer, int index, List<Layer> layers, List<SongNote> notes)
    {
        var tokens = layer.Pattern.Split((char[])[' ', '\t', '\n', '\r', '|'], StringSplitOptions.RemoveEmptyEntries);
        Require(tokens.Length > 0 && layer.Step > 0, "needs a Pattern and a Step above 0");
        var repeats = file.Beats / (tokens.Length * layer.Step);
        // Eight steps of 0.5 make 4 beats, so a song of 16 beats takes 4 passes. The tolerance is
        // for steps that a float can't hold exactly.
        Require(
            repeats >= 1 && Math.Abs(repeats - MathF.Round(repeats)) < 1e-4,
            $"{tokens.Length} steps of {layer.Step} beats do not fill {file.Beats} beats a whole number of times");
        layers.Add(new Layer(InstrumentOf(layer.Instrument), layer.Gain, layer.Pan, layer.When is null ? null : ConditionOf(layer.When)));
        for (var pass = 0; pass < (int)MathF.Round(repeats); pass++)
        {
            for (var step = 0; step < tokens.Length; step++)
            {
                if (tokens[step] is "." or "-")
                {
                    // A hold belongs to a token before it, and notes do not carry over from one
                    // pass to the next. A "-" after a "." merely lengthens the rest.
                    Require(step > 0 || tokens[step] == ".", "cannot start by holding");
                    continue;
                }

                var held = 1;
                while (step + held < tokens.Length && tokens[step + held] == "-")
                {
                    held++;
                }

                foreach (var pitch in tokens[step].Split('+'))
                {
                    // Multiplied out from the step count rather than summed, so rounding does not
                    // build up over a long song.
                    var beat = ((pass * tokens.Length) + step) * (double)layer.Step;
                    // Notes joined by "+" share beat and length, but each gets its own seed. Seeds
                    // count from 1 across the song's layers and are given before the sort by beat.
                    notes.Add(new SongNote(beat, held * layer.Step * layer.Legato, index, Frequency(Midi(pitch)), (uint)(notes.Count + 1)));
                }
            }
        }
    }

    private Condition ConditionOf(string text)
    {
        // Tested first because ">=" contains "=": splitting "stage>=boss" at "=" would leave
        // "stage>" as the group.
        var atLeast = text.Contains(">=", StringComparison.Ordinal);
        var parts = text.Split(atLeast ? ">=" : "=");
        Require(parts.Length == 2, $"\"{text}\" is not group=value or group>=value");
        var (group, value) = StateOf(parts[0].Trim(), parts[1].Trim());
        Require(group >= 0 && value >= 0, $"no state \"{text}\"");
        return new Condition(group, value, atLeast);
    }

    private int ParameterFor(string? name, string at)
    {
        Require(name is not null && parameterIndex.ContainsKey(name), $"{at}: no parameter \"{name}\"");
        return parameterIndex[name!];
    }

    /// <summary>
    /// Searches Buses itself, so it works only once ReadMix has assigned that array.
    /// </summary>
    private int BusOf(string name, string at)
    {
        var index = Array.FindIndex(Buses, bus => bus.Name == name);
        Require(index >= 0, $"{at}: no bus \"{name}\"");
        return index;
    }

    private Instrument InstrumentOf(string name)
    {
        Require(instruments.TryGetValue(name, out var instrument), $"no instrument \"{name}\"");
        return instrument!;
    }

    private static int PitchClass(string name)
    {
        Require(name.Length is 1 or 2 && Letters.TryGetValue(name[0], out _), $"\"{name}\" is no note");
        var accidental = name.Length == 2 ? name[1] switch
        {
            '#' => 1,
            'b' => -1,
            _ => throw new InvalidDataException($"\"{name}\" is no note"),
        } : 0;
        // Adding 12 keeps the remainder from going negative: "Cb" gives 0 - 1 + 12 = 11.
        return (Letters[name[0]] + accidental + 12) % 12;
    }

    /// <summary>A note such as "F#4" as a MIDI number, refused unless it lies in the key.</summary>
    private int Midi(string note)
    {
        var split = note.IndexOfAny("0123456789".ToCharArray(), 1);
        Require(split > 0 && int.TryParse(note[split..], NumberStyles.Integer, CultureInfo.InvariantCulture, out _), $"\"{note}\" is no note");
        // "F#4" splits at the digit into 6 and 4, giving 6 + 12 * 5 = 66; C4 is 60.
        var midi = PitchClass(note[..split]) + (12 * (int.Parse(note[split..], CultureInfo.InvariantCulture) + 1));
        // The remainder in C# keeps the sign of its left side, so it is taken twice to stay within
        // 0 to 11.
        Require(scale.Contains(((midi - keyClass) % 12 + 12) % 12), $"{note} is out of the key");
        return midi;
    }

    /// <summary>
    /// Moves a note by scale steps. In C major, E4 (64) has offset 4 and degree 2: two steps up
    /// give degree 4, so 64 - 4 + 7 = 67, or G4. Three down give degree -1, so octave -1 and
    /// scale[6], and 64 - 4 + 11 - 12 = 59, or B3. The note must be in the key, as Midi ensures, or
    /// IndexOf would return -1.
    /// </summary>
    private int Transposed(int midi, int steps)
    {
        var offset = ((midi - keyClass) % 12 + 12) % 12;
        var degree = Array.IndexOf(scale, offset) + steps;
        // Rounds down, where integer division would round toward zero and leave a negative index
        // for steps below the key note.
        var octaves = (int)Math.Floor(degree / (double)scale.Length);
        return midi - offset + scale[degree - (octaves * scale.Length)] + (12 * octaves);
    }

    /// <summary>
    /// Note 69, A4, is 440 Hz, and every 12 notes double it: 57 gives 220.
    /// </summary>
    private static double Frequency(int midi) => 440 * Math.Pow(2, (midi - 69) / 12.0);
}

internal enum MusicCommand
{
    None,
    Play,
    Stop,
}

internal sealed record Bus(string Name, int Parameter, float Full, float Gain, EchoFile? Echo);

internal sealed record Follow(int Parameter, float Full, float Rise, float Quiet, float Hold);

internal readonly record struct RecipeNote(Instrument Instrument, double Frequency, float At, float Length, float Gain);

/// <summary>
/// A rendered one-shot, kept as 16-bit steps of its own loudest sample: half of what floats take, and at 96 dB below the sound
/// itself the rounding is out of hearing. Sums of notes may pass 1, so the scale comes from the sound, not from full scale.
/// </summary>
internal sealed class PackedSound
{
    private const float Steps = short.MaxValue;

    private PackedSound(short[] samples, float scale) => (Samples, Scale) = (samples, scale);

    public short[] Samples { get; }

    /// <summary>What one step is worth.</summary>
    public float Scale { get; }

    public static PackedSound From(ReadOnlySpan<float> samples)
    {
        var peak = SoundMeasure.Peak(samples);
        // Silence or a peak that is not finite gives a scale of 0. The loop is then skipped, which
        // avoids a division by zero, and the sound reads back as zeros of the same length.
        var scale = peak > 0 && float.IsFinite(peak) ? peak / Steps : 0;
        var packed = new short[samples.Length];
        for (var i = 0; i < samples.Length && scale > 0; i++)
        {
            // With a peak of 2, a sample of 2 becomes 32767 and one of 0.5 becomes 8192. Dividing
            // by the peak keeps the result within a short.
            packed[i] = (short)MathF.Round(samples[i] / scale);
        }

        return new PackedSound(packed, scale);
    }

    public float this[int index] => Samples[index] * Scale;
}

internal sealed class SoundEvent(string name)
{
    private PackedSound? samples;
    private int claimed;

    public string Name { get; } = name;

    public RecipeNote[] Notes { get; set; } = [];

    public MusicCommand Music { get; set; }

    public Follow? Follow { get; set; }

    public float Gain { get; set; } = 1;

    public float Pan { get; set; }

    public float Vary { get; set; }

    public int Limit { get; set; } = 1;

    public int Bus { get; set; }

    /// <summary>The rendered one-shot, mono, once the background render has reached it; read from the device thread.</summary>
    public PackedSound? Samples
    {
        // The volatile pair makes sure that a thread which sees the new reference also sees the
        // filled samples behind it.
        get => Volatile.Read(ref samples);
        set => Volatile.Write(ref samples, value);
    }

    /// <summary>True for the one caller that is to render the sound.</summary>
    public bool ClaimRender() => Interlocked.Exchange(ref claimed, 1) == 0;

    /// <summary>
    /// Music commands and events held by a parameter are excluded, since neither is a sound of
    /// fixed course that could be rendered once.
    /// </summary>
    public bool IsOneShot => Music == MusicCommand.None && Follow is null;
}

/// <summary>
/// Group and Value are positions from StateOf, so the array given to Holds must be indexed by group
/// and contain value positions, not names.
/// </summary>
internal readonly record struct Condition(int Group, int Value, bool AtLeast)
{
    /// <summary>
    /// With the values calm, busy and boss, "mood&gt;=busy" has Value 1 and holds for 1 and 2,
    /// while "mood=busy" holds for 1 alone.
    /// </summary>
    public bool Holds(int[] states) => AtLeast ? states[Group] >= Value : states[Group] == Value;
}

internal sealed record Layer(Instrument Instrument, float Gain, float Pan, Condition? When);

internal sealed record Change(Condition When, float Speed, float Bright);

/// <summary>One note of a song: when it starts and how long it is held, in beats.</summary>
internal readonly record struct SongNote(double Beat, double Length, int Layer, double Frequency, uint Seed);

internal sealed record Song(string Name, double Tempo, double Beats, SongNote[] Notes, Layer[] Layers, Change[] Changes)
{
    /// <summary>
    /// 16 beats at a tempo of 120 last 8 seconds. ReadSong has refused a tempo of 0 or less, so the
    /// division is sound.
    /// </summary>
    public double LoopSeconds => Beats * 60 / Tempo;
}

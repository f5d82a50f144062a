/*
 * Renders a sound bank to WAV files and prints a peak and an RMS level for each. The command's
 * action passes the content folder's sound subfolder to Write, which loads the bank and pulls
 * renders from the lazy Renders sequence, so one file is on disk before the next sound is
 * rendered. Sound and Song both start from a new Mixer made by Ready over the shared bank, so
 * states and parameters set for one render are not set on the next one's mixer. Wave then turns
 * the float samples into 16-bit PCM.
 */
using System.CommandLine;
using System.Globalization;
using Lanternfall.Engine.Audio;

namespace Lanternfall.Workbench;

/// <summary>The command that renders every sound and song of a content folder to WAV files, to listen to and to measure.</summary>
public static class SoundsCommand
{
    private const double ChargeSeconds = 2;

    public static Command Command()
    {
        var content = new Option<DirectoryInfo>("--content")
        {
            HelpName = "DIR",
            Description = "The content folder of the checkout",
            DefaultValueFactory = _ => new DirectoryInfo("content"),
        };
        var output = new Option<DirectoryInfo>("--out") { HelpName = "DIR", Description = "Where the WAV files go", Required = true };
        var command = new Command("sounds", "Write each sound and each music loop to a WAV file, with its peak and loudness") { content, output };
        command.SetAction(given =>
        {
            try
            {
                Write(Path.Combine(given.GetRequiredValue(content).FullName, "sound"), given.GetRequiredValue(output));
                return 0;
            }
            catch (Exception error) when (error is InvalidDataException or IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine(error.Message);
                return 1;
            }
        });
        return command;
    }

    /// <summary>Each event alone, and every song for two passes in the states that change it.</summary>
    public static IEnumerable<(string Name, float[] Samples)> Renders(SoundBank bank)
    {
        // Music commands are skipped because music is rendered by song below, where the states are
        // set before play_music is posted.
        foreach (var name in bank.EventNames.Where(name => !bank.IsMusicCommand(name)))
        {
            yield return (name, Sound(bank, name));
        }

        foreach (var song in bank.SongNames)
        {
            yield return ($"music_{song}", Song(bank, song, []));
        }

        // Song sets its own defaults first, so "zero" replaces the "five" that it has just set.
        yield return ("music_battle_zero", Song(bank, "battle", [("number_of_heroes", "zero")]));
        yield return ("music_battle_hyper", Song(bank, "battle", [("hyper_potion", "active")]));
        yield return ("music_battle_strength", Song(bank, "battle", [("strength_potion", "active")]));
    }

    /// <summary>One event alone: a held one is driven up to full and let go.</summary>
    public static float[] Sound(SoundBank bank, string name)
    {
        var mixer = Ready(bank);
        // HeldBy gives the parameter that drives a held event; null means a one-shot, which Once
        // posts and records for 3 seconds.
        return bank.HeldBy(name) is { } parameter ? Charge(mixer, name, parameter) : Once(mixer, name);
    }

    /// <summary>A song with five heroes and then the given states, for <paramref name="passes"/> times round.</summary>
    public static float[] Song(SoundBank bank, string song, (string Group, string Value)[] states, double passes = 2)
    {
        var mixer = Ready(bank);
        mixer.SetState("number_of_heroes", "five");
        mixer.SetState("music_stage", song);
        foreach (var (group, value) in states)
        {
            mixer.SetState(group, value);
        }

        mixer.Post("play_music");
        // The length follows the song's own loop: a 30-second loop at the default 2 passes gives
        // 60 seconds.
        return SoundRender.Seconds(mixer, passes * bank.LoopSeconds(song));
    }

    private static Mixer Ready(SoundBank bank)
    {
        var mixer = new Mixer(bank);
        mixer.RenderAll();
        return mixer;
    }

    private static float[] Once(Mixer mixer, string name)
    {
        mixer.Post(name);
        return SoundRender.Seconds(mixer, 3);
    }

    // A held sound is driven up to full over two seconds, then let go.
    private static float[] Charge(Mixer mixer, string name, string parameter)
    {
        mixer.Post(name);
        var parts = new List<float>();
        const int Steps = 60;
        // Both ends are included, so there are 61 blocks of 1/30 second, about 2.03 seconds in
        // all. The parameter is 0 at step 0, 50 at step 30 and 100 at step 60.
        for (var step = 0; step <= Steps; step++)
        {
            mixer.SetParameter(parameter, 100f * step / Steps);
            parts.AddRange(SoundRender.Seconds(mixer, ChargeSeconds / Steps));
        }

        // Rendering goes on for 2 seconds after the drop to 0, so that the release is in the file
        // too.
        mixer.SetParameter(parameter, 0);
        parts.AddRange(SoundRender.Seconds(mixer, 2));
        return [.. parts];
    }

    private static void Write(string folder, DirectoryInfo output)
    {
        output.Create();
        foreach (var (name, samples) in Renders(SoundBank.Load(folder)))
        {
            Wave.Write(Path.Combine(output.FullName, name + ".wav"), samples);
            // Taken from the samples before Wave clamps them, so a peak above 1 shows that the
            // file is clipped. Max and Average both throw on an empty array, so a render needs at
            // least one sample.
            var peak = samples.Max(MathF.Abs);
            var rms = MathF.Sqrt(samples.Average(sample => sample * sample));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: peak {peak:0.000}, rms {rms:0.0000}"));
        }
    }
}

/// <summary>16-bit stereo WAV at the engine's rate.</summary>
public static class Wave
{
    public static void Write(string path, float[] samples)
    {
        using var writer = new BinaryWriter(File.Create(path));
        var bytes = samples.Length * sizeof(short);
        writer.Write("RIFF"u8);
        // The RIFF size counts what follows this field: 4 bytes for "WAVE", 24 for the format
        // chunk, 8 for the data chunk's header, then the samples.
        writer.Write(36 + bytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)ISoundSource.Channels);
        writer.Write(ISoundSource.SampleRate);
        // Bytes per second, then bytes per frame across the channels; both must agree with the
        // rate, channel count and 16 bits written around them.
        writer.Write(ISoundSource.SampleRate * ISoundSource.Channels * sizeof(short));
        writer.Write((short)(ISoundSource.Channels * sizeof(short)));
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(bytes);
        foreach (var sample in samples)
        {
            // Clamping comes before the cast because a value beyond the range of a short would not
            // survive it: 1.5 becomes 32767 and -1 becomes -32767.
            writer.Write((short)Math.Round(Math.Clamp(sample, -1, 1) * short.MaxValue));
        }
    }
}

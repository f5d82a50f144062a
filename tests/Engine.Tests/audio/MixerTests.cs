/*
 * Renders sound from a small bank without a device and checks the samples by measures such as
 * peak, loudness and likeness. xUnit makes a new instance for each test, so each has its own
 * folder of files, written by the constructor and deleted by Dispose, and may spoil them freely.
 * Ready gives a mixer whose sounds are rendered ahead; Render runs one or two actions on such a
 * mixer and joins what is heard after each. Samples are interleaved in stereo, so a second is
 * twice Rate values long.
 */
using System.Threading;
using Lanternfall.Engine.Audio;
using static Lanternfall.Engine.Audio.SoundMeasure;

namespace Lanternfall.Engine.Tests.Audio;

public sealed class MixerTests : IDisposable
{
    private const int Rate = ISoundSource.SampleRate;

    // Two seconds a pass: four beats at 120.
    private const double Loop = 2;

    /// <summary>
    /// The tests lean on these numbers and on the exact text: the cases of broken files replace
    /// pieces of it, and a piece that is no longer found leaves the file whole, so that nothing is
    /// thrown. In calm.json each layer's pattern must fill the 4 beats, as 8 steps of half a beat
    /// do.
    /// </summary>
    private static readonly Dictionary<string, string> Fixture = new()
    {
        ["mix.json"] = """
            {
              "Key": "C",
              "Parameters": { "volume": 100, "effects": 100, "charge": 0 },
              "Buses": {
                "music": { "Parameter": "volume", "Gain": 0.5 },
                "sfx": { "Parameter": "effects" },
                "hall": { "Parameter": "effects", "Echo": { "Seconds": 0.6, "Feedback": 0.5, "Mix": 0.5 } }
              },
              "States": { "stage": ["calm", "busy"], "crowd": ["none", "some", "many"], "rush": ["off", "on"] },
              "Music": { "Stage": "stage", "Fade": 0.5 }
            }
            """,
        ["instruments.json"] = """
            {
              "ping": { "Decay": 0.1, "Release": 0.05, "Gain": 0.5 },
              "hum": { "Attack": 0.01, "Sustain": 1, "Release": 0.05, "Gain": 0.5 }
            }
            """,
        ["effects.json"] = """
            {
              "Recipes": {
                "ping": { "Notes": [ { "Instrument": "ping", "Note": "C5", "Length": 0.05 } ] },
                "hum": { "Notes": [ { "Instrument": "hum", "Note": "C4" } ] }
              },
              "Events": {
                "ping": { "Recipe": "ping", "Limit": 2, "Gain": 0.3 },
                "wobbly": { "Recipe": "ping", "Vary": 2 },
                "high": { "Recipe": "ping", "Transpose": 2 },
                "echoed": { "Recipe": "ping", "Bus": "hall" },
                "hum": { "Recipe": "hum", "Limit": 1, "Follow": { "Parameter": "charge", "Rise": 12, "Quiet": 0.2, "Hold": 5 } },
                "play": { "Music": "Play" },
                "stop": { "Music": "Stop" }
              }
            }
            """,
        ["music/calm.json"] = """
            {
              "Tempo": 120,
              "Beats": 4,
              "Changes": [ { "When": "rush=on", "Speed": 2 } ],
              "Layers": [
                { "Instrument": "ping", "Step": 0.5, "Pattern": "C5 E5 G5 E5 | C5 E5 G5 B5" },
                { "Instrument": "hum", "Step": 2, "When": "crowd>=some", "Pattern": "C4 G3" },
                { "Instrument": "ping", "Step": 0.5, "When": "crowd=many", "Pattern": ". C6" }
              ]
            }
            """,
        ["music/busy.json"] = """{ "Tempo": 120, "Beats": 2, "Layers": [ { "Instrument": "hum", "Pattern": "G4 D4" } ] }""",
    };

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("lanternfall-sound");

    public MixerTests()
    {
        // Writing a file does not create its folder, so this comes first.
        folder.CreateSubdirectory("music");
        foreach (var (file, text) in Fixture)
        {
            File.WriteAllText(Path.Combine(folder.FullName, file), text);
        }
    }

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void A_posted_sound_plays_once_and_falls_silent_and_a_limit_caps_how_many_sound_together()
    {
        var once = Render(mixer => mixer.Post("ping"), 1);
        var many = Render(mixer => Enumerable.Range(0, 5).ToList().ForEach(_ => mixer.Post("ping")), 1);

        Assert.InRange(Peak(once), 0.05f, 0.5f);
        Assert.Equal(0, Peak(once.AsSpan(once.Length / 2)));
        // The copies start together with the same waveform, so their peaks add up: five posts
        // under a limit of 2 give twice the peak of one.
        Assert.Equal(2 * Peak(once), Peak(many), 3);
        Assert.True(Brightness(Render(mixer => mixer.Post("high"), 0.2)) > Brightness(Render(mixer => mixer.Post("ping"), 0.2)));
    }

    [Fact]
    public void A_sound_is_rendered_on_its_first_post_and_heard_once_a_moment_later_as_loud_as_one_rendered_ahead()
    {
        // Loaded without RenderAll, so the posts come before there is anything to play.
        var mixer = Mixer.Load(folder.FullName);
        mixer.Post("ping");
        mixer.Post("ping");
        var heard = new List<float>();
        var block = new float[512];
        var waited = System.Diagnostics.Stopwatch.StartNew();
        // Polls until the first block with sound. If none comes in ten seconds the loop ends and
        // the comparison of peaks fails, rather than the test hanging.
        while (Peak(block) == 0 && waited.Elapsed < TimeSpan.FromSeconds(10))
        {
            Thread.Sleep(1);
            mixer.Read(block);
        }

        heard.AddRange(block);
        for (var i = 0; i < Rate / 256; i++)
        {
            mixer.Read(block);
            heard.AddRange(block);
        }

        var ahead = Render(mixer => mixer.Post("ping"), 1);
        // The limit of this sound is 2, so two plays would fit and double the peak; an equal peak
        // shows that both early posts became one play.
        Assert.Equal(Peak(ahead), Peak([.. heard]), 3);
    }

    [Fact]
    public void A_sound_that_varies_comes_out_at_a_new_pitch_each_time()
    {
        // One mixer makes all three plays, and each has half a second to die away before the next
        // post.
        var mixer = Ready();
        var plays = Enumerable.Range(0, 3).Select(_ =>
        {
            mixer.Post("wobbly");
            return SoundRender.Seconds(mixer, 0.5);
        }).ToList();

        Assert.All(plays, play => Assert.True(Peak(play) > 0.05f));
        Assert.True(Likeness(plays[0], plays[1]) < 0.9 && Likeness(plays[1], plays[2]) < 0.9);
    }

    [Fact]
    public void A_bus_follows_its_parameter_smoothly()
    {
        var mixer = Ready();
        mixer.Post("hum");
        mixer.SetParameter("charge", 50);
        var full = SoundRender.Seconds(mixer, 0.3);
        mixer.SetParameter("effects", 50);
        var half = SoundRender.Seconds(mixer, 0.3);
        mixer.SetParameter("effects", 0);
        var off = SoundRender.Seconds(mixer, 0.6);

        // Only the second halves are compared, as the level is still gliding at the start of each
        // stretch.
        Assert.Equal(0.5, Rms(half.AsSpan(half.Length / 2)) / Rms(full.AsSpan(full.Length / 2)), 2);
        Assert.Equal(0, Peak(off.AsSpan(off.Length / 2)));
        // The stretches are joined first, so a click where the parameter changes would count too.
        Assert.True(LargestStep([.. full, .. half, .. off]) < 0.05f);
    }

    [Fact]
    public void A_bus_with_an_echo_repeats_a_sound_on_one_side_then_the_other_and_lets_it_die_away()
    {
        var played = Render(mixer => mixer.Post("echoed"), 6);
        // Even indices are one side and odd ones the other. A window of 0.5 seconds is shorter
        // than the echo's 0.6, so the windows below catch one repeat at a time.
        float[] Side(int side, double from) => [.. Pass(played, from, 0.5).Where((_, index) => index % 2 == side)];

        var dry = Peak(Side(0, 0));
        Assert.InRange(Peak(Side(0, 0.6)), dry / 5, dry);
        Assert.Equal(0, Peak(Side(1, 0.6)), 3);
        Assert.InRange(Peak(Side(1, 1.2)), dry / 20, Peak(Side(0, 0.6)));
        // Nine repeats have begun by 5.5 seconds, and a feedback of 0.5 halves them again and
        // again.
        Assert.True(Peak(Side(0, 5.5)) < dry / 100 && Peak(Side(1, 5.5)) < dry / 100);
    }

    [Fact]
    public void A_held_sound_climbs_with_its_parameter_and_lets_go_when_it_falls_back_to_zero()
    {
        var mixer = Ready();
        mixer.Post("hum");
        var low = SoundRender.Seconds(mixer, 0.5);
        mixer.SetParameter("charge", 100);
        var high = SoundRender.Seconds(mixer, 0.5);
        // The sound also plays at charge 0 before the charge has risen, as the first stretch
        // shows; it is the fall back to 0 that ends it.
        mixer.SetParameter("charge", 0);
        var after = SoundRender.Seconds(mixer, 1);

        var lowEnd = low.AsSpan(low.Length / 2);
        var highEnd = high.AsSpan(high.Length / 2);
        Assert.True(Rms(highEnd) > 3 * Rms(lowEnd));
        // A rise of 12 is an octave, which doubles the frequency.
        Assert.Equal(2, Brightness(highEnd) / Brightness(lowEnd), 1);
        Assert.Equal(0, Peak(after.AsSpan(after.Length / 2)));
        Assert.True(LargestStep([.. low, .. high, .. after]) < 0.05f);
    }

    [Fact]
    public void Music_starts_once_however_often_it_is_asked_and_stops_with_a_fade()
    {
        var once = Render(mixer => mixer.Post("play"), 1);
        // Both renders last one second in all, so a second "play" that restarted or doubled the
        // song would show as a difference.
        var twice = Render(mixer => mixer.Post("play"), 0.5, mixer => mixer.Post("play"), 0.5);
        var stopped = Render(mixer => mixer.Post("play"), 0.5, mixer => mixer.Post("stop"), 2);

        Assert.True(Peak(once) > 0.05f);
        Assert.Equal(Rms(once), Rms(twice), 4);
        Assert.True(Likeness(once, twice) > 0.9999f);
        // The last quarter begins at 1.875 seconds. The stop comes at 0.5 and the fade takes 0.5,
        // so the song is long over.
        Assert.Equal(0, Peak(stopped.AsSpan(stopped.Length * 3 / 4)));
        Assert.True(LargestStep(stopped) < 0.1f);
    }

    [Fact]
    public void A_song_comes_round_without_a_seam()
    {
        var music = Render(mixer => mixer.Post("play"), 2 * Loop);

        var (first, second) = (Pass(music, 0, Loop), Pass(music, Loop, Loop));
        // The first pass starts out of silence while the second starts over the tails of the
        // first, so only the later halves should match.
        Assert.True(Likeness(first[(first.Length / 2)..], second[(second.Length / 2)..]) > 0.999f);
        Assert.True(Rms(second[..(Rate / 2)]) > 0.9f * Rms(first[..(Rate / 2)]));
        Assert.True(LargestStep(music) < 0.1f);
    }

    [Fact]
    public void States_add_layers_and_speed_the_song_up()
    {
        // Rendering 0 seconds first sets the state before the song starts. "many" also meets
        // "crowd>=some", so it plays all three layers.
        float RmsWith(string crowd) => Rms(Render(mixer => mixer.SetState("crowd", crowd), 0, mixer => mixer.Post("play"), Loop));
        var rushed = Render(mixer => mixer.SetState("rush", "on"), 0, mixer => mixer.Post("play"), 2 * Loop);

        Assert.True(RmsWith("none") < RmsWith("some") && RmsWith("some") < RmsWith("many"));
        // At double speed a pass takes 1 second, so the stretches from 0.5 and from 1.5 are the
        // same music. At normal speed they would hold G5 E5 and G5 B5, and differ.
        var (first, second) = (Pass(rushed, Loop / 4, Loop / 4), Pass(rushed, 3 * Loop / 4, Loop / 4));
        Assert.True(Likeness(first, second) > 0.999f);
    }

    [Fact]
    public void A_new_stage_fades_the_old_song_out_and_starts_its_own()
    {
        var music = Render(mixer => mixer.Post("play"), 1, mixer => mixer.SetState("stage", "busy"), 3);

        var calmOnly = Render(mixer => mixer.Post("play"), 4);
        var busyOnly = Render(mixer => mixer.SetState("stage", "busy"), 0, mixer => mixer.Post("play"), 3);
        Assert.True(LargestStep(music) < 0.1f);
        // The stage changes at 1 second, so second 3 here is second 2 of the busy song heard
        // alone.
        Assert.True(Likeness(Pass(music, 3, 1), Pass(busyOnly, 2, 1)) > 0.999f);
        Assert.True(Likeness(Pass(music, 3, 1), Pass(calmOnly, 3, 1)) < 0.5f);
    }

    [Fact]
    public void Reading_allocates_nothing_while_music_and_sounds_play()
    {
        var mixer = Ready();
        mixer.SetState("crowd", "many");
        mixer.Post("play");
        mixer.Post("hum");
        var block = new float[1024];
        void Play()
        {
            for (var i = 0; i < 300; i++)
            {
                mixer.Post("ping");
                mixer.SetParameter("charge", i / 3f);
                mixer.Read(block);
            }
        }

        // The first pass lets the compiler settle, which may allocate on this thread.
        Play();
        // The count covers this thread alone, which is why posting and reading both happen on it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Play();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public async Task The_game_thread_can_post_while_the_device_thread_reads()
    {
        var mixer = Ready();
        var isPosting = true;
        var reading = Task.Run(() =>
        {
            var block = new float[1024];
            var reads = 0;
            // At least ten reads are made even if the posting ends before this task gets to run.
            // The flag is shared by two threads, hence the volatile access.
            for (; Volatile.Read(ref isPosting) || reads < 10; reads++)
            {
                mixer.Read(block);
                // A failure here ends the task and comes out at the await below.
                Assert.True(Peak(block) < 1);
            }

            return reads;
        });

        for (var i = 0; i < 20_000; i++)
        {
            mixer.Post(i % 3 == 0 ? "ping" : "high");
            mixer.SetState("crowd", i % 2 == 0 ? "none" : "many");
            mixer.Post(i % 100 == 0 ? "play" : "hum");
        }

        Volatile.Write(ref isPosting, false);
        Assert.True(await reading >= 10);
    }

    [Fact]
    public void Names_it_does_not_know_play_nothing_and_are_logged_once()
    {
        var logged = new List<LogEntry>();
        // The event is static, so the handler has to come off again even when an assertion fails,
        // or it would go on collecting from later tests.
        Log.Written += logged.Add;
        try
        {
            var silence = Render(mixer =>
            {
                mixer.Post("nothing");
                mixer.Post("nothing");
                mixer.SetParameter("loudness", 3);
                mixer.SetState("stage", "frantic");
            }, 0.2);

            Assert.Equal(0, Peak(silence));
            Assert.Equal(["No sound \"nothing\".", "No sound parameter \"loudness\".", "No sound state stage=frantic."], logged.Select(entry => entry.Message));
        }
        finally
        {
            Log.Written -= logged.Add;
        }
    }

    /// <summary>
    /// Each case makes one replacement and expects the message to start with the place. Two steps
    /// of 3 beats make 6, which does not fit 4; an instrument that was renamed is reported where it
    /// is used, not where it is defined.
    /// </summary>
    [Theory]
    [InlineData("effects.json", "\"C5\"", "\"C#5\"", "effects.json: Recipes/ping/0: C#5 is out of the key")]
    [InlineData("effects.json", "\"Limit\": 2", "\"Limits\": 2", "effects.json: The JSON property 'Limits'")]
    [InlineData("music/calm.json", "\"Step\": 2,", "\"Step\": 3,", "music/calm.json: Layers/1: 2 steps of 3 beats do not fill 4 beats")]
    [InlineData("music/calm.json", "crowd>=some", "crowd>=all", "music/calm.json: Layers/1: no state \"crowd>=all\"")]
    [InlineData("mix.json", "\"busy\"]", "\"busy\", \"wild\"]", "music/wild.json:")]
    [InlineData("instruments.json", "\"hum\"", "\"drone\"", "effects.json: Recipes/hum/0: no instrument \"hum\"")]
    public void A_broken_file_is_refused_with_its_place(string file, string from, string to, string fault)
    {
        var path = Path.Combine(folder.FullName, file);
        File.WriteAllText(path, File.ReadAllText(path).Replace(from, to));

        Assert.StartsWith(fault, Assert.Throws<InvalidDataException>(() => SoundBank.Load(folder.FullName)).Message);
    }

    /// <summary>
    /// Copies a stretch given in seconds: from 2 for 2 seconds takes the values from 4 * Rate up to
    /// 8 * Rate. A stretch past the end throws.
    /// </summary>
    private static float[] Pass(float[] samples, double from, double seconds) =>
        samples[(int)(from * Rate * 2)..(int)((from + seconds) * Rate * 2)];

    /// <summary>
    /// Without RenderAll a first post would be heard only after an unknown wait, and renders could
    /// not be compared sample by sample.
    /// </summary>
    private Mixer Ready()
    {
        var mixer = Mixer.Load(folder.FullName);
        mixer.RenderAll();
        return mixer;
    }

    private float[] Render(Action<Mixer> first, double seconds) => Render(first, seconds, _ => { }, 0);

    /// <summary>
    /// Each call loads a new mixer, so no state or parameter carries over between renders.
    /// </summary>
    private float[] Render(Action<Mixer> first, double firstSeconds, Action<Mixer> then, double thenSeconds)
    {
        var mixer = Ready();
        first(mixer);
        var start = SoundRender.Seconds(mixer, firstSeconds);
        then(mixer);
        return [.. start, .. SoundRender.Seconds(mixer, thenSeconds)];
    }
}

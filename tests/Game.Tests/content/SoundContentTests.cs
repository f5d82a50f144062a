/*
 * Renders the shipped sounds and songs to samples and measures them for loudness, clicks, seamless
 * loops and the effect of battle states. One sound bank is loaded for all tests, and its names
 * supply the cases. Samples come in pairs, one for each channel, so lengths in time are multiplied
 * by 2.
 */
using Lanternfall.Engine.Audio;
using Lanternfall.Workbench;
using static Lanternfall.Engine.Audio.SoundMeasure;

namespace Lanternfall.Game.Tests;

public sealed class SoundContentTests
{
    private const int Rate = ISoundSource.SampleRate;

    private static readonly SoundBank Bank = SoundBank.Load(Content.PathOf("sound"));

    public static TheoryData<string> Sounds => [.. Bank.EventNames.Where(name => !Bank.IsMusicCommand(name))];

    public static TheoryData<string> Songs => [.. Bank.SongNames];

    [Theory]
    [MemberData(nameof(Sounds))]
    public void Every_sound_is_heard_without_clipping_and_starts_and_ends_without_a_click(string name)
    {
        var samples = SoundsCommand.Sound(Bank, name);
        // One past the last audible sample, so that silence at the end does not lower the rms. A
        // silent sound gives 0, but the peak check fails first.
        var end = Array.FindLastIndex(samples, sample => MathF.Abs(sample) > 1e-3f) + 1;

        Assert.InRange(Peak(samples), 0.05f, 0.95f);
        Assert.True(Rms(samples.AsSpan(0, end)) > 0.01f, $"rms {Rms(samples.AsSpan(0, end))}");
        // Looks at the first millisecond only, with a stricter limit than for the whole sound.
        Assert.True(LargestStep(samples.AsSpan(0, Rate / 1000 * 2)) < 0.1f, "clicks as it starts");
        Assert.True(LargestStep(samples) < 0.3f, $"a jump of {LargestStep(samples)}");
        Assert.True(Peak(samples.AsSpan(samples.Length - (Rate / 10 * 2))) < 1e-3f, "still sounds, or stops with a click");
    }

    [Theory]
    [MemberData(nameof(Songs))]
    public void Every_song_comes_round_without_a_seam(string song)
    {
        // Rounded before doubling, so the loop ends on a whole pair and the channels stay in
        // place.
        var loop = (int)Math.Round(Bank.LoopSeconds(song) * Rate) * 2;
        var music = SoundsCommand.Song(Bank, song, []);
        var first = music.AsSpan(0, loop);
        var second = music.AsSpan(loop, loop);

        Assert.InRange(Peak(music), 0.1f, 0.95f);
        // Shape is compared over the second half of each pass; the opening half second is only
        // compared for loudness, below.
        Assert.True(Likeness(first[(loop / 2)..], second[(loop / 2)..]) > 0.99f);
        Assert.True(Rms(second[..Rate]) > 0.9f * Rms(first[..Rate]), "loses its first notes when it comes round");
        // Covers half a second on each side of the point where the song comes round.
        Assert.True(LargestStep(music.AsSpan(loop - Rate, 2 * Rate)) < 0.2f, "clicks where it comes round");
    }

    [Fact]
    public void The_battle_music_gains_a_voice_with_each_living_hero_and_the_potions_change_it()
    {
        float[] Battle(params (string, string)[] states) => SoundsCommand.Song(Bank, "battle", states, passes: 0.25);

        var byHeroes = new[] { "zero", "one", "two", "three", "four", "five" }.Select(count => Rms(Battle(("number_of_heroes", count)))).ToList();
        var plain = Battle();

        // Pairs each count with the next, so five comparisons prove that the music grows louder at
        // every step from zero to five.
        Assert.All(byHeroes.Zip(byHeroes.Skip(1)), pair => Assert.True(pair.First < pair.Second, string.Join(", ", byHeroes)));
        Assert.True(Likeness(plain, Battle(("hyper_potion", "active"))) < 0.5f);
        Assert.True(Brightness(Battle(("strength_potion", "active"))) > 1.1f * Brightness(plain));
    }
}

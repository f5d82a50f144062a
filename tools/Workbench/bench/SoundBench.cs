using System.Diagnostics;
using Lanternfall.Engine.Audio;

namespace Lanternfall.Workbench;

/// <summary>What the sound costs: the device thread's share of a core, and the renders of the one-shots.</summary>
public static class SoundBench
{
    private const int Seconds = 60;

    /// <summary>The battle song at its fullest, a held charge and a hit and a coin twice a second.</summary>
    [Benchmark("sound_busy_mix_percent")]
    private static double BusyMix()
    {
        var mixer = new Mixer(ShippedBank());
        mixer.RenderAll();
        mixer.SetState("music_stage", "battle");
        mixer.SetState("number_of_heroes", "five");
        mixer.SetState("strength_potion", "active");
        mixer.Post("play_music");
        var block = new float[512 * ISoundSource.Channels];
        var blocksASecond = ISoundSource.SampleRate / 512;
        mixer.Read(block);

        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < Seconds * blocksASecond; i++)
        {
            if (i % (blocksASecond / 2) == 0)
            {
                mixer.Post("hero_mirandaHit");
                mixer.Post("UI_coinsSmallDrop");
                mixer.Post("spl_charge");
                mixer.SetParameter("spellLauncher", 50);
            }

            mixer.Read(block);
        }

        return Stopwatch.GetElapsedTime(start).TotalSeconds / Seconds * 100;
    }

    /// <summary>Every one-shot rendered, as a session that played them all would, each on its first post.</summary>
    [Benchmark("sound_one_shots_ms")]
    private static double OneShots()
    {
        var start = Stopwatch.GetTimestamp();
        new Mixer(ShippedBank()).RenderAll();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static SoundBank ShippedBank() => SoundBank.Load(Content.PathOf("sound"));
}

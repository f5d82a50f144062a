/*
 * Steers the sound engine of the current stage: volumes and spell charge go out as parameters, the
 * music stage, potions and hero count as states, and single sounds as posted events. Init applies
 * the music and sound options, while InitBattle resets the potions and counts the heroes, so it
 * needs a session with a player's team. The public lists name what is sent, so a new parameter or
 * state value has to be added there as well.
 */
using Lanternfall.Engine.Audio;

namespace Ruda.Sfx;

/// <summary>Volumes, the music and the states of the battle that shape it.</summary>
public static class SoundPlayer
{
    public const string SpellCharge = "spl_charge";

    private const string MusicVolume = "music_volume";
    private const string SfxVolume = "sfx_volume";
    private const string SpellLauncher = "spellLauncher";
    private const string MusicStage = "music_stage";
    private const string Hyper = "hyper_potion";
    private const string Strength = "strength_potion";
    private const string Heroes = "number_of_heroes";

    /// <summary>
    /// The index is the number of heroes standing, so the order matters. This array and Potion must
    /// stay above StateValues: static initializers run from top to bottom, and it would otherwise
    /// store null.
    /// </summary>
    private static readonly string[] HeroCounts = ["zero", "one", "two", "three", "four", "five"];
    private static readonly string[] Potion = ["active", "inactive"];

    /// <summary>Every event that the game posts, so that the content check can demand a sound for each.</summary>
    public static IEnumerable<string> PostedEvents =>
        Enum.GetNames<SoundEventType>().Where(name => name != nameof(SoundEventType.Empty)).Append(SpellCharge);

    public static IReadOnlyList<string> ParameterNames { get; } = [MusicVolume, SfxVolume, SpellLauncher];

    /// <summary>Every state group that the game sets, with the values it sets.</summary>
    public static IReadOnlyDictionary<string, string[]> StateValues { get; } = new Dictionary<string, string[]>
    {
        [MusicStage] = ["intro", "battle", "boss"],
        [Hyper] = Potion,
        [Strength] = Potion,
        [Heroes] = HeroCounts,
    };

    private static ISoundEngine Engine => Stage.Current.Host.Sound;

    public static void Init()
    {
        ToggleMusic(Options.IsMusicOn());
        ToggleSfx(Options.IsSoundOn());
    }

    /// <summary>
    /// Off only drops the volume to 0; the music is neither stopped nor posted again.
    /// </summary>
    public static void ToggleMusic(bool on) => Engine.SetParameter(MusicVolume, on ? 100f : 0f);

    public static void ToggleSfx(bool on) => Engine.SetParameter(SfxVolume, on ? 100f : 0f);

    public static void PlayMusic() => VtAudio.TriggerEvent(SoundEventType.play_music, Root.Instance.SceneObject);

    public static void PauseMusic() => VtAudio.TriggerEvent(SoundEventType.music_stop, Root.Instance.SceneObject);

    public static void SetIntroMusic() => Engine.SetState(MusicStage, "intro");

    public static void SetBattleMusic(bool bossFight) => Engine.SetState(MusicStage, bossFight ? "boss" : "battle");

    public static void InitBattle()
    {
        HyperPotion(false);
        StrengthPotion(false);
        SetNumberOfHeroes();
    }

    public static void HyperPotion(bool active) => Engine.SetState(Hyper, active ? "active" : "inactive");

    public static void StrengthPotion(bool active) => Engine.SetState(Strength, active ? "active" : "inactive");

    public static void SetNumberOfHeroes()
    {
        // Units without HP are left out: a team of four with one fallen gives 3, which sets
        // "three".
        var standing = 0;
        foreach (var unit in Root.Instance.Session.Player.Team.Units)
        {
            standing += unit.HP > 0 ? 1 : 0;
        }

        // Six or more have no name in the table, so the state keeps its last value and the
        // assertion reports the count.
        if (standing < HeroCounts.Length)
        {
            Engine.SetState(Heroes, HeroCounts[standing]);
        }
        else
        {
            Dbg.Get().Assert(false, $"Not supported number of units {standing}");
        }
    }

    public static void SpellChargingStarted(string spellId)
    {
        // Cleared before the post, so that the charge sound begins from 0 whatever value was set
        // last.
        Engine.SetParameter(SpellLauncher, 0f);
        Engine.Post(SpellCharge);
    }

    public static void SpellChargingFinished(string spellId) => Engine.SetParameter(SpellLauncher, 0f);

    /// <param name="power">The charge level reached, 0 to 3, and the progress towards the next.</param>
    public static void UpdateSpellCharging((int Level, float Progress) power) =>
        Engine.SetParameter(SpellLauncher, (power.Level + power.Progress) / 3f * 100f);

    public static void PlayHealSpell(int power, SceneObject sceneObject)
    {
        // Powers 1 to 3 have a cast sound of their own; 0, 4 or any other value falls to the
        // screen healing click.
        var sound = power switch
        {
            1 => SoundEventType.spl_healingCastSmall,
            2 => SoundEventType.spl_healingCastMedium,
            3 => SoundEventType.spl_healingCastBig,
            _ => SoundEventType.spl_screenHealingClick,
        };
        VtAudio.TriggerEvent(sound, sceneObject);
    }
}

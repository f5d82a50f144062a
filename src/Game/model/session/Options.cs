/*
 * Reads and writes the music, sound and world variant settings; the two audio setters store the
 * choice first and then switch the SoundPlayer to match.
 */
using Ruda.Sfx;
using Vt.Sl;

namespace Ruda;

/// <summary>The player's settings, kept in the preferences.</summary>
public static class Options
{
    private static IPrefs Prefs => Root.Resolve<IPrefs>();

    public static bool IsMusicOn() => IsOn(PrefKeys.Music);

    public static bool IsSoundOn() => IsOn(PrefKeys.Sound);

    public static void SetMusic(bool on)
    {
        Prefs.Save(PrefKeys.Music, on ? 1 : 0);
        SoundPlayer.ToggleMusic(on);
    }

    public static void SetSound(bool on)
    {
        Prefs.Save(PrefKeys.Sound, on ? 1 : 0);
        SoundPlayer.ToggleSfx(on);
    }

    public static void SetWorldVariant(ServerConst.Server server) => Prefs.Save(PrefKeys.WorldVariant, server.ToString());

    /// <summary>Always the live one, whatever was stored.</summary>
    public static ServerConst.Server GetWorldVariant() => ServerConst.Server.Live;

    /// <summary>
    /// A null read, when nothing is stored, counts as on; a stored 1 is on, and a stored 0 is off.
    /// </summary>
    private static bool IsOn(string key) => Prefs.ReadInt(key) is null or 1;
}

using Lanternfall.Engine;

namespace Vt.Sl;

/// <summary>
/// Reads of the values that the game can do without. One whose integrity tag fails is logged and deleted, and reads as missing:
/// a cache is fetched again, an option or a marker takes its default. The profile is worth stopping for, so it is not read here.
/// </summary>
public static class DroppingReads
{
    /// <returns>The empty text when the value is missing or damaged.</returns>
    public static string ReadString(this IPrefs prefs, string key) => Read(prefs, key, prefs.GetString, "");

    /// <returns>Null when the value is missing or damaged.</returns>
    public static int? ReadInt(this IPrefs prefs, string key) => prefs.HasKey(key) ? Read<int?>(prefs, key, name => prefs.GetInt(name), null) : null;

    /// <returns>Null when the value is missing or damaged.</returns>
    public static T? ReadObject<T>(this IPrefs prefs, string key) => Read(prefs, key, prefs.GetObject<T>, default);

    private static T Read<T>(IPrefs prefs, string key, Func<string, T> read, T missing)
    {
        try
        {
            return read(key);
        }
        catch (EncryptedPrefs.EncryptionException)
        {
            // Not an error of the game's: the file was edited, or the disk lost a write.
            Log.Warning($"The stored \"{key}\" does not match its integrity tag, so it is dropped and read as missing.");
            prefs.DeleteKey(key);
            return missing;
        }
    }
}

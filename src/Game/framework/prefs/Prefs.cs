/*
 * Passes each typed preference call to the host's key-value store, which is looked up through the
 * current stage on every call. Longs and objects are first turned into text and go through the
 * string overload, so they share its commit and are read back through GetString.
 */
using System.Globalization;
using Lanternfall.Engine.Platform;
using Ruda;

namespace Vt.Sl;

/// <summary>Preferences without integrity tags, written to storage at every save.</summary>
public sealed class Prefs(IJsonSerializer serializer) : IPrefs
{
    private static IPreferences Store => Stage.Current.Host.Preferences;

    public void Save(string key, string value)
    {
        Store.SetString(key, value);
        Store.Commit();
    }

    public void Save(string key, int value)
    {
        Store.SetInt(key, value);
        Store.Commit();
    }

    public void Save(string key, float value)
    {
        Store.SetFloat(key, value);
        Store.Commit();
    }

    public void Save(string key, long value) => Save(key, value.ToString(CultureInfo.InvariantCulture));

    public void Save(string key, object value) => Save(key, serializer.ToJson(value));

    public bool HasKey(string key) => Store.HasKey(key);

    public void DeleteKey(string key) => Store.DeleteKey(key);

    public string GetString(string key) => Store.GetString(key);

    public float GetFloat(string key) => Store.GetFloat(key);

    public int GetInt(string key) => Store.GetInt(key);

    /// <summary>
    /// Parses in the same invariant culture that the long overload writes with; empty or
    /// non-numeric text throws a FormatException.
    /// </summary>
    public long GetLong(string key) => long.Parse(GetString(key), CultureInfo.InvariantCulture);

    public T? GetObject<T>(string key) => GetString(key) is { Length: > 0 } json ? serializer.FromJson<T>(json) : default;
}

namespace Vt.Sl;

/// <summary>Everything the game keeps between runs. A missing value reads as 0, the empty text or null.</summary>
public interface IPrefs
{
    void Save(string key, string value);

    void Save(string key, int value);

    void Save(string key, float value);

    void Save(string key, long value);

    /// <summary>Stored as JSON.</summary>
    void Save(string key, object value);

    bool HasKey(string key);

    void DeleteKey(string key);

    string GetString(string key);

    float GetFloat(string key);

    int GetInt(string key);

    /// <summary>Fails on a missing value, so ask <see cref="HasKey"/> first.</summary>
    long GetLong(string key);

    T? GetObject<T>(string key);
}

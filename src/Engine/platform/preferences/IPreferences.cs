namespace Lanternfall.Engine.Platform;

/// <summary>The key-value store that outlives the process. A value read as another kind gives the fallback.</summary>
public interface IPreferences
{
    IReadOnlyCollection<string> Keys { get; }

    bool HasKey(string key);

    string GetString(string key, string fallback = "");

    int GetInt(string key, int fallback = 0);

    float GetFloat(string key, float fallback = 0);

    void SetString(string key, string value);

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>
    /// The game has read the save and found it sound. A store that holds back its commits until then, so as to leave a damaged save
    /// exactly as it found it, writes from the next commit on.
    /// </summary>
    void Trust();

    /// <summary>Stores all changes since the last commit, or none. The stage calls it after each frame, on pause and on quit.</summary>
    /// <param name="urgent">There may be no later chance, so try even while waiting out an earlier failure.</param>
    void Commit(bool urgent = false);

    /// <summary>Why the last commit failed, or null while commits go through. What failed stays in memory for the next one.</summary>
    SaveFailure? Failure { get; }
}

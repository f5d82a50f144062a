namespace Lanternfall.Engine.Platform;

/// <summary>Preferences that last as long as the object, and the working copy of those that are kept on disk.</summary>
public class MemoryPreferences : IPreferences
{
    public IReadOnlyCollection<string> Keys => Values.Keys;

    protected Dictionary<string, object> Values { get; } = [];

    /// <summary>The keys written or deleted since the last commit.</summary>
    protected HashSet<string> Changed { get; } = [];

    public bool HasKey(string key) => Values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => Get(key, fallback);

    public int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public void SetString(string key, string value) => Set(key, value);

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void DeleteKey(string key)
    {
        if (Values.Remove(key))
        {
            Changed.Add(key);
        }
    }

    public void DeleteAll()
    {
        Changed.UnionWith(Values.Keys);
        Values.Clear();
    }

    public virtual SaveFailure? Failure => null;

    public virtual void Commit(bool urgent = false) => Changed.Clear();

    public virtual void Trust()
    {
    }

    private T Get<T>(string key, T fallback) => Values.GetValueOrDefault(key) is T value ? value : fallback;

    private void Set(string key, object value)
    {
        if (!value.Equals(Values.GetValueOrDefault(key)))
        {
            Values[key] = value;
            Changed.Add(key);
        }
    }
}

using System.Text;

namespace Lanternfall.Engine.Platform;

/// <summary>Preferences that last as long as the object, and the working copy of those that are kept on disk.</summary>
public class MemoryPreferences : IPreferences
{
    // Texts as long as the cached world are kept as UTF-8, which for JSON is half the memory, and decoded at the few reads.
    private const int PackedLength = 1 << 18;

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

    /// <summary>A value as <see cref="Values"/> keeps it.</summary>
    protected static object Pack(object value) => value is string { Length: >= PackedLength } text ? new Packed(Encoding.UTF8.GetBytes(text)) : value;

    /// <summary>A value of <see cref="Values"/> as it was given.</summary>
    protected static object Unpack(object stored) => stored is Packed packed ? Encoding.UTF8.GetString(packed.Utf8) : stored;

    private T Get<T>(string key, T fallback) => Values.TryGetValue(key, out var stored) && Unpack(stored) is T value ? value : fallback;

    private void Set(string key, object value)
    {
        var stored = Pack(value);
        if (!stored.Equals(Values.GetValueOrDefault(key)))
        {
            Values[key] = stored;
            Changed.Add(key);
        }
    }

    private sealed record Packed(byte[] Utf8)
    {
        public bool Equals(Packed? other) => other is not null && Utf8.AsSpan().SequenceEqual(other.Utf8);

        public override int GetHashCode() => Utf8.Length;
    }
}

/*
 * Keeps each preference as three entries in the host's store: the value, an MD5 tag, and the index
 * of the integrity key that went into the tag. Every save ends in WriteTag, and every typed read
 * goes through CheckTag, which computes the tag again from the stored value. Longs and objects
 * travel as text through the string overloads. A failed check raises EncryptionException, which
 * DroppingReads turns into a missing value.
 */
using System.Globalization;
using System.Text;
using Lanternfall.Engine.Platform;
using Ruda;

namespace Vt.Sl;

/// <summary>
/// Despite the name, values are stored in the clear. Each has a tag beside it that gives away edits made outside the game;
/// a value without a tag reads as the default.
/// </summary>
public sealed class EncryptedPrefs(IJsonSerializer serializer) : IPrefs
{
    /// <summary>
    /// Saving "gold" also writes "gold_encryption_check" and "gold_used_key". With another suffix
    /// here, values already saved would count as untagged.
    /// </summary>
    private const string TagSuffix = "_encryption_check";
    private const string IndexSuffix = "_used_key";

    private readonly IPreferences store = Stage.Current.Host.Preferences;
    private readonly string privateKey = BuildSettings.Current.IntegrityPrivateKey;
    private readonly IReadOnlyList<string> keys = BuildSettings.Current.IntegrityKeys;

    public void Save(string key, string value)
    {
        store.SetString(key, value);
        WriteTag(key, "string", value);
    }

    public void Save(string key, int value)
    {
        store.SetInt(key, value);
        WriteTag(key, "int", TextOf(value));
    }

    public void Save(string key, float value)
    {
        store.SetFloat(key, value);
        WriteTag(key, "float", TextOf(value));
    }

    public void Save(string key, long value) => Save(key, value.ToString(CultureInfo.InvariantCulture));

    public void Save(string key, object value) => Save(key, serializer.ToJson(value));

    /// <summary>
    /// Looks at the value alone, so true does not promise that a read returns it.
    /// </summary>
    public bool HasKey(string key) => store.HasKey(key);

    public void DeleteKey(string key)
    {
        store.DeleteKey(key);
        // A tag left behind could fail against the missing value at the next read and raise, where
        // the default is expected.
        store.DeleteKey(key + TagSuffix);
        store.DeleteKey(key + IndexSuffix);
    }

    public string GetString(string key) => GetString(key, "");

    public string GetString(string key, string defaultValue) => CheckTag(key, "string", store.GetString(key)) ? store.GetString(key) : defaultValue;

    public float GetFloat(string key) => GetFloat(key, 0f);

    public float GetFloat(string key, float defaultValue) => CheckTag(key, "float", TextOf(store.GetFloat(key))) ? store.GetFloat(key) : defaultValue;

    public int GetInt(string key) => GetInt(key, 0);

    public int GetInt(string key, int defaultValue) => CheckTag(key, "int", TextOf(store.GetInt(key))) ? store.GetInt(key) : defaultValue;

    /// <summary>
    /// Takes no default, unlike its siblings: the parse throws when no number is stored.
    /// </summary>
    public long GetLong(string key) => long.Parse(GetString(key), CultureInfo.InvariantCulture);

    public T? GetObject<T>(string key) => GetString(key) is { Length: > 0 } json ? serializer.FromJson<T>(json) : default;

    private static string TextOf(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Tags cover thousandths, rounded down: 1.2345 gives "1234". Adding 0f turns negative zero
    /// into zero, which would otherwise print as "-0".
    /// </summary>
    private static string TextOf(float value) => (MathF.Floor(value * 1000f) + 0f).ToString("G7", CultureInfo.InvariantCulture);

    private void WriteTag(string key, string type, string value)
    {
        var index = Dice.Range(0, keys.Count);
        store.SetString(key + TagSuffix, Tag(type, index, value));
        store.SetInt(key + IndexSuffix, index);
    }

    /// <returns>False when there is no tag.</returns>
    private bool CheckTag(string key, string type, string value)
    {
        if (!store.HasKey(key + TagSuffix))
        {
            return false;
        }

        var index = store.GetInt(key + IndexSuffix);
        // The range comes first because Tag indexes keys with this number; a damaged index thus
        // fails like a wrong tag.
        if (index < 0 || index >= keys.Count || store.GetString(key + TagSuffix) != Tag(type, index, value))
        {
            throw new EncryptionException($"EncryptedPrefs: check for key: {key} failed");
        }

        return true;
    }

    // Fed piecewise: joining would copy the whole profile twice at every save.
    private string Tag(string type, int index, string value)
    {
        var digest = new Md5();
        // The type is part of the digest, so a value saved as an int fails its check when read as
        // a string.
        digest.Append(Encoding.UTF8.GetBytes($"{type}_{privateKey}_{keys[index]}_"));
        var encoder = Encoding.UTF8.GetEncoder();
        Span<byte> bytes = stackalloc byte[4096];
        // Convert takes what fits the buffer and reports it in read: 10,000 ASCII characters pass
        // as 4096, 4096 and 1808 bytes.
        for (var rest = value.AsSpan(); !rest.IsEmpty;)
        {
            encoder.Convert(rest, bytes, flush: true, out var read, out var written, out _);
            digest.Append(bytes[..written]);
            rest = rest[read..];
        }

        return Convert.ToHexStringLower(digest.Finish());
    }

    public sealed class EncryptionException(string message) : Exception(message);
}

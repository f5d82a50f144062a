/*
 * Checks that saved values come back and that changes made around IPrefs are noticed. Saving
 * writes the value under its key, and beside it a digest under "_encryption_check" and the index
 * of the constant used under "_used_key". Reading computes the digest again and compares. The
 * tests reach past this layer through Game.Preferences, which holds the raw entries.
 */
using System.Security.Cryptography;
using System.Text;
using Lanternfall.Workbench;
using Ruda;
using Vt.Sl;

namespace Lanternfall.Game.Tests;

public sealed class PrefsTests : ServicesTest
{
    private static IPrefs Prefs => Root.Resolve<IPrefs>();

    [Fact]
    public void Every_kind_of_value_comes_back_and_deleting_takes_the_tags_along()
    {
        Prefs.Save("int", -3);
        Prefs.Save("float", 0.5f);
        Prefs.Save("long", long.MaxValue);
        Prefs.Save("list", new List<string> { "a" });

        Assert.Equal((-3, 0.5f, long.MaxValue), (Prefs.GetInt("int"), Prefs.GetFloat("float"), Prefs.GetLong("long")));
        Assert.Equal(["a"], Prefs.GetObject<List<string>>("list"));
        Assert.Null(Prefs.GetObject<List<string>>("absent"));

        Prefs.DeleteKey("int");
        // Searching by prefix covers the two companion entries as well as the value.
        Assert.DoesNotContain(Game.Preferences.Keys, key => key.StartsWith("int", StringComparison.Ordinal));
    }

    [Fact]
    public void The_tag_is_the_digest_of_type_constants_and_value_however_long_the_value()
    {
        // Makes 20,000 characters but 24,000 bytes, because the lantern takes four bytes in UTF-8.
        // A digest over characters, or over a buffer of fixed size, would differ.
        var value = string.Concat(Enumerable.Repeat("lantern 🏮", 2000));
        Prefs.Save("text", value);

        var settings = BuildSettings.Current;
        // The index is read from the store, since the test cannot know which constant the save
        // picked.
        var joined = $"string_{settings.IntegrityPrivateKey}_{settings.IntegrityKeys[Game.Preferences.GetInt("text_used_key")]}_{value}";
        Assert.Equal(Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(joined))), Game.Preferences.GetString("text_encryption_check"));
    }

    [Fact]
    public void A_float_is_tagged_by_its_whole_thousandths()
    {
        // Both 0.0004 and 0.0001 come to 0 thousandths and share a digest, so the swapped value is
        // accepted. 0.001 comes to 1 and is not.
        Prefs.Save("volume", 0.0004f);
        Game.Preferences.SetFloat("volume", 0.0001f);
        Assert.Equal(0.0001f, Prefs.GetFloat("volume"));

        Game.Preferences.SetFloat("volume", 0.001f);
        Assert.Throws<EncryptedPrefs.EncryptionException>(() => Prefs.GetFloat("volume"));
    }

    [Fact]
    public void The_shipped_integrity_constants_are_a_private_one_and_a_table_of_23_each_of_16_letters_and_digits()
    {
        var settings = BuildSettings.Current;
        string[] constants = [settings.IntegrityPrivateKey, .. settings.IntegrityKeys];
        Assert.Equal(24, constants.Length);
        Assert.All(constants, constant => Assert.Matches("^[A-Za-z0-9]{16}$", constant));
    }

    /// <summary>
    /// The second case points beyond the table of 23 constants, and must raise the same exception
    /// as a changed value, not an index error.
    /// </summary>
    [Theory]
    [InlineData("music", 2)]
    [InlineData("music_used_key", 99)]
    public void An_edit_behind_the_games_back_raises_but_a_value_without_a_tag_reads_as_the_default(string editedKey, int edit)
    {
        Prefs.Save("music", 1);
        Game.Preferences.SetInt(editedKey, edit);
        var error = Assert.Throws<EncryptedPrefs.EncryptionException>(() => Prefs.GetInt("music"));
        Assert.Equal("EncryptedPrefs: check for key: music failed", error.Message);

        // With the digest gone the key still exists, but the read gives 0, neither the saved 1 nor
        // the edited 2.
        Game.Preferences.DeleteKey("music_encryption_check");
        Assert.Equal((true, 0), (Prefs.HasKey("music"), Prefs.GetInt("music")));
    }
}

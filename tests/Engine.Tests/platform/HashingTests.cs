/*
 * Compares the engine's MD5, SHA-1, SHA-256 and HMAC-SHA1 with the runtime's, and checks known
 * digests, byte comparison and random draws. Message builds repeatable input, and Lengths gives
 * the sizes at which both the plain and the keyed hashes are compared.
 */
using System.Security.Cryptography;
using Lanternfall.Engine.Platform;

namespace Lanternfall.Engine.Tests.Platform;

public class HashingTests
{
    // Lengths about the block's edges, where the padding takes one block or two.
    private static readonly int[] Lengths = [0, 1, 3, 55, 56, 57, 63, 64, 65, 119, 120, 128, 1000];

    public static TheoryData<string> Hashes => ["md5", "sha1", "sha256"];

    [Theory]
    [MemberData(nameof(Hashes))]
    public void A_hash_matches_the_runtime_whether_fed_whole_or_in_pieces(string name)
    {
        foreach (var length in Lengths)
        {
            var data = Message(length);
            // The cast on the first arm gives the tuple its BlockHash type, to which the other
            // arms then convert.
            var (ours, theirs) = name switch
            {
                "md5" => ((BlockHash)new Md5(), MD5.HashData(data)),
                "sha1" => (new Sha1(), SHA1.HashData(data)),
                _ => (new Sha256(), SHA256.HashData(data)),
            };

            ours.Append(data);
            Assert.Equal(theirs, ours.Finish());

            // Uneven pieces, and the same object again: Finish must have started it afresh.
            for (var at = 0; at < length; at += 1 + (at % 13))
            {
                ours.Append(data.AsSpan(at, Math.Min(1 + (at % 13), length - at)));
            }

            Assert.Equal(theirs, ours.Finish());
        }
    }

    [Fact]
    public void The_static_hashes_give_the_known_digests()
    {
        var abc = "abc"u8;
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", Convert.ToHexStringLower(Md5.HashData(abc)));
        Assert.Equal("a9993e364706816aba3e25717850c26c9cd0d89d", Convert.ToHexStringLower(Sha1.HashData(abc)));
        Assert.Equal("ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad", Convert.ToHexStringLower(Sha256.HashData(abc)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    [InlineData(64)]
    [InlineData(65)]
    [InlineData(200)]
    public void A_keyed_hash_matches_the_runtime_for_short_and_long_keys(int keyLength)
    {
        // HMAC pads a key of up to 64 bytes, the SHA-1 block, and hashes a longer one first, so 64
        // and 65 lie on either side of that rule.
        var key = Message(keyLength);
        foreach (var length in Lengths)
        {
            Assert.Equal(HMACSHA1.HashData(key, Message(length)), Hmac.Sha1(key, Message(length)));
        }
    }

    [Fact]
    public void Fixed_time_equality_tells_equal_from_different_and_from_another_length()
    {
        Assert.True(Hmac.FixedTimeEquals([1, 2, 3], [1, 2, 3]));
        Assert.False(Hmac.FixedTimeEquals([1, 2, 3], [1, 2, 4]));
        Assert.False(Hmac.FixedTimeEquals([1, 2, 3], [1, 2]));
        Assert.True(Hmac.FixedTimeEquals([], []));
    }

    [Fact]
    public void Secure_random_bytes_differ_from_draw_to_draw()
    {
        // A byte makes two hex digits, so an odd count shows that half a byte can be asked for.
        var hex = SecureRandom.HexString(47);
        Assert.Matches("^[0-9a-f]{47}$", hex);
        Assert.NotEqual(SecureRandom.Bytes(32), SecureRandom.Bytes(32));
    }

    /// <summary>
    /// The cast keeps the low eight bits: index 8 gives 255, and index 9 gives 286, which becomes
    /// 30.
    /// </summary>
    private static byte[] Message(int length) => [.. Enumerable.Range(0, length).Select(i => (byte)((i * 31) + 7))];
}

/*
 * Supplies the SHA-1 rounds to BlockHash: the constructor passes the byte order and five starting
 * words, and Mix turns one block's words into new working values, adding no earlier state to them.
 */
using System.Numerics;

namespace Lanternfall.Engine.Platform;

/// <summary>SHA-1, which the backend's request signatures are made with.</summary>
public sealed class Sha1() : BlockHash(bigEndian: true, 0x67452301, 0xefcdab89, 0x98badcfe, 0x10325476, 0xc3d2e1f0)
{
    public static byte[] HashData(ReadOnlySpan<byte> data) => Of(new Sha1(), data);

    protected override void Mix(Span<uint> words, Span<uint> work)
    {
        // The span needs room for 80 words: the first 16 are input, and word 16 comes from words
        // 13, 8, 2 and 0.
        for (var i = 16; i < 80; i++)
        {
            words[i] = BitOperations.RotateLeft(words[i - 3] ^ words[i - 8] ^ words[i - 14] ^ words[i - 16], 1);
        }

        var (a, b, c, d, e) = (work[0], work[1], work[2], work[3], work[4]);
        for (var i = 0; i < 80; i++)
        {
            // Rounds 0 to 19 take c where b has a 1 bit and d elsewhere; round 20 starts the
            // parity stage.
            var (mixed, constant) = (i / 20) switch
            {
                0 => ((b & c) | (~b & d), 0x5a827999u),
                1 => (b ^ c ^ d, 0x6ed9eba1u),
                2 => ((b & c) | (b & d) | (c & d), 0x8f1bbcdcu),
                _ => (b ^ c ^ d, 0xca62c1d6u),
            };
            var next = BitOperations.RotateLeft(a, 5) + mixed + e + constant + words[i];
            (e, d, c, b, a) = (d, c, BitOperations.RotateLeft(b, 30), a, next);
        }

        (work[0], work[1], work[2], work[3], work[4]) = (a, b, c, d, e);
    }
}

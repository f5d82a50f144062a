/*
 * Supplies the SHA-256 rounds to BlockHash, which gets the byte order and eight starting words
 * from the constructor. Mix stretches a block's 16 words to 64, runs 64 rounds over the eight
 * values in work and writes them back, adding no earlier state.
 */
using System.Numerics;

namespace Lanternfall.Engine.Platform;

/// <summary>SHA-256.</summary>
public sealed class Sha256() : BlockHash(
    bigEndian: true, 0x6a09e667, 0xbb67ae85, 0x3c6ef372, 0xa54ff53a, 0x510e527f, 0x9b05688c, 0x1f83d9ab, 0x5be0cd19)
{
    /// <summary>
    /// Mix adds entry i in round i, so both the order and the count of 64 matter.
    /// </summary>
    private static readonly uint[] Roots =
    [
        0x428a2f98, 0x71374491, 0xb5c0fbcf, 0xe9b5dba5, 0x3956c25b, 0x59f111f1, 0x923f82a4, 0xab1c5ed5,
        0xd807aa98, 0x12835b01, 0x243185be, 0x550c7dc3, 0x72be5d74, 0x80deb1fe, 0x9bdc06a7, 0xc19bf174,
        0xe49b69c1, 0xefbe4786, 0x0fc19dc6, 0x240ca1cc, 0x2de92c6f, 0x4a7484aa, 0x5cb0a9dc, 0x76f988da,
        0x983e5152, 0xa831c66d, 0xb00327c8, 0xbf597fc7, 0xc6e00bf3, 0xd5a79147, 0x06ca6351, 0x14292967,
        0x27b70a85, 0x2e1b2138, 0x4d2c6dfc, 0x53380d13, 0x650a7354, 0x766a0abb, 0x81c2c92e, 0x92722c85,
        0xa2bfe8a1, 0xa81a664b, 0xc24b8b70, 0xc76c51a3, 0xd192e819, 0xd6990624, 0xf40e3585, 0x106aa070,
        0x19a4c116, 0x1e376c08, 0x2748774c, 0x34b0bcb5, 0x391c0cb3, 0x4ed8aa4a, 0x5b9cca4f, 0x682e6ff3,
        0x748f82ee, 0x78a5636f, 0x84c87814, 0x8cc70208, 0x90befffa, 0xa4506ceb, 0xbef9a3f7, 0xc67178f2,
    ];

    public static byte[] HashData(ReadOnlySpan<byte> data) => Of(new Sha256(), data);

    protected override void Mix(Span<uint> words, Span<uint> work)
    {
        // Fills words 16 to 63 in ascending order, since later ones read earlier results: word 16
        // comes from words 0, 1, 9 and 14.
        for (var i = 16; i < 64; i++)
        {
            var (early, late) = (words[i - 15], words[i - 2]);
            // The last term is a shift, not a rotation: its low three bits must drop out or the
            // digest changes.
            var s0 = BitOperations.RotateRight(early, 7) ^ BitOperations.RotateRight(early, 18) ^ (early >> 3);
            var s1 = BitOperations.RotateRight(late, 17) ^ BitOperations.RotateRight(late, 19) ^ (late >> 10);
            words[i] = words[i - 16] + s0 + words[i - 7] + s1;
        }

        var (a, b, c, d) = (work[0], work[1], work[2], work[3]);
        var (e, f, g, h) = (work[4], work[5], work[6], work[7]);
        // The sums wrap at 32 bits, as the hash requires. The new e needs the old d, so the lower
        // four values move before d is overwritten.
        for (var i = 0; i < 64; i++)
        {
            var t1 = h + (BitOperations.RotateRight(e, 6) ^ BitOperations.RotateRight(e, 11) ^ BitOperations.RotateRight(e, 25))
                + ((e & f) ^ (~e & g)) + Roots[i] + words[i];
            // The second part is a bitwise majority: bits 1, 1, 0 give 1 ^ 0 ^ 0 = 1.
            var t2 = (BitOperations.RotateRight(a, 2) ^ BitOperations.RotateRight(a, 13) ^ BitOperations.RotateRight(a, 22))
                + ((a & b) ^ (a & c) ^ (b & c));
            (h, g, f, e) = (g, f, e, d + t1);
            (d, c, b, a) = (c, b, a, t1 + t2);
        }

        (work[0], work[1], work[2], work[3], work[4], work[5], work[6], work[7]) = (a, b, c, d, e, f, g, h);
    }
}

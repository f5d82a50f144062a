using System.Numerics;

namespace Lanternfall.Engine.Platform;

/// <summary>MD5: only for tags that must match those already stored, never as a secret.</summary>
public sealed class Md5() : BlockHash(bigEndian: false, 0x67452301, 0xefcdab89, 0x98badcfe, 0x10325476)
{
    // The whole 32 bits of |sin(i + 1)|, as the hash defines them; a double holds them exactly, and the tests check the digests.
    private static readonly uint[] Sines = [.. Enumerable.Range(1, 64).Select(i => (uint)(Math.Abs(Math.Sin(i)) * 4294967296.0))];

    private static readonly int[] Shifts = [7, 12, 17, 22, 5, 9, 14, 20, 4, 11, 16, 23, 6, 10, 15, 21];

    public static byte[] HashData(ReadOnlySpan<byte> data) => Of(new Md5(), data);

    protected override void Mix(Span<uint> words, Span<uint> work)
    {
        var (a, b, c, d) = (work[0], work[1], work[2], work[3]);
        for (var i = 0; i < 64; i++)
        {
            var (mixed, word) = (i >> 4) switch
            {
                0 => ((b & c) | (~b & d), i),
                1 => ((d & b) | (~d & c), ((5 * i) + 1) & 15),
                2 => (b ^ c ^ d, ((3 * i) + 5) & 15),
                _ => (c ^ (b | ~d), (7 * i) & 15),
            };
            var turned = BitOperations.RotateLeft(a + mixed + Sines[i] + words[word], Shifts[((i >> 4) << 2) | (i & 3)]);
            (a, d, c, b) = (d, c, b, b + turned);
        }

        (work[0], work[1], work[2], work[3]) = (a, b, c, d);
    }
}

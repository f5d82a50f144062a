using System.Buffers.Binary;
using System.Numerics;

namespace Lanternfall.Engine.Platform;

/// <summary>SHA-1, which the backend's request signatures are made with.</summary>
public sealed class Sha1 : BlockHash
{
    private readonly uint[] state = new uint[5];

    public Sha1() => Start();

    public static byte[] HashData(ReadOnlySpan<byte> data)
    {
        var hash = new Sha1();
        hash.Append(data);
        return hash.Finish();
    }

    protected override void Start() =>
        (state[0], state[1], state[2], state[3], state[4]) = (0x67452301, 0xefcdab89, 0x98badcfe, 0x10325476, 0xc3d2e1f0);

    protected override void Compress(ReadOnlySpan<byte> block)
    {
        Span<uint> words = stackalloc uint[80];
        for (var i = 0; i < 16; i++)
        {
            words[i] = BinaryPrimitives.ReadUInt32BigEndian(block[(4 * i)..]);
        }

        for (var i = 16; i < 80; i++)
        {
            words[i] = BitOperations.RotateLeft(words[i - 3] ^ words[i - 8] ^ words[i - 14] ^ words[i - 16], 1);
        }

        var (a, b, c, d, e) = (state[0], state[1], state[2], state[3], state[4]);
        for (var i = 0; i < 80; i++)
        {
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

        state[0] += a;
        state[1] += b;
        state[2] += c;
        state[3] += d;
        state[4] += e;
    }

    protected override void WriteLength(Span<byte> into, ulong bits) => BinaryPrimitives.WriteUInt64BigEndian(into, bits);

    protected override byte[] Digest()
    {
        var digest = new byte[20];
        for (var i = 0; i < 5; i++)
        {
            BinaryPrimitives.WriteUInt32BigEndian(digest.AsSpan(4 * i), state[i]);
        }

        return digest;
    }
}

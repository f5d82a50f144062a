namespace Lanternfall.Engine.Platform;

/// <summary>A keyed hash (RFC 2104) over one of the block hashes.</summary>
public static class Hmac
{
    private const int BlockBytes = 64;

    public static byte[] Sha1(ReadOnlySpan<byte> key, ReadOnlySpan<byte> message) => Of(new Sha1(), key, message);

    private static byte[] Of(BlockHash hash, ReadOnlySpan<byte> key, ReadOnlySpan<byte> message)
    {
        Span<byte> padded = stackalloc byte[BlockBytes];
        padded.Clear();
        if (key.Length > BlockBytes)
        {
            hash.Append(key);
            hash.Finish().CopyTo(padded);
        }
        else
        {
            key.CopyTo(padded);
        }

        Span<byte> pad = stackalloc byte[BlockBytes];
        for (var i = 0; i < BlockBytes; i++)
        {
            pad[i] = (byte)(padded[i] ^ 0x36);
        }

        hash.Append(pad);
        hash.Append(message);
        var inner = hash.Finish();
        for (var i = 0; i < BlockBytes; i++)
        {
            pad[i] = (byte)(padded[i] ^ 0x5c);
        }

        hash.Append(pad);
        hash.Append(inner);
        return hash.Finish();
    }

    /// <summary>Compares in a time that tells nothing of where the two first differ.</summary>
    /// <remarks>The runtime's comparison is plain managed code, kept from the optimiser, and loads no OpenSSL.</remarks>
    public static bool FixedTimeEquals(ReadOnlySpan<byte> left, ReadOnlySpan<byte> right) =>
        System.Security.Cryptography.CryptographicOperations.FixedTimeEquals(left, right);
}

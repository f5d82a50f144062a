namespace Lanternfall.Engine.Platform;

/// <summary>
/// A hash that eats 64-byte blocks and ends with the message's length in bits, as MD5, SHA-1 and SHA-256 all do. The game hashes
/// here rather than through the runtime because on Linux the runtime's hashes load OpenSSL, some 5 MB that stay resident all day
/// for a few short hashes at each save.
/// </summary>
public abstract class BlockHash
{
    private const int BlockBytes = 64;

    private readonly byte[] pending = new byte[BlockBytes];
    private int filled;
    private long length;

    public void Append(ReadOnlySpan<byte> data)
    {
        length += data.Length;
        if (filled > 0)
        {
            var taken = Math.Min(BlockBytes - filled, data.Length);
            data[..taken].CopyTo(pending.AsSpan(filled));
            filled += taken;
            data = data[taken..];
            if (filled < BlockBytes)
            {
                return;
            }

            Compress(pending);
            filled = 0;
        }

        for (; data.Length >= BlockBytes; data = data[BlockBytes..])
        {
            Compress(data[..BlockBytes]);
        }

        data.CopyTo(pending);
        filled = data.Length;
    }

    /// <summary>The digest of all that was appended; the hash then starts afresh.</summary>
    public byte[] Finish()
    {
        // The 0x80 byte and the 8 bytes of length may not fit behind what is left, and then take a second block.
        var blocks = filled < BlockBytes - 8 ? 1 : 2;
        Span<byte> tail = stackalloc byte[2 * BlockBytes];
        tail = tail[..(blocks * BlockBytes)];
        tail.Clear();
        pending.AsSpan(0, filled).CopyTo(tail);
        tail[filled] = 0x80;
        WriteLength(tail[^8..], (ulong)length * 8);
        for (var block = 0; block < blocks; block++)
        {
            Compress(tail.Slice(block * BlockBytes, BlockBytes));
        }

        var digest = Digest();
        (filled, length) = (0, 0);
        Start();
        return digest;
    }

    /// <summary>Sets the state that the first block meets.</summary>
    protected abstract void Start();

    protected abstract void Compress(ReadOnlySpan<byte> block);

    protected abstract void WriteLength(Span<byte> into, ulong bits);

    protected abstract byte[] Digest();
}

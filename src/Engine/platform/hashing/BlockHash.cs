using System.Buffers.Binary;

namespace Lanternfall.Engine.Platform;

/// <summary>
/// A hash that eats 64-byte blocks and ends with the message's length in bits, as MD5, SHA-1 and SHA-256 all do. The game hashes
/// here rather than through the runtime because on Linux the runtime's hashes load OpenSSL, some 5 MB that stay resident all day
/// for a few short hashes at each save.
/// </summary>
public abstract class BlockHash
{
    private const int BlockBytes = 64;

    // Enough for the longest schedule, SHA-1's.
    private const int MostWords = 80;

    private readonly byte[] pending = new byte[BlockBytes];
    private readonly uint[] initial;
    private readonly uint[] state;
    private readonly bool bigEndian;
    private int filled;
    private long length;

    /// <param name="bigEndian">How words, the length and the digest are written: MD5 puts the low byte first, the SHAs the high.</param>
    /// <param name="initial">The state that the first block meets; the digest is the state at the end, as long as this.</param>
    protected BlockHash(bool bigEndian, params uint[] initial)
    {
        (this.bigEndian, this.initial, state) = (bigEndian, initial, (uint[])initial.Clone());
    }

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

        var digest = new byte[4 * state.Length];
        for (var i = 0; i < state.Length; i++)
        {
            Write(digest.AsSpan(4 * i), state[i]);
        }

        (filled, length) = (0, 0);
        initial.CopyTo(state, 0);
        return digest;
    }

    /// <summary>The digest of <paramref name="data"/> alone.</summary>
    protected static byte[] Of(BlockHash hash, ReadOnlySpan<byte> data)
    {
        hash.Append(data);
        return hash.Finish();
    }

    /// <summary>
    /// Runs the rounds of one block over <paramref name="work"/>, which holds the state as the block found it. The first 16 of
    /// <paramref name="words"/> are the block's; the rest is room for a longer schedule.
    /// </summary>
    protected abstract void Mix(Span<uint> words, Span<uint> work);

    private void Compress(ReadOnlySpan<byte> block)
    {
        Span<uint> words = stackalloc uint[MostWords];
        for (var i = 0; i < 16; i++)
        {
            var bytes = block[(4 * i)..];
            words[i] = bigEndian ? BinaryPrimitives.ReadUInt32BigEndian(bytes) : BinaryPrimitives.ReadUInt32LittleEndian(bytes);
        }

        Span<uint> work = stackalloc uint[state.Length];
        state.CopyTo(work);
        Mix(words, work);
        for (var i = 0; i < state.Length; i++)
        {
            state[i] += work[i];
        }
    }

    private void WriteLength(Span<byte> into, ulong bits)
    {
        if (bigEndian)
        {
            BinaryPrimitives.WriteUInt64BigEndian(into, bits);
        }
        else
        {
            BinaryPrimitives.WriteUInt64LittleEndian(into, bits);
        }
    }

    private void Write(Span<byte> into, uint word)
    {
        if (bigEndian)
        {
            BinaryPrimitives.WriteUInt32BigEndian(into, word);
        }
        else
        {
            BinaryPrimitives.WriteUInt32LittleEndian(into, word);
        }
    }
}

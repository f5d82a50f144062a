using System.Threading;

namespace Lanternfall.Engine.Audio;

/// <summary>
/// Numbers handed from any thread to one reader. Writers take a lock among themselves; the reader never waits and never allocates.
/// </summary>
internal sealed class PostRing(int capacity)
{
    private readonly int[] items = new int[capacity];
    private readonly Lock writers = new();
    // Unsigned, so that the counts may wrap after years of play.
    private uint head;
    private uint tail;

    /// <summary>False when full: nobody has read for a while, as with no device or a paused game, and the sound would be stale.</summary>
    public bool TryAdd(int item)
    {
        lock (writers)
        {
            if (tail - Volatile.Read(ref head) == (uint)items.Length)
            {
                return false;
            }

            items[tail % (uint)items.Length] = item;
            Volatile.Write(ref tail, tail + 1);
            return true;
        }
    }

    public bool TryTake(out int item)
    {
        if (head == Volatile.Read(ref tail))
        {
            item = 0;
            return false;
        }

        item = items[head % (uint)items.Length];
        Volatile.Write(ref head, head + 1);
        return true;
    }
}

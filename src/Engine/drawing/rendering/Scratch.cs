using System.Buffers;

namespace Lanternfall.Engine;

/// <summary>
/// Working room for a blit, lent by the shared pool and handed back on disposal: the blits draw a hundred pictures a frame and
/// would otherwise allocate for each. It may be longer than asked; the part past <paramref name="length"/> holds whatever it held.
/// </summary>
internal readonly ref struct Scratch<T>(int length)
    where T : unmanaged
{
    private readonly T[] array = ArrayPool<T>.Shared.Rent(Math.Max(length, 1));

    public Span<T> Span => array.AsSpan(0, length);

    public ref T this[int index] => ref array[index];

    /// <summary>For <c>fixed</c>: the array is pinned from its first element.</summary>
    public ref T GetPinnableReference() => ref array[0];

    public void Dispose() => ArrayPool<T>.Shared.Return(array);
}

using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Lanternfall.Engine.Audio;

/// <summary>
/// A rendered sound played at another pitch, four frames at a time where the processor gathers: each frame takes its sample and the
/// next in one load, as the two halves of an int, and blends them by how far it lies between.
/// </summary>
internal static class Blend
{
    private const double PerWhole = 1.0 / (1L << 32);

    /// <summary>
    /// Adds the first frames of <paramref name="count"/> into both sides, from a position and a step in 32.32 fixed point, and says
    /// how many it did: a multiple of four, or none where the processor cannot. The caller has made sure that every frame of the
    /// count has a sample after its own.
    /// </summary>
    public static unsafe int Gathered(
        short[] samples, long position, long step, int count, Span<float> left, Span<float> right, float gainLeft, float gainRight)
    {
        if (!Avx2.IsSupported || count < 4 || left.Length < count || right.Length < count)
        {
            return 0;
        }

        var done = count & ~3;

        // From the whole sample the block starts on: in a double, exact for far longer than a block.
        var steps = step * PerWhole;
        var at = Vector256.Create(0, steps, 2 * steps, 3 * steps) + Vector256.Create((uint)position * PerWhole);
        var stride = Vector256.Create(4 * steps);
        fixed (short* first = &samples[(int)(position >> 32)])
        fixed (float* intoLeft = left, intoRight = right)
        {
            for (var i = 0; i < done; i += 4)
            {
                var whole = Avx.ConvertToVector128Int32WithTruncation(at);
                var fraction = Avx.ConvertToVector128Single(at - Avx.ConvertToVector256Double(whole));
                var pairs = Avx2.GatherVector128((int*)first, whole, 2);
                var here = Sse2.ConvertToVector128Single(Sse2.ShiftRightArithmetic(Sse2.ShiftLeftLogical(pairs, 16), 16));
                var next = Sse2.ConvertToVector128Single(Sse2.ShiftRightArithmetic(pairs, 16));
                var sample = here + ((next - here) * fraction);
                Sse.Store(intoLeft + i, Sse.LoadVector128(intoLeft + i) + (sample * gainLeft));
                Sse.Store(intoRight + i, Sse.LoadVector128(intoRight + i) + (sample * gainRight));
                at += stride;
            }
        }

        return done;
    }
}

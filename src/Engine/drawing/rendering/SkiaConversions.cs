/*
 * Converts the engine's colours, rectangles and matrices to Skia's, and colours back.
 */
using SkiaSharp;

namespace Lanternfall.Engine;

internal static class SkiaConversions
{
    public static SKColor ToSkia(this Color color) => new(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));

    public static Color ToColor(this SKColor color) => new(color.Red / 255f, color.Green / 255f, color.Blue / 255f, color.Alpha / 255f);

    public static SKRect ToSkia(this Rect rect) => SKRect.Create(rect.X, rect.Y, rect.Width, rect.Height);

    /// <summary>
    /// Transposed, since Matrix3x2 keeps its translation in the last row and SKMatrix in the last
    /// column.
    /// </summary>
    public static SKMatrix ToSkia(this in Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    /// <summary>
    /// The cast truncates, so the added half rounds to nearest: 0.5 gives 128.
    /// </summary>
    private static byte Byte(float part) => (byte)((Mathf.Clamp01(part) * 255) + 0.5f);
}

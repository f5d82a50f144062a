namespace Lanternfall.Engine;

/// <summary>
/// A graphic with what it inherits. <paramref name="Clip"/> is the part of the world that the view and its masks leave;
/// <paramref name="Layer"/> is the cached layer that it is drawn in, if any.
/// </summary>
internal readonly record struct DrawItem(Graphic Graphic, float Alpha, bool OnCanvas, bool BlocksRaycasts, Mask? Mask, Rect Clip, CachedLayer? Layer)
{
    /// <summary>The local length of a canvas pixel.</summary>
    public float PixelSize => OnCanvas ? 1 : 1 / Camera.PixelsPerUnit;
}

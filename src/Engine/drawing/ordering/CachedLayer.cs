namespace Lanternfall.Engine;

/// <summary>
/// Draws the graphics at and below its object from a picture of its rectangle, which is painted again only once something there
/// has changed and then held still for a few frames: a panel full of cards then costs one image a frame while it rests. What
/// lies farther outside the rectangle than <see cref="Reach"/> is cut off. A nested canvas that overrides sorting is left out of the picture; while particles, a
/// circle or sprite mask, or a graphic sorted in among others are within, it is all drawn as usual.
/// </summary>
public sealed class CachedLayer : Component
{
    public CachedLayer() => DrawRole = DrawRole.CachedLayer;

    /// <summary>How many graphics it held in the latest draw list.</summary>
    internal int Count { get; set; }

    /// <summary>How far the picture reaches beyond the rectangle on every side, in the object's own units, for pieces that stand out of it.</summary>
    public float Reach { get; set; }

    internal LayerPicture? Picture { get; set; }
}

namespace Lanternfall.Engine;

/// <summary>The kinds of component that the draw list heeds.</summary>
internal enum DrawRole : byte
{
    None,
    Canvas,
    SortingGroup,
    CanvasGroup,
    CachedLayer,
    Graphic,
    Mask,
}

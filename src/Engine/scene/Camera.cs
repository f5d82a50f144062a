namespace Lanternfall.Engine;

/// <summary>
/// The orthographic view of the one world space (y up). The portrait view is letterboxed in the window, and "screen" means that view:
/// its pixels count from the lower left.
/// </summary>
public sealed class Camera
{
    public const float PixelsPerUnit = 160f;
    public const float DefaultHalfHeight = 6f;

    public static readonly Vector2 DesignSize = new(1080f, 1920f);

    public static Camera Main => Stage.Current.Camera;

    public Vector2 Position { get; set; }

    public float HalfHeight { get; set; } = DefaultHalfHeight;

    /// <summary>Where the view lies in the window, in pixels from the window's top left.</summary>
    public Rect Viewport { get; private set; } = new(0f, 0f, 540f, 960f);

    public Vector2 ScreenSize => Viewport.Size;

    /// <summary>The part of the world that is seen.</summary>
    public Rect WorldRect
    {
        get
        {
            var half = DesignSize * (HalfHeight / DesignSize.Y);
            return new Rect(Position - half, half * 2f);
        }
    }

    /// <summary>Centres the largest portrait view that fits a window of this many pixels.</summary>
    public void Fit(int windowWidth, int windowHeight)
    {
        var window = new Vector2(windowWidth, windowHeight);
        var scale = MathF.Min(window.X / DesignSize.X, window.Y / DesignSize.Y);
        var size = Vector2.Max(Vector2.One, Vector2.Round(DesignSize * scale));
        Viewport = new Rect(Vector2.Truncate((window - size) / 2f), size);
    }

    public Vector2 WindowToScreen(Vector2 windowPoint) => new(windowPoint.X - Viewport.X, Viewport.Max.Y - windowPoint.Y);

    /// <summary>(0, 0) is the view's lower left corner and (1, 1) its upper right.</summary>
    public Vector2 ViewportToWorld(Vector2 point) => WorldRect.Min + (point * WorldRect.Size);

    public Vector2 WorldToViewport(Vector2 point) => (point - WorldRect.Min) / WorldRect.Size;

    public Vector2 ScreenToWorld(Vector2 point) => ViewportToWorld(point / ScreenSize);

    public Vector2 WorldToScreen(Vector2 point) => WorldToViewport(point) * ScreenSize;

    internal void Recenter() => (Position, HalfHeight) = (Vector2.Zero, DefaultHalfHeight);
}

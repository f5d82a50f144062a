namespace Lanternfall.Engine;

/// <summary>
/// The top of a piece of interface: what lies below it is measured in canvas pixels and drawn in tree order. A disabled canvas
/// neither draws nor takes presses, though its components run on. An outermost one covers the camera's view and follows it.
/// </summary>
public sealed class Canvas : Component
{
    public Canvas() => DrawRole = DrawRole.Canvas;

    /// <summary>An outermost canvas with this mark keeps the placement it is given; scale it by 1/160 for canvas pixels.</summary>
    public bool WorldSpace { get; set; }

    /// <summary>Lifts a nested canvas out of its parent's order and masks, to its own layer and order.</summary>
    public bool OverrideSorting { get; set; }

    public SortingLayer SortingLayer { get; set; } = SortingLayer.Ui;

    public int SortingOrder { get; set; }

    public bool IsRoot => Transform.Parent?.SceneObject.GetComponentInParent<Canvas>() is null;

    /// <summary>One that overrides sorting is meant to be nested, so it is left alone while it is on its way to a parent.</summary>
    internal void FollowCamera()
    {
        if (!WorldSpace && !OverrideSorting && IsRoot)
        {
            var view = Camera.Main.WorldRect;
            Transform.Size = Camera.DesignSize;
            Transform.LocalScale = new Vector2(view.Height / Camera.DesignSize.Y);
            Transform.Position = view.Center;
        }
    }

    protected override void Awake() => FollowCamera();

    protected override void LateUpdate() => FollowCamera();
}

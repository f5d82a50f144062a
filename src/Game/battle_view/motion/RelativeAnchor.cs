using Vt;

namespace Ruda.Vis;

/// <summary>Puts its object at a point of the camera's view when it starts.</summary>
public sealed class RelativeAnchor : MonoGod
{
    /// <summary>(0, 0) is the lower left corner of the view, (1, 1) the upper right.</summary>
    public Vector2 anchor;

    protected override void StartMe() => Transform.Position = Camera.Main.ViewportToWorld(anchor);
}

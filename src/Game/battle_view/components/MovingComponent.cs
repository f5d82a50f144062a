namespace Ruda.Vis;

/// <summary>An enemy walking to its slot.</summary>
public sealed class MovingComponent : VisComponent
{
    public void ChangeMoving(bool moving) => Visual.PlayAnim(moving ? "Move" : "Ruda");

    public void SetPosition(float x) => Visual.Transform.Position = Visual.Transform.Position with { X = x };
}

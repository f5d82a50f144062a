namespace Vt;

/// <summary>Gives its object a world scale at wake, whatever the parent's.</summary>
public sealed class LoosyScaleSetter : MonoGod
{
    public Vector2 loosyScale = Vector2.One;

    protected override void AwakeMe() => Transform.LocalScale = loosyScale / (Transform.Parent?.WorldScale ?? Vector2.One);
}

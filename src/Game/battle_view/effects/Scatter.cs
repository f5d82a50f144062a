using Vt;

namespace Ruda.Vis;

/// <summary>Nudges a part sideways each time the effect comes on, so that a row of hits on one unit does not stack its numbers.</summary>
public sealed class Scatter : MonoGod
{
    public required Transform part;
    public float halfWidth = 0.3f;

    protected override void OnEnable() => part.LocalPosition = part.LocalPosition with { X = Dice.Range(-halfWidth, halfWidth) };
}

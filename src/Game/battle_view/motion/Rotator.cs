using Vt;

namespace Ruda.Vis;

/// <summary>Turns its object at a steady speed of scaled time.</summary>
public sealed class Rotator : MonoGod
{
    /// <summary>Degrees a second about x, y and z. The field is flat, so only the turn about z shows.</summary>
    public Vector3 rotationSpeed;

    protected override void Update() => Transform.LocalRotation += rotationSpeed.Z * Time.Delta;
}

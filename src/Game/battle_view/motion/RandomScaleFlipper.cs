using Vt;

namespace Ruda.Vis;

/// <summary>Every other one that wakes is mirrored, so that a row of the same effect does not look stamped.</summary>
public sealed class RandomScaleFlipper : MonoGod
{
    /// <summary>Shared by every flipper of the process.</summary>
    public static int Index;

    protected override void AwakeMe()
    {
        Transform.LocalScale = Transform.LocalScale with { Y = Index % 2 != 0 ? -1f : 1f };
        Index++;
    }
}

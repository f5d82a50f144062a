using Lanternfall.Engine.Ui;
using Vt;

namespace Ruda.Vis;

/// <summary>Hands its object's animator to whoever plays the effect.</summary>
public sealed class Effect : MonoGod
{
    public Animator animator = null!;

    protected override void AwakeMe() => animator = GetRequiredComponent<Animator>();
}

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

/// <summary>Puts its object at a point of the camera's view when it starts.</summary>
public sealed class RelativeAnchor : MonoGod
{
    /// <summary>(0, 0) is the lower left corner of the view, (1, 1) the upper right.</summary>
    public Vector2 anchor;

    protected override void StartMe() => Transform.Position = Camera.Main.ViewportToWorld(anchor);
}

/// <summary>Turns its object at a steady speed of scaled time.</summary>
public sealed class Rotator : MonoGod
{
    /// <summary>Degrees a second about x, y and z. The field is flat, so only the turn about z shows.</summary>
    public Vector3 rotationSpeed;

    protected override void Update() => Transform.LocalRotation += rotationSpeed.Z * Time.Delta;
}

/// <summary>Calls back when a press lands on its object's collider.</summary>
public sealed class MouseDown : MonoGod, IColliderPressHandler
{
    public Action? OnMouseDownAction;

    public void OnColliderPressed() => OnMouseDownAction?.Invoke();
}

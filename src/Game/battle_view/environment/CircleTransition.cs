using Vt;

namespace Ruda.Vis;

/// <summary>The hole of the circular fade: 100 is wide open, 0 all black.</summary>
public sealed class CircleTransition : MonoGod
{
    public required Transform maskTr;
    private Vector2 originalScale = Vector2.One;

    public float Amount { get; private set; } = 100f;

    public void SetAmount(float value)
    {
        Amount = value;
        maskTr.LocalScale = originalScale * value / 100f;

        // Wide open, the cover has nothing to draw.
        SceneObject.Transform.Find("Cover")?.SceneObject.SetActive(value < 100f);
    }

    protected override void AwakeMe() => originalScale = maskTr.LocalScale;
}

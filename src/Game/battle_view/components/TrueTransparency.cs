using Vt;

namespace Ruda.Vis;

/// <summary>
/// Thins a unit out without showing its overlapping parts: the whole tree is drawn into one layer, and that layer is faded.
/// </summary>
public sealed class TrueTransparency : MonoGod
{
    public float AlphaCutOff = 0.2f;
    private CanvasGroup? group;

    public void SetAlpha(float alpha) => group!.Alpha = alpha;

    protected override void AwakeMe() => group = SceneObject.GetOrAdd<CanvasGroup>();
}

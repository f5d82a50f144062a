using Vt;

namespace Ruda.Vis;

/// <summary>Writes its circle's size into its material every frame.</summary>
public sealed class CircleShaderController : MonoGod
{
    public const string CircleSizeProperty = "_circleSizePercent";

    public Material? material;
    public float CirclePercentage = 100f;

    protected override void Update() => material?.SetFloat(CircleSizeProperty, CirclePercentage);
}

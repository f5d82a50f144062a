using Vt;

namespace Ruda.Vis;

/// <summary>Sets the alpha of the sprites that were shown when it woke.</summary>
public sealed class Transparency : MonoGod
{
    private List<SpriteRenderer> spriteRens = [];

    public void SetAlpha(float alpha) => spriteRens.ForEach(renderer => renderer.Alpha = alpha);

    protected override void AwakeMe() => spriteRens = GetComponentsInChildren<SpriteRenderer>();
}

using System.Collections;
using Vt;

namespace Ruda.Vis;

/// <summary>Fades every sprite of its tree, and gives them back their alpha when it goes.</summary>
public sealed class FadeOff : MonoGod
{
    private List<SpriteRenderer> renderers = [];

    public IEnumerator Play(float fromAlpha, float toAlpha, float duration)
    {
        yield return VisualUtils.Iterate(fromAlpha, toAlpha, duration, SetAlpha);
    }

    protected override void AwakeMe() => renderers = GetComponentsInChildren<SpriteRenderer>(includeInactive: true);

    protected override void DestroyMe() => SetAlpha(1f);

    private void SetAlpha(float alpha)
    {
        foreach (var renderer in renderers)
        {
            if (renderer.IsAlive())
            {
                renderer.Alpha = alpha;
            }
        }
    }
}

/// <summary>Sets the alpha of the sprites that were shown when it woke.</summary>
public sealed class Transparency : MonoGod
{
    private List<SpriteRenderer> spriteRens = [];

    public void SetAlpha(float alpha) => spriteRens.ForEach(renderer => renderer.Alpha = alpha);

    protected override void AwakeMe() => spriteRens = GetComponentsInChildren<SpriteRenderer>();
}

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

/// <summary>Cuts each of a unit's sprites out of those drawn beneath it, so that the parts below never show through.</summary>
public sealed class UnitSpriteMasker : Component
{
    public float AlphaCutOff = 0.6f;
    private SpriteRenderer[] sprRens = [];
    private readonly List<SpriteMask> sprMasks = [];

    protected override void Awake()
    {
        sprRens = [.. GetComponentsInChildren<SpriteRenderer>(includeInactive: true)];
        foreach (var renderer in sprRens.Where(renderer => renderer.Sprite is not null))
        {
            sprMasks.Add(renderer.SceneObject.GetComponent<SpriteMask>()
                ?? renderer.SceneObject.Add(new SpriteMask { Sprite = renderer.Sprite!, AlphaCutoff = AlphaCutOff }));
        }
    }

    protected override void LateUpdate()
    {
        foreach (var mask in sprMasks)
        {
            if (mask.SceneObject.GetComponent<SpriteRenderer>()?.Sprite is { } sprite)
            {
                mask.Sprite = sprite;
            }
        }
    }

    protected override void OnDestroy()
    {
        foreach (var mask in sprMasks.Where(mask => mask.IsAlive()))
        {
            mask.DestroyAtFrameEnd();
        }
    }
}

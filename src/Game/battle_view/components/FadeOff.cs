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

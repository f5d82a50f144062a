using System.Collections;
using Vt;

namespace Ruda.Ui;

/// <summary>A short swell of its object's scale. The curves give the scale over the bump; at 1 the size is unchanged.</summary>
public sealed class SkillPurchaseBump : MonoGod
{
    public Curve animScaleCurveX = new((0f, 1f), (0.35f, 1.18f, Ease.Out), (1f, 1f, Ease.Smooth));
    public Curve animScaleCurveY = new((0f, 1f), (0.35f, 1.18f, Ease.Out), (1f, 1f, Ease.Smooth));
    public float duration = 0.3f;

    private Routine? bumpRoutine;

    public void Play(float intensity)
    {
        bumpRoutine?.Stop();
        bumpRoutine = StartRoutine(Bump(intensity));
    }

    private IEnumerator Bump(float intensity)
    {
        yield return VisualUtils.Iterate(0f, 1f, duration, t => Transform.LocalScale = new Vector2(
            ((animScaleCurveX.Evaluate(t) - 1f) * intensity) + 1f,
            ((animScaleCurveY.Evaluate(t) - 1f) * intensity) + 1f));
        Transform.LocalScale = Vector2.One;
        bumpRoutine = null;
    }
}

/*
 * Plays two scale curves on one transform, forwards to open and backwards to close. Open and Close
 * both go through Play, which stops the running routine first so that two never write the scale at
 * once.
 */
using System.Collections;
using Vt;

namespace Ruda.Ui;

/// <summary>Scales a piece between its closed look (the curves' start) and its open look (their end), on the real clock.</summary>
public sealed class QuestPanelAnimator : MonoGod
{
    public required Curve curveX;
    public required Curve curveY;
    public required Transform animatedTransform;

    private Routine? routine;

    public void Open(bool useAnim) => Play(1, useAnim);

    public void Close(bool useAnim) => Play(-1, useAnim);

    private void Play(int direction, bool useAnim)
    {
        routine?.Stop();
        routine = StartRoutine(Animate(direction, useAnim));
    }

    private IEnumerator Animate(int direction, bool useAnim)
    {
        var duration = MathF.Max(curveX.Duration, curveY.Duration);
        // Without animation the start is set back by the whole duration, so the first pass already
        // lands on the final look and ends.
        var start = Time.RealNow - (useAnim ? 0d : duration);
        while (true)
        {
            var t = MathF.Min(duration, (float)(Time.RealNow - start));
            var at = direction > 0 ? t : duration - t;
            animatedTransform.LocalScale = new Vector2(curveX.Evaluate(at), curveY.Evaluate(at));
            if (t >= duration)
            {
                routine = null;
                yield break;
            }

            yield return null;
        }
    }
}

using System.Collections;

namespace Vt;

public static class Utils
{
    /// <summary>A linear tween of a double on the scaled clock. Without a callback it only waits out the time.</summary>
    public static IEnumerator Iterate(double from, double to, float duration, Action<double>? onChange) =>
        VisualUtils.Progress(duration, useTimeScale: true, t => onChange?.Invoke(t < 1f ? from + (t * (to - from)) : to));
}

using System.Collections;

namespace Vt;

/// <summary>Linear tweens and pointer tests. A tween calls back at once, then every frame, and last with exactly its end value.</summary>
public static class VisualUtils
{
    public static IEnumerator Iterate(float from, float to, float time, Action<float> onChanged, bool useTimeScale = true) =>
        Progress(time, useTimeScale, t => onChanged(t < 1f ? from + (t * (to - from)) : to));

    public static IEnumerator Iterate(Vector2 from, Vector2 to, float time, Action<Vector2> onChanged, bool useTimeScale = true) =>
        Progress(time, useTimeScale, t => onChanged(t < 1f ? from + (t * (to - from)) : to));

    public static double GetCurrentTime(bool useTimeScale) => useTimeScale ? Time.Now : Time.RealNow;

    /// <summary>The local position that would put <paramref name="transform"/> at a point of the world.</summary>
    public static Vector2 ToLocalPosition(Vector2 worldPosition, Transform transform) => transform.Parent?.ToLocal(worldPosition) ?? worldPosition;

    /// <summary>Whether the pointer is over the interface.</summary>
    public static bool IsPointerOverSceneObject() => PointerRouter.Current.IsOverUi;

    /// <summary>Counts from 0 to 1 over <paramref name="time"/>. With no time it is 1 at once.</summary>
    internal static IEnumerator Progress(float time, bool useTimeScale, Action<float> onChanged)
    {
        var start = GetCurrentTime(useTimeScale);
        while (true)
        {
            var t = time > 0f ? MathF.Min(1f, (float)(GetCurrentTime(useTimeScale) - start) / time) : 1f;
            onChanged(t);
            if (t >= 1f)
            {
                yield break;
            }

            yield return null;
        }
    }
}

using System.Collections;

/// <summary>An eased sweep after each pause, on the real clock.</summary>
public sealed class UIShineEffect : ShineEffect
{
    private const float PastTheEdge = 1.1f;

    /// <summary>The number of sweeps when it does not loop.</summary>
    public int shineRepeats = 1;

    public static float ShineCurve(float p) => p * p * p * ((p * ((6f * p) - 15f)) + 10f);

    protected override IEnumerator Sweep(float delay)
    {
        yield return Wait.RealSeconds(delay);
        for (var sweeps = 0; shineSpeed > 0f && (loop || sweeps < shineRepeats); sweeps++)
        {
            yield return Wait.RealSeconds(shineWaitTime);
            for (var start = Time.RealNow; Time.RealNow < start + (1f / shineSpeed);)
            {
                Target.ShineLocation = shinePositon = ShineCurve((float)(Time.RealNow - start) * shineSpeed) * PastTheEdge;
                yield return Wait.EndOfFrame;
            }

            Target.ShineLocation = shinePositon = PastTheEdge;
        }
    }
}

using System.Collections;

/// <summary>An even sweep that narrows to nothing at the far edge and starts again at once, on the scaled clock.</summary>
public sealed class UIHorizontalShineEffect : ShineEffect
{
    private const float NarrowingPerFrame = 0.03f;

    /// <summary>-1 sweeps from right to left.</summary>
    public int direction = 1;

    private float maxShineWidth;

    protected override void StartMe()
    {
        base.StartMe();
        maxShineWidth = Target.ShineWidth;
    }

    protected override IEnumerator Sweep(float delay)
    {
        yield return Wait.Seconds(delay);
        while (shineSpeed > 0f)
        {
            Target.ShineWidth = maxShineWidth;
            var start = Time.Now;
            do
            {
                shinePositon = MathF.Min(1f, (float)(Time.Now - start) * shineSpeed);
                while (shinePositon >= 1f && Target.ShineWidth > 0f)
                {
                    Target.ShineWidth = MathF.Max(0f, Target.ShineWidth - NarrowingPerFrame);
                    yield return null;
                }

                Target.ShineLocation = direction == -1 ? 1f - shinePositon : shinePositon;
                yield return null;
            }
            while (shinePositon < 1f);
        }
    }
}

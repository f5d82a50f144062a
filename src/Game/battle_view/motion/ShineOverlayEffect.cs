using Vt;

namespace Ruda.Vis;

/// <summary>Sweeps a glow across its rectangle, over and over, in real time.</summary>
public sealed class ShineOverlayEffect : MonoGod
{
    /// <summary>Interface units a second; a negative speed sweeps from right to left.</summary>
    public float speed = 600f;
    public required Transform glow;

    private Transform thisRectTr = null!;

    /// <summary>Where the glow lies just outside the right edge.</summary>
    public float GetXMax() => (thisRectTr.Size.X + glow.Size.X) / 2f;

    /// <summary>Where the glow lies just outside the left edge.</summary>
    public float GetXMin() => -GetXMax();

    public void SetShineWidth(float width) => glow.Size = glow.Size with { X = width };

    public void Reset() => glow.LocalPosition = glow.LocalPosition with { X = speed > 0f ? GetXMin() : GetXMax() };

    protected override void AwakeMe()
    {
        thisRectTr = Transform;
        Reset();
    }

    protected override void Update()
    {
        var x = glow.AnchoredPosition.X + (speed * Time.RealDelta);
        glow.AnchoredPosition = glow.AnchoredPosition with { X = x };
        if ((speed > 0f && x > GetXMax()) || (speed < 0f && x < GetXMin()))
        {
            Reset();
        }
    }
}

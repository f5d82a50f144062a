namespace Ruda.Ui;

/// <summary>The slides of the tabs: seconds, and progress over normalised time.</summary>
public sealed record EmbeddedWindowAnimatorSettings(float OpenDuration, float CloseDuration, Curve OpenCurve, Curve CloseCurve)
{
    public static EmbeddedWindowAnimatorSettings Default { get; } = new(0.22f, 0.16f, Curve.EaseOut, Curve.EaseIn);
}

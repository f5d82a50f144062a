namespace Ruda.Gesture;

/// <summary>One move of the animated boss bar.</summary>
public sealed record HpBarChange(double Current, double Total, float Duration);

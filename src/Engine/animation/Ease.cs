namespace Lanternfall.Engine;

/// <summary>How a curve travels from one key to the next.</summary>
public enum Ease
{
    Smooth,
    Linear,
    In,
    Out,

    /// <summary>Overshoots a little, then settles.</summary>
    OutBack,

    /// <summary>Keeps the earlier value and jumps on arrival.</summary>
    Step,
}

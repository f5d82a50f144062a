namespace Ruda.Vis;

/// <summary>The least time between two comic words, or two buff effects, over one unit.</summary>
public static class VisualTextEffectsTimer
{
    public const float MinEffectDelay = 0.5f;
}

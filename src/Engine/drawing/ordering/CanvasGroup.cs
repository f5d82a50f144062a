namespace Lanternfall.Engine;

/// <summary>Fades everything at and below its object, and can let presses pass through it.</summary>
public sealed class CanvasGroup : Component
{
    public CanvasGroup() => DrawRole = DrawRole.CanvasGroup;

    public float Alpha { get; set; } = 1;

    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>When false, the widgets below it still catch presses but do not answer them.</summary>
    public bool Interactable { get; set; } = true;
}

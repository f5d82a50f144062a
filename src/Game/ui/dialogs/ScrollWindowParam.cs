namespace Ruda.Ui;

public sealed class ScrollWindowParam(string text, Action? onClosed) : WindowParam
{
    public string Text => text;

    /// <summary>Already in the player's language. Left unset, the window is headed as the news.</summary>
    public string? Title { get; init; }

    /// <summary>The text comes from outside the game, as the news does from the backend's world: plain and cut.</summary>
    public bool OutsideText { get; init; }

    /// <summary>Called when the window is destroyed, whether it was closed or its scene was left.</summary>
    public Action? OnClosed => onClosed;
}

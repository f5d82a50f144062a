namespace Ruda.Ui;

/// <summary>Whether a dialog closes after its buttons. With plain settings it stays.</summary>
public sealed class DialogSettings
{
    public bool CloseAfterConfirmation { get; init; }

    public bool CloseAfterCancel { get; init; }

    /// <summary>The path of another template, for the one-button dialog only.</summary>
    public string? CustomDialogTemplate { get; init; }

    /// <summary>The text comes from outside the game, as a backend's or the store's refusal: plain and cut.</summary>
    public bool OutsideText { get; init; }

    public static DialogSettings DefaultConfirmation() => new() { CloseAfterConfirmation = true };

    /// <summary>Confirms what someone else wrote.</summary>
    public static DialogSettings OutsideConfirmation() => new() { CloseAfterConfirmation = true, OutsideText = true };

    public static DialogSettings DefaultYesNo() => new() { CloseAfterConfirmation = true, CloseAfterCancel = true };
}

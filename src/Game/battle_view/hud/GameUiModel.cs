namespace Ruda.Gesture;

/// <summary>What the overlay once meant to keep; it keeps nothing in it.</summary>
public sealed record GameUiModel(int Coins);

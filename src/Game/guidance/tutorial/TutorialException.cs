namespace Ruda.Tutorial;

/// <summary>A required object of the tutorial is missing from the scene.</summary>
public sealed class TutorialException(string message) : Exception(message);

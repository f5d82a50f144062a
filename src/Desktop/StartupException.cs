namespace Lanternfall.Desktop;

/// <summary>A reason why the game cannot start, worded as one line for the player.</summary>
public sealed class StartupException(string message, Exception? cause = null) : Exception(message, cause);

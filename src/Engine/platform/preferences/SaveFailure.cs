namespace Lanternfall.Engine.Platform;

/// <summary>Why the last commit could not be stored: the file, and the system's reason in its own words.</summary>
public sealed record SaveFailure(string File, string Reason);

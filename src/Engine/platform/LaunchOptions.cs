namespace Lanternfall.Engine.Platform;

/// <summary>What the command line asked of the game.</summary>
public sealed record LaunchOptions
{
    /// <summary>Shows the developer tools and polls the cheat keys.</summary>
    public bool Dev { get; init; }

    /// <summary>Lets the game play itself.</summary>
    public bool Autoplay { get; init; }

    /// <summary>The address of a real backend, or null for the one in the settings.</summary>
    public string? Backend { get; init; }
}

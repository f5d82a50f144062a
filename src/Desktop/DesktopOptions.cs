using Lanternfall.Engine.Platform;

namespace Lanternfall.Desktop;

/// <summary>How the player asked for the program to run.</summary>
public sealed record DesktopOptions(string DataFolder, int? Seed, Renderer Renderer, LaunchOptions Launch);

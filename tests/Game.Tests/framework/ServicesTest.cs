using Lanternfall.Workbench;

namespace Lanternfall.Game.Tests;

/// <summary>The services that the root registers, with no scene, screen or session.</summary>
public abstract class ServicesTest : IDisposable
{
    protected GameDriver Game { get; } = new GameDriver().WithServices();

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }
}

using Lanternfall.Workbench;

namespace Lanternfall.Game.Tests;

/// <summary>A main canvas with the services behind it, but no session.</summary>
public abstract class ScreenTest : IDisposable
{
    protected GameDriver Game { get; } = new GameDriver().WithScreen();

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected SceneObject Show(SceneObject piece)
    {
        Game.Stage.Add(piece, Game.Find("/Canvas").Transform);
        Game.Step();
        return piece;
    }

    /// <summary>Lets windows finish opening and closing.</summary>
    protected void Settle() => Game.Run(0.5);
}

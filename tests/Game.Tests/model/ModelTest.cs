using Lanternfall.Workbench;
using Ruda.Data;
using Ruda.User;

namespace Lanternfall.Game.Tests;

/// <summary>A new player in the fixture world, with a stopped clock and seeded dice.</summary>
public abstract class ModelTest : IDisposable
{
    protected ModelTest() => Fixture = new FixturePlayer();

    protected GameDriver Driver { get; } = new();

    protected FixturePlayer Fixture { get; }

    protected World World => Fixture.World;

    protected Player Player => Fixture.Player;

    protected Helper Helper => Fixture.Helper;

    public void Dispose() => Driver.Dispose();

    protected void Wait(double seconds) => Driver.Clock.Advance(TimeSpan.FromSeconds(seconds));
}

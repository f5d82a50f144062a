using System.Diagnostics.CodeAnalysis;

namespace Lanternfall.Engine;

public static class StageObjectExtensions
{
    /// <summary>Neither null nor destroyed: the test for a reference that may have outlived its object.</summary>
    public static bool IsAlive([NotNullWhen(true)] this StageObject? target) => target is { IsDestroyed: false };
}

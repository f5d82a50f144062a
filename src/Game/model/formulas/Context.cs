using Ruda.Data;
using Ruda.User;

namespace Ruda.Battle.Eval;

/// <summary>What the evaluators and modifiers of one <see cref="Eval.Evaluator"/> share.</summary>
public sealed class Context(Func<Player?> player, Func<World> world, Helper helper, Evaluator evaluator)
{
    /// <summary>Gives null while the very first profile is still being made.</summary>
    public readonly Func<Player?> Player = player;
    public readonly Func<World> World = world;
    public readonly Helper Helper = helper;
    public readonly Evaluator Evaluator = evaluator;

    internal UpgradeFinder<GeneralUpgrade> GeneralUpgrades { get; } = new();

    internal UpgradeFinder<PrestigeUpgrade> PrestigeUpgrades { get; } = new();
}

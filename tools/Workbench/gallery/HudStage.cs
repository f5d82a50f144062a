using Ruda.Battle;
using Ruda.Data;
using Ruda.Gesture;
using Ruda.Vis;

namespace Lanternfall.Workbench;

/// <summary>The battle with its overlay, for shots and tests of the overlay: the game in its battle, and handles on what it shows.</summary>
public sealed class HudStage : IDisposable
{
    private HudStage(GameDriver game) => Game = game;

    public GameDriver Game { get; }

    public IBattle Battle => Game.Battle;

    public GameUiController Hud => GameUiController.Instance;

    public SpellLauncher Launcher => BattleVisual.Instance.spellLauncher;

    /// <summary>The shipped world, past the tutorial, with the profile that <paramref name="prepare"/> leaves.</summary>
    /// <param name="world">Served in place of the shipped world.</param>
    /// <remarks>The gifts up to the fight's stage count as claimed, so that no gift popup covers the overlay.</remarks>
    public static HudStage Start(Action<FixturePlayer>? prepare = null, World? world = null) => new(GameDriver.InBattle(start =>
    {
        prepare?.Invoke(start);
        start.Player.Gifts.LastStageClaimedGift = start.World.Fights[start.Player.Progress.MaxFight].Stage;
    }, world));

    public void Dispose() => Game.Dispose();
}

using Ruda.Battle;
using Ruda.Gesture;

namespace Ruda;

/// <summary>The battle scene. Its objects wake in this order, and the later ones count on the earlier.</summary>
public static class BattleScene
{
    public static IEnumerable<SceneObject> Build() =>
    [
        new SceneObject("Systems").With(new TimerSystem()).With(new BattleUnitPooler()),
        .. Vis.BattleViewLayout.Build(out var charge),
        GameCanvas.Build(),
        charge,
        .. Bot(),
    ];

    /// <summary>Last, as it looks for the team tab when it wakes.</summary>
    private static IEnumerable<SceneObject> Bot() =>
        Stage.Current.Host.Options.Autoplay ? [new SceneObject("Autoplay").With(new Autoplay.AP())] : [];
}

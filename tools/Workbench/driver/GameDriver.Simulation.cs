using Ruda.Battle;

namespace Lanternfall.Workbench;

public sealed partial class GameDriver
{
    /// <summary>Starts a battle on the loaded session, with no state and no views. Frames do not advance it: call its Update.</summary>
    /// <param name="subscribe">Runs before the first fight starts.</param>
    public Battle StartHeadlessBattle(IBattleHost? host = null, Action<BattleEvents>? subscribe = null)
    {
        var battle = new Battle();
        BattleRequests.Bind(battle.Actions, Session.Actions);
        subscribe?.Invoke(battle.Actions);
        battle.Init(BattleContext.For(battle, Session, host ?? new HeadlessBattleHost()));
        return battle;
    }
}

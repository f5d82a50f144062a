/*
 * Keeps a record of the fight in publicly readable properties. DoPreInitForNewFight stores the
 * fight being prepared; DoPostInitForNewFight makes it the shown one and restarts the dummy count,
 * after which the other handlers update single values.
 */
using Ruda.Battle;

namespace Ruda.Gesture;

// What the battle view hands the overlay about fights, timers and the boss. The overlay's own pieces take it from here.
public sealed partial class GameUiController
{
    public BattleEvents.FightStartedArgs? PreparedFight { get; private set; }

    public BattleEvents.FightStartedArgs? ShownFight { get; private set; }

    public (int Killed, int Total) DummyCount { get; private set; }

    public (double Current, double Total) BossHp { get; private set; }

    public HashSet<string> RunningTimers { get; } = [];

    public void DoPreInitForNewFight(BattleEvents.FightStartedArgs args) => PreparedFight = args;

    public void DoPostInitForNewFight(BattleEvents.FightStartedArgs args)
    {
        ShownFight = args;
        // Starts from zero with the new fight's total, so the last fight's kills do not carry
        // over.
        DummyCount = (0, args.Fight.DummyCount);
    }

    /// <summary>
    /// Clears the shown fight whatever the index; PreparedFight and the counts keep their values.
    /// </summary>
    public void HandleFightLostOrCanceled(int fightIndex) => ShownFight = null;

    public void HandleDummyKilled(int killed, int total) => DummyCount = (killed, total);

    public void SetBossHp(double current, double total) => BossHp = (current, total);

    public void HandleBossTimerChanged(BattleEvents.BossTimerChangedArgs args)
    {
    }

    /// <summary>
    /// A set holds a timer once: starting it twice still needs one stop.
    /// </summary>
    public void StartTimer(string timerId) => RunningTimers.Add(timerId);

    public void StopTimer(string timerId) => RunningTimers.Remove(timerId);
}

using Ruda.Battle;
using Vt.Sl;

namespace Ruda.Services;

/// <summary>The one receiver of game-play events for analytics. It hands each to its handlers, in the order they are listed.</summary>
public sealed class AnalyticsMainService : Service, IAnalyticsHandler
{
    public required List<Service> subServices;

    private List<IAnalyticsHandler> subAnalytics = [];
    private BattleEvents? battleEvents;
    private SessionEvents? sessionEvents;

    public IReadOnlyList<IAnalyticsHandler> Handlers => subAnalytics;

    /// <summary>
    /// Hears a new battle, before anything else subscribes to it, so that the handlers see a fight before the local server has
    /// changed the progress for it. The previous battle's events are let go.
    /// </summary>
    public void Watch(BattleEvents battle, SessionEvents session)
    {
        Unwatch();
        (battleEvents, sessionEvents) = (battle, session);
        battle.FightStarted += HandleFightStarted;
        battle.FightFinished += HandleFightFinished;
        battle.FightLost += HandleFightLost;
        battle.SpellUsed += HandleManualAttack;

        // The session's events outlive the battle, so this one is taken off again at the next battle.
        session.PrestigeDone += HandlePrestige;
        foreach (var tracker in subAnalytics.OfType<ExponeaAnalytics>())
        {
            tracker.HandleBattleEntered(session);
        }
    }

    public void Unwatch()
    {
        if (battleEvents is { } battle)
        {
            battle.FightStarted -= HandleFightStarted;
            battle.FightFinished -= HandleFightFinished;
            battle.FightLost -= HandleFightLost;
            battle.SpellUsed -= HandleManualAttack;
        }

        sessionEvents?.PrestigeDone -= HandlePrestige;
        (battleEvents, sessionEvents) = (null, null);
    }

    public void HandleFightFinished(BattleEvents.FightFinishedArgs args) => subAnalytics.ForEach(handler => handler.HandleFightFinished(args));

    public void HandleFightLost(int index) => subAnalytics.ForEach(handler => handler.HandleFightLost(index));

    public void HandleFightStarted(BattleEvents.FightStartedArgs args) => subAnalytics.ForEach(handler => handler.HandleFightStarted(args));

    public void HandleManualAttack(BattleEvents.SpellUsedArgs args) => subAnalytics.ForEach(handler => handler.HandleManualAttack(args));

    public void HandleGoldCollected(BattleEvents.CollectedRewardArgs args) => subAnalytics.ForEach(handler => handler.HandleGoldCollected(args));

    public void HandlePrestige(int levelIndex) => subAnalytics.ForEach(handler => handler.HandlePrestige(levelIndex));

    public void HandleGoldRewardAdded(string source, double amount) =>
        subAnalytics.ForEach(handler => handler.HandleGoldRewardAdded(source, amount));

    protected override void AwakeMe() =>
        subAnalytics = [.. subServices.Select(service => service as IAnalyticsHandler
            ?? throw new InvalidOperationException($"{service} is listed as an analytics handler but is none."))];

    protected override void DestroyMe() => Unwatch();
}

/*
 * Spaces poison hits by comparing a falling timer with a threshold that drops one second per hit.
 * Both start at the full duration, so the first tick already hits. Merging restarts that rhythm.
 */
namespace Ruda.Battle;

/// <summary>Hits its holder for a share of its total hit points: at once, and then every second.</summary>
public sealed class PoisonComponent : TimedStatusComponent, IMergeable<PoisonComponent>
{
    private const float TickInterval = 1f;

    public PoisonComponent(BattleEntity source, float duration, double percentageOfTotalHP)
    {
        Source = source;
        Timer = duration;
        TimeForNextPoisioning = duration;
        PercentageOfTotalHP = percentageOfTotalHP;
    }

    /// <summary>The next hit comes when the timer falls below this.</summary>
    public float TimeForNextPoisioning { get; private set; }

    public double PercentageOfTotalHP { get; private set; }

    public BattleEntity Source { get; }

    public void Merge(PoisonComponent other)
    {
        Timer = Math.Max(Timer, other.Timer);
        PercentageOfTotalHP = Math.Max(PercentageOfTotalHP, other.PercentageOfTotalHP);
        // Lifting the threshold to the merged timer makes the next tick hit at once.
        TimeForNextPoisioning = Timer;
    }

    public override bool Tick(float dt)
    {
        Timer -= dt;
        // With a duration of 3 and a dt of 0.5, hits land at 2.5, 1.5 and 0.5. A tick adds one hit
        // at most, even when dt spans several seconds.
        if (Timer < TimeForNextPoisioning && Owner.Hp is { } hp)
        {
            EntitySystem.AddComponent(Owner, new HitComponent(Source, hp.GetTotalHp() * PercentageOfTotalHP / 100) { SecondaryHit = true });
            TimeForNextPoisioning -= TickInterval;
        }

        return Timer <= 0f;
    }

    protected override void Announce(string entityId, bool started) => EntitySystem.Events.CallPoisonStatusChanged(entityId, started);
}

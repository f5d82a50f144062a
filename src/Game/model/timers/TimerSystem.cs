using Ruda.User;
using Vt;

namespace Ruda;

/// <summary>Runs the profile's potion and revive timers while a battle is on, and reports each expiry to the server.</summary>
public sealed class TimerSystem : MonoGod
{
    private static readonly Dictionary<TimerType, Func<string, TimerExecutor>> ExecutorFactories = new()
    {
        [TimerType.InfiniteMana] = id => new InfiniteManaExecutor(id),
        [TimerType.HyperPotion] = id => new HyperPotionExecutor(id),
        [TimerType.UnitRevive] = id => new UnitReviveExecutor(id),
        [TimerType.StrengthPotion] = id => new StrengthPotionExecutor(id),
    };

    private readonly OrderedDictionary<string, TimerExecutor> activeExecutors = [];
    private readonly List<TimerExecutor> pass = [];
    private SessionEvents? subscribedTo;
    private bool initialized;

    public event Action<string>? TimerStarted;
    public event Action<string>? TimerFinished;

    private static Session Session => Root.Instance.Session;

    private static Dictionary<string, Timer> Timers => Session.Player.Timers;

    public bool IsTimerRunning(string timerId) => activeExecutors.ContainsKey(timerId);

    public TimerExecutor? GetExecutor(string timerId) => activeExecutors.GetValueOrDefault(timerId);

    public void Activate(long rudaMs)
    {
        Unsubscribe();
        subscribedTo = Session.Events;
        subscribedTo.TimerStarted += OnTimerStarted;

        activeExecutors.Clear();
        foreach (var timerId in Timers.Keys.ToList())
        {
            OnTimerStarted(timerId);
        }

        initialized = true;
        ApplyRudaTime(rudaMs);
    }

    /// <summary>The effects stay in force, so that a hyper potion carries on through a restart of the battle.</summary>
    public void Deactivate() => initialized = false;

    /// <summary>Credits an absence to the timers that run on meanwhile, and uses it up.</summary>
    public void ApplyRudaTime(long rudaMs)
    {
        foreach (var timer in Timers.Values.Where(timer => timer.CountSuspendTime))
        {
            timer.ManualTimeCounter += (long)((timer.UseScaledTime ? Time.Scale : 1f) * Math.Max(0, rudaMs));
        }

        Session.Idler.TimeInLastSuspend = 0;
        SendTimers();
    }

    protected override void Update()
    {
        if (!initialized)
        {
            return;
        }

        // The idler's stamp relies on this call in every battle frame: keep it above any early return.
        Session.Idler.NoteBattleFrame();

        // An expiry's events may start other timers, so walk a copy.
        pass.Clear();
        pass.AddRange(activeExecutors.Values);
        var changed = false;
        foreach (var executor in pass)
        {
            changed |= Advance(executor);
        }

        if (changed)
        {
            SendTimers();
        }
    }

    protected override void DestroyMe() => Unsubscribe();

    private static void SendTimers() => Session.Actions.UpdateData(Timers, Timers.GetType());

    private void Unsubscribe() => subscribedTo?.TimerStarted -= OnTimerStarted;

    private void OnTimerStarted(string timerId)
    {
        var type = Timers[timerId].Type;
        if (!ExecutorFactories.TryGetValue(type, out var create))
        {
            Dbg.Get().Assert(false, $"No such timer executor exists form timer type {type}");
            return;
        }

        activeExecutors.TryAdd(timerId, create(timerId));
        activeExecutors[timerId].ExecuteStart();
        TimerStarted?.Invoke(timerId);
    }

    /// <returns>Whether the profile's timers changed.</returns>
    private bool Advance(TimerExecutor executor)
    {
        // A prestige drops the revive timers along with the team.
        if (!Timers.TryGetValue(executor.TimerId, out var timer))
        {
            activeExecutors.Remove(executor.TimerId);
            return false;
        }

        if (!timer.UseAbsoluteTime)
        {
            timer.ManualTimeCounter += (long)((timer.UseScaledTime ? Time.Delta : Time.RealDelta) * 1000f);
        }

        var elapsed = timer.UseAbsoluteTime ? TimeUtils.MillisecondsSince(timer.StartTimeStamp) : timer.ManualTimeCounter;
        if (elapsed <= timer.Duration)
        {
            return !timer.UseAbsoluteTime;
        }

        executor.ExecuteFinish();
        TimerFinished?.Invoke(executor.TimerId);
        activeExecutors.Remove(executor.TimerId);
        Timers.Remove(executor.TimerId);
        Session.Actions.FinishTimer(executor.TimerId);
        return true;
    }
}

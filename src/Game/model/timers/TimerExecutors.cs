using Ruda.Sfx;

namespace Ruda;

/// <summary>Switches a timer's effect on and off. What a potion does to the numbers, the formulas read from the profile.</summary>
public abstract class TimerExecutor(string timerId)
{
    public string TimerId { get; } = timerId;

    /// <summary>Runs again when a running potion is extended, and with every new battle.</summary>
    public virtual void ExecuteStart()
    {
    }

    /// <summary>The timer is still in the profile at this point.</summary>
    public virtual void ExecuteFinish()
    {
    }
}

/// <summary>Has nothing to switch: a cast asks for the timer itself.</summary>
public sealed class InfiniteManaExecutor(string timerId) : TimerExecutor(timerId);

public sealed class HyperPotionExecutor(string timerId) : TimerExecutor(timerId)
{
    public const float TimeScale = 2f;

    public override void ExecuteStart()
    {
        Time.Scale = TimeScale;
        SoundPlayer.HyperPotion(true);
    }

    public override void ExecuteFinish()
    {
        Time.Scale = 1f;
        SoundPlayer.HyperPotion(false);
    }
}

public sealed class StrengthPotionExecutor(string timerId) : TimerExecutor(timerId)
{
    public override void ExecuteStart() => SoundPlayer.StrengthPotion(true);

    public override void ExecuteFinish() => SoundPlayer.StrengthPotion(false);
}

public sealed class UnitReviveExecutor(string timerId) : TimerExecutor(timerId)
{
    public override void ExecuteFinish()
    {
        var session = Root.Instance.Session;
        session.Actions.ReviveUnit(session.Player.Timers[TimerId].Data ?? "");
    }
}

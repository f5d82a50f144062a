using Ruda.Data;

namespace Ruda.Battle;

/// <summary>A fairy waits while its cooldown runs, then is out while its active time runs. Both count real seconds.</summary>
public sealed class FairyComponent(FairyDefiniton definition) : EntityComponent, IFairyActivator
{
    public FairyDefiniton FairyDefiniton { get; } = definition;

    public float CooldownTimer { get; set; } = definition.Cooldown;

    public float ActiveTimer { get; set; }

    /// <summary>A click waits to be handled. It is looked at only while the fairy is out.</summary>
    public bool Collected { get; private set; }

    public void ActivateFairy() => Collected = true;

    /// <summary>The unused active time joins the wait, so quick hands do not get more fairies.</summary>
    public void RestartTimers()
    {
        Collected = false;
        CooldownTimer = FairyDefiniton.Cooldown + ActiveTimer;
        ActiveTimer = 0f;
    }

    public override string GetLog() =>
        $"TotalCooldown:{FairyDefiniton.Cooldown} CooldownTimer:{CooldownTimer} "
        + $"TotalActiveTime:{FairyDefiniton.ActiveTime} ActiveTimer:{ActiveTimer}";
}

namespace Ruda.Vis;

/// <summary>A unit's blow.</summary>
public sealed class AttackComponent : VisComponent
{
    public AttackType Attack;

    /// <summary>Seconds from the start of the blow to the hit; 0 plays the clip at its own speed.</summary>
    public float StrikeDelay;

    public event Action<Visual>? AttackStarted;

    public enum AttackType
    {
        Ground = 0,
        Spear = 1,
        Flame = 2,
    }

    public override void CustomCreateInit(Visual visual) => Visual = visual;

    public void PlaySingleFight()
    {
        AttackStarted?.Invoke(Visual);
        Visual.Animator.SetFloat(UnitClips.AttackSpeed, StrikeDelay > 0f ? UnitClips.StrikeTime / StrikeDelay : 1f);
        Visual.PlayAnim("Attack");
    }

    public bool IsAttacking() => Visual.Animator.StateName == UnitClips.AttackState;
}

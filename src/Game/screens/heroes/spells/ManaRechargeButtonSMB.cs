namespace Ruda.Ui;

/// <summary>Tells when the button's animator enters a state, and whether that state shows the button.</summary>
public sealed class ManaRechargeButtonSMB : IStateBehaviour
{
    public bool active { get; init; }

    public event Action<bool>? StateEnter;

    public void OnStateEnter(Animator animator) => StateEnter?.Invoke(active);
}

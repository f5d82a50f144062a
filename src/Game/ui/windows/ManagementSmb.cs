using Vt;

namespace Ruda.Ui;

/// <summary>Tells of an animator entering and leaving states, with the state's name where it is a known one.</summary>
public sealed class ManagementSmb : IStateBehaviour
{
    public event Action<string?>? StateEntered;

    public event Action<string?>? StateExit;

    public List<string> stateNames { get; init; } = ["Closed", "Open", "InitialClosed"];

    public void OnStateEnter(Animator animator) => StateEntered?.Invoke(KnownName(animator));

    public void OnStateExit(Animator animator) => StateExit?.Invoke(KnownName(animator));

    private string? KnownName(Animator animator) => stateNames.Contains(animator.StateName) ? animator.StateName : null;
}

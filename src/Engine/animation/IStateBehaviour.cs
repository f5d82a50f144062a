namespace Lanternfall.Engine;

/// <summary>Code that runs when an animator enters or leaves a state. Graphs are shared, so it keeps no state of its own.</summary>
public interface IStateBehaviour
{
    void OnStateEnter(Animator animator)
    {
    }

    void OnStateExit(Animator animator)
    {
    }
}

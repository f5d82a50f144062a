/*
 * A state machine's state, which reports finished entry and exit through callbacks.
 */
namespace Vt;

public interface IAppState
{
    string Id { get; }

    void Enter(Action onEntered);

    void Exit(Action onExit);

    void UpdateLoop();
}

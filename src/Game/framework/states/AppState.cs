namespace Vt;

/// <summary>One coarse state of the application. Each state calls the callbacks itself, when it is ready.</summary>
public abstract class AppState : MonoGod, IAppState
{
    public abstract string Id { get; }

    public void Enter(Action onEntered) => CustomEnter(onEntered);

    public void Exit(Action onExit) => CustomExit(onExit);

    public void UpdateLoop() => CustomUpdateLoop();

    protected virtual void CustomEnter(Action onEntered)
    {
    }

    protected virtual void CustomExit(Action onExit)
    {
    }

    protected virtual void CustomUpdateLoop()
    {
    }
}

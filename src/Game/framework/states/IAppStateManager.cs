namespace Vt;

public interface IAppStateManager
{
    Action<string>? StateEntered { get; set; }

    Action<string>? StateExit { get; set; }

    /// <summary>Null until the machine has started.</summary>
    IAppState? CurrentState { get; }

    IAppState? EntryState { get; set; }

    /// <summary>Exits the current state and enters the next inside the call; the next may still be loading afterwards.</summary>
    void Trigger(string transitionName);

    void AddTransition(IAppState state, string triggerName, IAppState endState);
}

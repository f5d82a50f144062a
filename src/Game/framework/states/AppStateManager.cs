/*
 * A state machine whose transitions are keyed by the state they leave and a trigger name.
 * AddTransition fills the table, StartMe enters EntryState, and Trigger then moves from state to
 * state while Update drives the current one. States are told to enter and exit through callbacks,
 * which pass their ids on to StateEntered and StateExit.
 */
namespace Vt;

public sealed class AppStateManager : MonoGod, IAppStateManager
{
    private readonly Dictionary<IAppState, List<Transition>> transitions = [];
    private IAppState? currentState;

    public Action<string>? StateEntered { get; set; }

    public Action<string>? StateExit { get; set; }

    public IAppState? CurrentState => currentState;

    public IAppState? EntryState { get; set; }

    private IAppState Running => currentState ?? throw new InvalidOperationException("The state machine has not started.");

    public void AddTransition(IAppState state, string triggerName, IAppState endState)
    {
        // Keeps the list that an earlier transition from this state has made.
        transitions.TryAdd(state, []);
        if (transitions[state].Exists(transition => transition.Trigger == triggerName))
        {
            throw new InvalidOperationException($"Trigger {triggerName} already exists from state {state}");
        }

        transitions[state].Add(new Transition(triggerName, endState));
    }

    public void Trigger(string transitionName)
    {
        // Looked up before anything is exited, so an unknown trigger throws and leaves the current
        // state running. A state with no transitions at all fails sooner, in the dictionary's
        // indexer.
        var transition = transitions[Running].Find(candidate => candidate.Trigger == transitionName)
            ?? throw new InvalidOperationException($"No transition with name {transitionName} defined from state {Running}");
        Running.Exit(() => StateExit?.Invoke(Running.Id));
        Enter(transition.State);
    }

    protected override void StartMe()
    {
        if (EntryState is not null)
        {
            Enter(EntryState);
        }
    }

    protected override void Update() => currentState?.UpdateLoop();

    internal void Enter(IAppState state)
    {
        // Set before Enter, because a state may call back from inside it and the callback reads
        // Running.
        currentState = state;
        state.Enter(() =>
        {
            // The one sign of progress in the log, for whoever reads it after a report.
            Log.Info($"In the state {Running.Id}.");
            StateEntered?.Invoke(Running.Id);
        });
    }

    private sealed record Transition(string Trigger, IAppState State);
}

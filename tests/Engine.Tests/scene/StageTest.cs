/*
 * Gives engine tests a stage that moves only when Step is called, and a trace in which the order
 * of hooks can be compared as text. Probes, and any routine or hook a test adds, write to the one
 * Trace list, which AssertTrace compares and empties. Logged exceptions collect in Exceptions from
 * construction until Dispose, so a test that expects some must clear them itself.
 */
namespace Lanternfall.Engine.Tests;

/// <summary>A fresh stage for each test, which fails on any logged exception that the test did not take out.</summary>
public abstract class StageTest : IDisposable
{
    protected StageTest() => Log.Written += Record;

    protected Stage Stage { get; } = new();

    protected List<Exception> Exceptions { get; } = [];

    /// <summary>What the probes did, in order.</summary>
    protected List<string> Trace { get; } = [];

    public virtual void Dispose()
    {
        // The stage goes first, while exceptions are still recorded, so one logged during its
        // teardown also fails the test. Unsubscribing comes before the assertion, which may throw
        // and would otherwise leave this instance attached to the log.
        Stage.Dispose();
        Log.Written -= Record;
        Assert.Empty(Exceptions);
        GC.SuppressFinalize(this);
    }

    protected void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Stage.Step(1f / 30f);
        }
    }

    protected SceneObject Probed(string name, params SceneObject[] children) => new SceneObject(name, children).With(new Probe(Trace));

    /// <summary>Checks what was traced since the last check.</summary>
    protected void AssertTrace(string expected)
    {
        Assert.Equal(expected, string.Join(" ", Trace));
        // Emptied only after a match, so each check covers just what came after the previous one.
        Trace.Clear();
    }

    private void Record(LogEntry entry)
    {
        if (entry.Exception is { } exception)
        {
            Exceptions.Add(exception);
        }
    }

    protected sealed class Probe(List<string> trace) : Component
    {
        public Action? OnUpdate { get; set; }

        protected override void Awake() => Note("awake");

        protected override void Start() => Note("start");

        protected override void Update() => OnUpdate?.Invoke();

        protected override void OnDisable() => Note("disable");

        protected override void OnDestroy() => Note("destroy");

        protected override void OnApplicationQuit() => Note("quit");

        protected override void OnApplicationPause(bool paused) => Note(paused ? "pause" : "resume");

        /// <summary>
        /// The name is read when the hook runs, so an object renamed by its template is traced
        /// under the new name.
        /// </summary>
        private void Note(string hook) => trace.Add($"{SceneObject.Name}.{hook}");
    }
}

using Lanternfall.Engine.Platform;
using Lanternfall.Engine.Ui;

namespace Lanternfall.Engine;

/// <summary>The running engine: the scene's objects and the frame that drives them. A process has one at a time.</summary>
public sealed partial class Stage : IDisposable
{
    private static Stage? current;

    private readonly List<SceneObject> roots = [];
    private readonly Queue<StageObject> doomed = new();
    private readonly Queue<string> sceneLoads = new();
    private readonly Dictionary<string, Func<IEnumerable<SceneObject>>> scenes = [];

    public Stage(Host? host = null)
    {
        Host = host ?? new Host();
        Pointer = new PointerRouter(this);
        current?.Dispose();
        current = this;
        Time.Reset();
    }

    public static Stage Current => current ?? throw new InvalidOperationException("No stage is running.");

    public Host Host { get; }

    /// <summary>For code that also works without a stage.</summary>
    public static Stage? Running => current;

    public Camera Camera { get; } = new();

    public Input Input { get; } = new();

    public PointerRouter Pointer { get; }

    /// <summary>The top-level objects, oldest first.</summary>
    public IReadOnlyList<SceneObject> Roots => roots;

    public string? SceneName { get; private set; }

    public int TargetFrameRate { get; set; } = 30;

    public bool IsPaused { get; private set; }

    /// <summary>The game asked to end; the host answers with <see cref="Quit"/>.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>True from the quit, or from the start of the stage's disposal.</summary>
    public bool IsQuitting { get; private set; }

    /// <summary>The player, told that the last save failed, chose to quit all the same.</summary>
    public bool QuitsUnsaved { get; private set; }

    internal FrameHooks Hooks { get; } = new();

    internal RoutineRunner Routines { get; } = new();

    /// <summary>Runs one frame. It draws only when given something that draws.</summary>
    public void Step(float deltaSeconds, Action<Stage>? draw = null)
    {
        Time.Advance(deltaSeconds);
        Host.Web.DeliverReplies();
        Input.BeginFrame();
        Pointer.Route();
        Hooks.RunStarts();
        Hooks.Run(FrameHook.Update);
        Routines.Step();
        Hooks.Run(FrameHook.Animate);
        Hooks.Run(FrameHook.LateUpdate);
        Layout.Settle();
        draw?.Invoke(this);
        Routines.StepEndOfFrame();
        DestroyDoomed();
        LoadQueuedScenes();
        Host.Preferences.Commit();
    }

    /// <summary>Puts a tree on stage, at the top or below a parent, with its local placement. It wakes inside the call.</summary>
    public SceneObject Add(SceneObject sceneObject, Transform? parent = null)
    {
        sceneObject.Transform.SetParent(parent, keepWorldPlacement: false);
        if (parent is null)
        {
            AddRoot(sceneObject);
            sceneObject.RefreshActivity();
        }

        return sceneObject;
    }

    /// <summary>Names a scene. The recipe gives its top-level objects, which wake in that order, each tree depth first.</summary>
    public void DefineScene(string name, Func<IEnumerable<SceneObject>> recipe) => scenes[name] = recipe;

    /// <summary>Replaces the scene at the end of the frame; naming the current one reloads it.</summary>
    public void LoadScene(string name)
    {
        if (!scenes.ContainsKey(name))
        {
            throw new ArgumentException($"There is no scene named {name}.", nameof(name));
        }

        sceneLoads.Enqueue(name);
    }

    public void SetPaused(bool paused)
    {
        if (IsPaused != paused && !IsQuitting)
        {
            IsPaused = paused;
            Broadcast(component => component.NotifyPause(paused));
            Host.Preferences.Commit(urgent: true);
        }
    }

    public void RequestQuit() => QuitRequested = true;

    /// <summary>Lets a quit whose save failed go ahead; until then the host keeps the game running and asks.</summary>
    public void QuitUnsaved() => QuitsUnsaved = IsQuitting;

    public void Quit()
    {
        if (!IsQuitting)
        {
            IsQuitting = true;
            Broadcast(component => component.NotifyQuit());
            Host.Preferences.Commit(urgent: true);
        }
    }

    /// <summary>Destroys every object. Without a <see cref="Quit"/> before it, nobody gets to save: that is a crash.</summary>
    public void Dispose()
    {
        if (current != this)
        {
            return;
        }

        IsQuitting = true;
        while (roots.Count > 0)
        {
            roots[^1].DestroyNow();
        }

        DestroyDoomed();
        current = null;
    }

    internal void Doom(StageObject target) => doomed.Enqueue(target);

    internal void AddRoot(SceneObject root)
    {
        if (!root.IsStageRoot)
        {
            root.IsStageRoot = true;
            roots.Add(root);
        }
    }

    internal void RemoveRoot(SceneObject root)
    {
        root.IsStageRoot = false;
        roots.Remove(root);
    }

    /// <summary>Last to first, so that the application's root, which is declared first, hears last and saves what the others wrote.</summary>
    private void Broadcast(Action<Component> notify)
    {
        var listeners = FindAll<Component>();
        listeners.Reverse();
        listeners.ForEach(notify);
    }

    private void DestroyDoomed()
    {
        while (doomed.TryDequeue(out var target))
        {
            target.DestroyNow();
        }
    }

    private void LoadQueuedScenes()
    {
        while (sceneLoads.TryDequeue(out var name))
        {
            while (roots.FindLast(root => !root.SurvivesSceneLoads) is { } old)
            {
                old.DestroyNow();
            }

            DestroyDoomed();
            SceneName = name;
            Camera.Recenter();
            var built = scenes[name]().ToList();
            built.ForEach(AddRoot);
            built.ForEach(root => root.SetActivityFlags());
            built.ForEach(root => root.SyncComponents());
        }
    }
}

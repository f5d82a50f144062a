/*
 * Gives the server tests their session, their recorders and their two main checks. A test calls
 * Start, then Accepted or Refused; both go through Send, which empties raised and Tracked, runs
 * the operation and returns its one answer. Start fills those lists by hooking an EventRecorder to
 * each session event and handing the server a RecordingTracker. A test may also open a session
 * through Game and use Send alone, in which case nothing is recorded.
 */
using System.Reflection;
using Lanternfall.Engine.Platform;
using Lanternfall.Workbench;
using Ruda;
using Ruda.Data;
using Ruda.Server;
using Ruda.Services;
using Ruda.User;
using Vt.Sl;

namespace Lanternfall.Game.Tests;

/// <summary>A real session and local server on the fixture world, with everything they raise and report written down.</summary>
public abstract class ServerTest : IDisposable
{
    protected const string Brannock = FixtureWorld.Brannock;
    protected const string Fennel = FixtureWorld.Fennel;
    protected const string Lightning = FixtureWorld.Lightning;
    protected const string FirePillar = FixtureWorld.FirePillar;

    private readonly List<string> raised = [];

    protected ServerTest()
    {
        Game = new GameDriver(new Host { Web = Backend.Client, DataFolder = "/saves" });
    }

    protected delegate void Operation(Action<ActionResponse> done);

    protected static IPrefs Prefs => Root.Resolve<IPrefs>();
    protected FakeBackend Backend { get; } = new();
    protected GameDriver Game { get; }

    /// <summary>The analytics calls of the last accepted operation, such as "TrackQuestClaimed(Foes, 5)".</summary>
    protected List<string> Tracked { get; } = [];

    /// <summary>
    /// Read through Game at each use, so after a restart these properties give what belongs to the
    /// new session.
    /// </summary>
    protected ISessionActions Actions => Game.Session.Actions;
    protected SessionEvents Events => Game.Session.Events;
    protected Player Player => Game.Player;
    protected Resources Wallet => Player.Account.Resources;
    protected UnitInstance Hero => Player.Team.Units[0];
    protected LocalServer Server => Game.Stage.Find<LocalServer>()!;
    /// <summary>The profile as the server saves it.</summary>
    protected string ProfileText => Json.ToCompactText(Player);

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Start(Action<FixturePlayer>? player = null, Action<World>? world = null)
    {
        var start = new FixturePlayer(FixtureWorld.Create(world));
        player?.Invoke(start);
        Game.WithSession(start);

        // The proxy is both the interface and a RecordingTracker. It writes into the Tracked list
        // itself, so Send has to clear that list and not replace it.
        var tracker = DispatchProxy.Create<IAnalyticsTracker, RecordingTracker>();
        ((RecordingTracker)tracker).Calls = Tracked;
        // Has to follow WithSession, since the server is looked up on the stage of the running
        // game.
        Server.InitRequestHandlers(tracker);
        foreach (var sessionEvent in typeof(SessionEvents).GetEvents())
        {
            sessionEvent.AddEventHandler(Events, new EventRecorder(sessionEvent.Name, raised).As(sessionEvent.EventHandlerType!));
        }
    }

    /// <summary>The operation succeeds inside the call and raises exactly these events, in this order.</summary>
    protected ActionResponse Accepted(Operation operation, string events)
    {
        var answer = Send(operation);
        Assert.Equal((LocalServerResponseCode.Ok, null), (answer.Code, answer.Error));
        Assert.Equal(events, string.Join(' ', raised));
        return answer;
    }

    /// <summary>The operation is refused with a text that holds the given one, and nothing at all has happened.</summary>
    protected void Refused(Operation operation, string reason)
    {
        var before = ProfileText;
        var answer = Send(operation);
        Assert.Equal(LocalServerResponseCode.LocalValidationFail, answer.Code);
        Assert.Contains(reason, answer.Error);
        Assert.Equal(before, ProfileText);
        Assert.Empty(raised.Concat(Tracked));
    }

    protected ActionResponse Send(Operation operation)
    {
        // Direct calls made since the last Send may have left entries.
        raised.Clear();
        Tracked.Clear();
        List<ActionResponse> answers = [];
        operation(answers.Add);
        // Fails if the answer came late, twice or not at all: an operation has to answer before it
        // returns.
        return Assert.Single(answers);
    }

    /// <summary>
    /// DispatchProxy derives a class from this one at run time, so it cannot be sealed and needs a
    /// constructor without parameters.
    /// </summary>
    public class RecordingTracker : DispatchProxy
    {
        public List<string> Calls { get; set; } = [];

        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
        {
            var values = args!.Select(value => value switch { UnitInstance unit => unit.Id, SpellInstance spell => spell.Id, _ => value });
            Calls.Add($"{targetMethod!.Name}({string.Join(", ", values)})");
            return null;
        }
    }

    private sealed class EventRecorder(string name, List<string> log)
    {
        /// <summary>
        /// An event with an argument gets Record made for that argument's type, so an
        /// Action&lt;T&gt; gets Record&lt;T&gt;. An event without one has to be a plain Action, as
        /// AddEventHandler rejects any other delegate type.
        /// </summary>
        public Delegate As(Type handlerType) => handlerType.IsGenericType
            ? GetType().GetMethod(nameof(Record))!.MakeGenericMethod(handlerType.GenericTypeArguments).CreateDelegate(handlerType, this)
            : new Action(() => log.Add(name));

        /// <summary>
        /// Has to be public, because GetMethod without binding flags finds public methods only.
        /// </summary>
        public void Record<T>(T _) => log.Add(name);
    }
}

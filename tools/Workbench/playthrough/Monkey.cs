using System.Reflection;
using Lanternfall.Engine.Platform;
using Ruda;
using Ruda.Ui;
using Vt.Sl;

namespace Lanternfall.Workbench;

/// <summary>
/// The whole game, with every screen, in the hands of someone who presses anything: clicks, holds, drags, the back key, the wheel,
/// pauses, restarts from the same save, and the device's clock set forwards and back. It all goes through the stage's input. It
/// watches for exceptions, for a game that stops answering, for a popup with no button in sight and reach, and for memory,
/// objects or subscriptions that keep growing.
/// Restarts come every few minutes and take with them whatever one run of the game piles up, so from the fourth hour of every
/// ten it leaves the game open, as a player does overnight: no restarts, no Escape (which may lead to the quit) and no quit button.
/// </summary>
public sealed class Monkey(GameDriver game)
{
    private static readonly TimeSpan SampleEvery = TimeSpan.FromMinutes(10);

    // A screen that no press changes, or a battle that stands still with nothing over it, for this long is a lock-up.
    private static readonly TimeSpan StuckTime = TimeSpan.FromMinutes(15);
    private static readonly TimeSpan BattleStillTime = TimeSpan.FromMinutes(5);
    private static readonly TimeSpan CoverTime = TimeSpan.FromMinutes(2);
    private static readonly TimeSpan NoWayOutTime = TimeSpan.FromSeconds(3);
    private const int ExceptionsBeforeGivingUp = 20;
    private const double StayFromHour = 4;
    private const double CycleHours = 10;
    private static readonly string[] QuitButtons = ["QuitButton", "ExitButton"];

    // Its own draws, so that the game's dice go as they would.
    private readonly Random hand = Dice.NewGenerator();
    private readonly MonkeyReport report = new();
    private readonly List<MonkeyReport.Sample> samples = [];

    private object lastLook = "";
    private TimeSpan lastChange;
    private (double Gold, int Fight) lastBattle;
    private TimeSpan lastBattleChange;
    private TimeSpan coverSince = TimeSpan.MinValue;
    private TimeSpan? noWayOutSince;
    private TimeSpan nextSample;
    private int life;
    private TimeSpan lifeStart;

    /// <returns>The exit code: 0 when the run found no fault.</returns>
    public static int Run(double hours, int seed)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        MonkeyReport report;
        // Odd seeds begin as a new player, with the agreement, intro and tutorial; even ones near the ladder's end, where every
        // tab is open and there is plenty to spend.
        var fresh = seed % 2 != 0;
        using (var game = fresh ? new GameDriver(seed: seed) : GameDriver.AtMenu(LateProfile.Create, seed: seed))
        {
            report = new Monkey(game).Play(TimeSpan.FromHours(hours), launch: fresh);
        }

        report.RealTime = watch.Elapsed;
        DecimalComma.Figures(() => report.Print(Console.Out));
        if (report.Failure is { } failure)
        {
            Console.Error.WriteLine($"monkey: {failure}");
            return 1;
        }

        return 0;
    }

    /// <param name="launch">Starts the game first, which the caller may have done already.</param>
    public MonkeyReport Play(TimeSpan length, bool launch = true)
    {
        if (launch)
        {
            Guard(() => game.Launch());
        }

        nextSample = SampleEvery;
        while (game.Played < length && report.Failure is null)
        {
            Guard(Act);
            Guard(Watch);
            if (game.Played >= nextSample)
            {
                samples.Add(Measure(nextSample));
                nextSample += SampleEvery;
            }
        }

        report.Played = game.Played;
        report.Samples = samples;
        report.Failure ??= Growth();
        return report;
    }

    private void Act()
    {
        if (game.Stage.QuitRequested)
        {
            // The menu's quit button: the player starts the game again.
            Relaunch(Away(TimeSpan.FromMinutes(30)));
            return;
        }

        var stays = Stays;

        Action act = hand.NextDouble() switch
        {
            < 0.30 => () => game.ClickAt(AnyPoint()),
            < 0.55 => ClickAControl,
            < 0.65 => () => Hold(AnyPoint(), 0.2 + (hand.NextDouble() * 3)),
            < 0.73 => () => game.Drag(AnyPoint(), AnyPoint()),
            < 0.80 when !stays => game.Escape,
            < 0.84 => Wheel,
            < 0.87 => () => game.GoAway(Away(TimeSpan.FromHours(8))),
            < 0.885 => JumpClock,
            < 0.887 when !stays => Restart,
            _ => () => game.Run(hand.NextDouble() * 20),
        };
        act();
        game.Run(hand.NextDouble() * 1.5);
    }

    private Vector2 AnyPoint()
    {
        var view = game.Stage.Camera.WorldRect;
        return view.Min + (new Vector2(hand.NextSingle(), hand.NextSingle()) * view.Size);
    }

    // Points at random seldom meet a small button, so half the time a shown control is chosen.
    private void ClickAControl()
    {
        var controls = game.Stage.FindAll<Selectable>()
            .Where(control => !(Stays && QuitButtons.Contains(control.SceneObject.Name)) && game.CanClick(control.SceneObject)).ToList();
        if (controls.Count > 0)
        {
            report.ControlClicks++;
            game.Click(controls[hand.Next(controls.Count)]);
        }
    }

    private void Hold(Vector2 point, double seconds)
    {
        game.PressAt(point);
        game.Run(seconds);
        game.Release();
    }

    private void Wheel()
    {
        game.MoveTo(AnyPoint());
        game.Stage.Input.TurnWheel((hand.NextSingle() * 6) - 3);
        game.Step();
    }

    // The device's clock set forward or back while the game runs, as a player does to cheat, or the machine's sleep.
    private void JumpClock()
    {
        report.ClockJumps++;
        var span = TimeSpan.FromHours(hand.NextDouble() * 30);
        switch (hand.Next(3))
        {
            case 0:
                game.Clock.Advance(span);
                break;
            case 1:
                game.Clock.Set(span);
                break;
            default:
                game.Clock.Set(-span);
                break;
        }

        game.Step();
    }

    private void Restart() => Relaunch(Away(TimeSpan.FromHours(4)), crash: hand.Next(3) == 0);

    private void Relaunch(TimeSpan away, bool crash = false)
    {
        report.Restarts++;
        game.Restart(away, crash);
        life++;
        lifeStart = game.Played;
    }

    private bool Stays => game.Played.TotalHours % CycleHours >= StayFromHour;

    /// <summary>Mostly forwards, sometimes the clock set back while away.</summary>
    private TimeSpan Away(TimeSpan longest)
    {
        var span = TimeSpan.FromTicks((long)(longest.Ticks * hand.NextDouble() * hand.NextDouble()));
        return hand.Next(5) == 0 ? -span : span;
    }

    /// <summary>An exception that the game logged, or one that escaped it, is counted and the monkey goes on.</summary>
    private void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (DriverException failure)
        {
            // The driver's own complaints about a target are not the game's faults: only what the game logged or threw counts.
            if (failure.InnerException is null && !failure.Message.StartsWith("The game logged", StringComparison.Ordinal))
            {
                return;
            }

            Count(failure.InnerException ?? failure);
        }
        catch (Exception failure)
        {
            Count(failure);
        }
    }

    private void Count(Exception failure)
    {
        report.Exceptions++;
        if (report.Exceptions <= 3)
        {
            Console.Error.WriteLine($"monkey: at {game.Played.TotalMinutes:0.0} min in {game.Stage.SceneName}: {failure}");
        }

        if (report.Exceptions >= ExceptionsBeforeGivingUp)
        {
            report.Failure = $"{report.Exceptions} exceptions";
        }
    }

    private void Watch()
    {
        var now = game.Played;
        foreach (var entry in game.Logged.Where(entry => entry.Exception is null && entry.Level == LogLevel.Error))
        {
            report.Errors++;
            if (report.Errors <= 3)
            {
                Console.Error.WriteLine($"monkey: at {now.TotalMinutes:0.0} min in {game.Stage.SceneName}: logged {entry.Message}");
            }
        }

        // The driver keeps every line, which over hours would be the largest thing on the heap.
        game.ForgetLogged();

        // A popup whose every button is hidden or out of reach holds a player who does not know the back key. The wheel that
        // turns while the backend answers may stand over one for a moment.
        var stuck = game.PopupsWithoutAWayOut();
        noWayOutSince = stuck.Count == 0 ? null : noWayOutSince ?? now;
        if (now - noWayOutSince > NoWayOutTime)
        {
            report.Failure = $"no way out of a popup at {now.TotalMinutes:0.0} min in {game.Stage.SceneName}: {string.Join(" | ", stuck)}";
        }

        var session = Root.Instance?.LoadedSession;
        var windows = game.Stage.FindAll<WindowControllerBase>().Count;
        report.WindowsSeen.UnionWith(game.Stage.FindAll<WindowView>().Where(view => view.IsOpen).Select(view => view.SceneObject.Name));
        report.TopFight = Math.Max(report.TopFight, session?.Player.Progress.MaxFight ?? 0);
        var look = (game.Stage.SceneName, game.Stage.ActiveObjects().Count, windows, Gold(session), session?.Player.Progress.Fight);
        if (!look.Equals(lastLook))
        {
            lastLook = look;
            lastChange = now;
        }
        else if (now - lastChange > StuckTime)
        {
            report.Failure = $"lock-up: nothing changed for {StuckTime.TotalMinutes} minutes in {game.Stage.SceneName}";
        }

        var cover = Loading.Instance is { IsUp: true };
        coverSince = !cover ? TimeSpan.MinValue : coverSince == TimeSpan.MinValue ? now : coverSince;
        if (cover && now - coverSince > CoverTime)
        {
            report.Failure = $"lock-up: the loading cover stayed up for {CoverTime.TotalMinutes} minutes in {game.Stage.SceneName}";
        }

        var inBattle = Root.Instance?.States.CurrentState is BattleState && session is not null;
        var battle = (Gold(session), session?.Player.Progress.Fight ?? -1);
        if (!inBattle || windows > 0 || cover || battle != lastBattle)
        {
            lastBattle = battle;
            lastBattleChange = now;
        }
        else if (now - lastBattleChange > BattleStillTime)
        {
            report.Failure = $"lock-up: the battle stood still for {BattleStillTime.TotalMinutes} minutes with no window up";
        }
    }

    private static double Gold(Session? session) => session?.Player.Account.Resources.Gold ?? -1;

    /// <param name="due">When the sample was due; an action that runs on puts it a little later.</param>
    private MonkeyReport.Sample Measure(TimeSpan due)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var nodes = game.Stage.Roots.Sum(CountNodes);
        var scene = game.Stage.SceneName ?? "";
        return new MonkeyReport.Sample(due, scene, GC.GetTotalMemory(forceFullCollection: true), nodes, Subscriptions.Count(), life, game.Played - lifeStart);
    }

    // A pool's free instances are a cache that fills as the ladder brings new kinds of enemy, up to one pool a kind: not a leak.
    private static int CountNodes(SceneObject root) =>
        root.GetComponent<Vt.ResModule.Pool>() is not null ? 1 : 1 + root.Transform.Children.Sum(child => CountNodes(child.SceneObject));

    /// <summary>
    /// What grew in the battle or the menu from the second hour to the last, over the whole run and over its longest life. The
    /// screens that happen to be open make the figures jump, so each hour is represented by its smallest figures in that scene:
    /// the game at rest. The first hour is left out, while the caches fill.
    /// </summary>
    private string? Growth()
    {
        var faults = new List<string>();
        foreach (var scene in new[] { Vt.SceneNames.Battle, Vt.SceneNames.Menu })
        {
            Compare(report.Rest(scene), $"in the {scene}", faults);
            Compare(report.RestInLongestLife(scene), $"in one life of the {scene}", faults);
        }

        return faults.Count == 0 ? null : "growth: " + string.Join("; ", faults);
    }

    private static void Compare(IReadOnlyList<MonkeyReport.Sample> rest, string where, List<string> faults)
    {
        if (rest.Count < 3)
        {
            return;
        }

        var (first, last) = (rest[1], rest[^1]);
        if (last.HeapBytes > (first.HeapBytes * 1.25) + (8 << 20))
        {
            faults.Add($"{where} the heap grew from {first.HeapBytes >> 20} to {last.HeapBytes >> 20} MB");
        }

        if (last.Nodes > (first.Nodes * 1.1) + 100)
        {
            faults.Add($"{where} the scene grew from {first.Nodes} to {last.Nodes} objects, hour by hour {string.Join(" ", rest.Select(hour => hour.Nodes))}");
        }

        if (last.Subscribers > (first.Subscribers * 1.1) + 20)
        {
            faults.Add($"{where} the subscriptions grew from {first.Subscribers} to {last.Subscribers}");
        }
    }
}

/// <summary>Counts the handlers on the events of what lives as long as the game: the services, the session and static events.</summary>
internal static class Subscriptions
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private const BindingFlags Static = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private const int Depth = 3;

    private static readonly Assembly[] Ours = [typeof(Root).Assembly, typeof(Stage).Assembly];

    private static readonly FieldInfo[] StaticDelegates = Ours.SelectMany(assembly => assembly.GetTypes())
        .Where(type => !type.ContainsGenericParameters)
        .SelectMany(type => type.GetFields(Static))
        .Where(field => typeof(Delegate).IsAssignableFrom(field.FieldType))
        .ToArray();

    public static int Count()
    {
        var total = StaticDelegates.Sum(field => Handlers(field.GetValue(null)));
        if (Root.Instance is not { } root)
        {
            return total;
        }

        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var services = root.Services is ServiceLocator locator ? ServicesOf(locator) : [];
        object?[] lasting = [root, root.LoadedSession, .. services];
        var walk = new Queue<(object Target, int Depth)>(lasting.OfType<object>().Select(target => (target, 0)));
        while (walk.TryDequeue(out var next))
        {
            if (!seen.Add(next.Target))
            {
                continue;
            }

            foreach (var field in FieldsOf(next.Target.GetType()))
            {
                var value = field.GetValue(next.Target);
                if (value is Delegate handlers)
                {
                    total += Handlers(handlers);
                }
                else if (next.Depth < Depth && value is not null and not Component and not SceneObject && IsOurs(value.GetType()))
                {
                    walk.Enqueue((value, next.Depth + 1));
                }
            }
        }

        return total;
    }

    private static int Handlers(object? value) => value is Delegate handlers ? handlers.GetInvocationList().Length : 0;

    private static bool IsOurs(Type type) => Ours.Contains(type.Assembly) && !type.IsValueType;

    private static IEnumerable<FieldInfo> FieldsOf(Type? type)
    {
        for (; type is not null && type != typeof(object); type = type.BaseType)
        {
            foreach (var field in type.GetFields(Instance | BindingFlags.DeclaredOnly))
            {
                yield return field;
            }
        }
    }

    private static IEnumerable<object> ServicesOf(ServiceLocator locator) =>
        FieldsOf(typeof(ServiceLocator)).Select(field => field.GetValue(locator)).OfType<Dictionary<Type, object?>>()
            .SelectMany(instances => instances.Values).OfType<object>();
}

/// <summary>What a monkey's run found.</summary>
public sealed class MonkeyReport
{
    /// <param name="Life">Which start of the game it was taken in, and <paramref name="Age"/> how long that start had run.</param>
    public sealed record Sample(TimeSpan At, string Scene, long HeapBytes, int Nodes, int Subscribers, int Life, TimeSpan Age);

    public TimeSpan Played { get; set; }
    public TimeSpan RealTime { get; set; }
    public int Exceptions { get; set; }
    public int Errors { get; set; }
    public int Restarts { get; set; }
    public int ClockJumps { get; set; }
    public int ControlClicks { get; set; }
    public int TopFight { get; set; }

    /// <summary>The windows and tabs that were open at some point.</summary>
    public HashSet<string> WindowsSeen { get; } = [];
    public IReadOnlyList<Sample> Samples { get; set; } = [];
    public string? Failure { get; set; }

    /// <summary>
    /// Each hour's smallest figures in the scene, hour by hour, for the hours that had it. A sample on the hour closes the hour
    /// before it, so that the last hour is not a lone sample.
    /// </summary>
    public IReadOnlyList<Sample> Rest(string scene) => HourlyRest(Samples.Where(sample => sample.Scene == scene), sample => sample.At, scene);

    /// <summary>
    /// The same for the start of the game that ran longest, by the hours since it began. Its last hour, cut short by the end of
    /// the run or a quit, is left out: a lone sample with a window open would stand for it.
    /// </summary>
    public IReadOnlyList<Sample> RestInLongestLife(string scene)
    {
        if (Samples.Where(sample => sample.Scene == scene).GroupBy(sample => sample.Life).MaxBy(samples => samples.Max(sample => sample.Age)) is not { } longest)
        {
            return [];
        }

        var whole = TimeSpan.FromHours(Math.Floor(longest.Max(sample => sample.Age).TotalHours));
        return HourlyRest(longest.Where(sample => sample.Age <= whole), sample => sample.Age, scene);
    }

    /// <summary>How long the longest start of the game ran, as far as the samples saw it.</summary>
    public TimeSpan LongestLife => Samples.Count == 0 ? TimeSpan.Zero : Samples.Max(sample => sample.Age);

    private static List<Sample> HourlyRest(IEnumerable<Sample> samples, Func<Sample, TimeSpan> time, string scene) => samples
        .GroupBy(sample => (int)Math.Ceiling(time(sample).TotalHours) - 1).OrderBy(hour => hour.Key)
        .Select(hour => new Sample(
            TimeSpan.FromHours(hour.Key),
            scene,
            hour.Min(sample => sample.HeapBytes),
            hour.Min(sample => sample.Nodes),
            hour.Min(sample => sample.Subscribers),
            hour.First().Life,
            hour.First().Age))
        .ToList();

    public void Print(TextWriter output)
    {
        output.WriteLine($"monkey_hours: {Played.TotalHours:0.##}");
        output.WriteLine($"exceptions: {Exceptions}");
        output.WriteLine($"errors: {Errors}");
        output.WriteLine($"restarts: {Restarts}");
        output.WriteLine($"clock_jumps: {ClockJumps}");
        output.WriteLine($"control_clicks: {ControlClicks}");
        output.WriteLine($"windows_seen: {WindowsSeen.Count}");
        output.WriteLine($"top_fight: {TopFight}");
        // In the battle, where most of the time goes.
        if (Rest(Vt.SceneNames.Battle) is { Count: > 0 } rest)
        {
            Ends(output, "", rest);
            output.WriteLine($"heap_max_mb: {Samples.Max(sample => sample.HeapBytes) / 1048576.0:0.0}");
            output.WriteLine($"samples: {Samples.Count}");
            output.WriteLine($"nodes_max: {Samples.Max(sample => sample.Nodes)}");
            output.WriteLine($"subscribers_max: {Samples.Max(sample => sample.Subscribers)}");
        }

        output.WriteLine($"longest_life_h: {LongestLife.TotalHours:0.##}");
        if (RestInLongestLife(Vt.SceneNames.Battle) is { Count: > 0 } life)
        {
            Ends(output, "life_", life);
        }

        output.WriteLine($"times_real_time: {Played / RealTime:0}");
    }

    private static void Ends(TextWriter output, string prefix, IReadOnlyList<Sample> rest)
    {
        var (first, last) = (rest[0], rest[^1]);
        output.WriteLine($"{prefix}heap_start_mb: {first.HeapBytes / 1048576.0:0.0}");
        output.WriteLine($"{prefix}heap_end_mb: {last.HeapBytes / 1048576.0:0.0}");
        output.WriteLine($"{prefix}nodes_start: {first.Nodes}");
        output.WriteLine($"{prefix}nodes_end: {last.Nodes}");
        output.WriteLine($"{prefix}subscribers_start: {first.Subscribers}");
        output.WriteLine($"{prefix}subscribers_end: {last.Subscribers}");
    }
}

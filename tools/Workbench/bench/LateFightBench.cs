using System.Diagnostics;
using System.Globalization;
using Lanternfall.Desktop;
using Ruda;
using Ruda.Data;
using Ruda.Ui;

namespace Lanternfall.Workbench;

/// <summary>
/// The busiest screen: a late wave against five heroes with every skill, skills fired as soon as they are ready, a spell cast every
/// second and the heroes tab open. Frames are timed one by one in the real window, without the frame rate's cap.
/// </summary>
public static class LateFightBench
{
    private const int WarmUpFrames = 300;
    private const int TimedFrames = 1500;

    private static readonly Lazy<(double P50, double P99, double GarbageKb)> OnGl = new(() => Measure(software: false));
    private static readonly Lazy<(double P50, double P99, double GarbageKb)> OnCpu = new(() => Measure(software: true));

    [Benchmark("frame_p99_ms")]
    private static double FrameP99() => OnGl.Value.P99;

    /// <summary>The typical frame, which a busy machine disturbs less than the slowest.</summary>
    [Benchmark("frame_p50_ms")]
    private static double FrameP50() => OnGl.Value.P50;

    [Benchmark("garbage_kb_per_frame")]
    private static double Garbage() => OnGl.Value.GarbageKb;

    [Benchmark("software_frame_p99_ms")]
    private static double SoftwareFrameP99() => OnCpu.Value.P99;

    [Benchmark("software_frame_p50_ms")]
    private static double SoftwareFrameP50() => OnCpu.Value.P50;

    private static (double P50, double P99, double GarbageKb) Measure(bool software)
    {
        // As the desktop program starts, or the first use of what it readies ahead would land in the timed frames.
        var warming = DesktopGame.StartWarmUp();
        using var game = Prepare();
        using var desktop = new WindowSystem();
        var split = Bench.Verbose && !software;
        using var window = split ? null : new GameWindow(540, 960, software ? Renderer.Software : Renderer.OpenGl);
        using var loop = window is null ? null : new FrameLoop(window, game.Stage, warming);
        using var phased = split ? new PhasedWindow(540, 960) : null;
        var phases = new double[(TimedFrames + 1) * PhasedWindow.Phases.Length];
        void Turn(int frame)
        {
            if (phased is null)
            {
                loop!.Turn();
                return;
            }

            warming.Wait();
            phased.Turn(game.Stage, phases.AsSpan(Math.Min(frame, TimedFrames) * PhasedWindow.Phases.Length, PhasedWindow.Phases.Length));
        }

        for (var i = 0; i < WarmUpFrames; i++)
        {
            Turn(TimedFrames);
        }

        var times = new double[TimedFrames];
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < TimedFrames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            Turn(i);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        var garbage = (GC.GetAllocatedBytesForCurrentThread() - allocated) / 1024.0 / TimedFrames;
        if (loop is { IsOver: true } || game.Stage.IsPaused)
        {
            throw new OperationCanceledException("The window was closed or minimised during the measurement.");
        }

        if (phased is not null)
        {
            PrintPhases(times, phases);
        }

        var sorted = times.Order().ToArray();
        return (sorted[TimedFrames / 2], sorted[(int)(TimedFrames * 0.99)], garbage);
    }

    /// <summary>The mean milliseconds of each phase over all frames, over the slowest tenth and over the slowest hundredth.</summary>
    private static void PrintPhases(double[] times, double[] phases)
    {
        var count = PhasedWindow.Phases.Length;
        var slowestFirst = Enumerable.Range(0, TimedFrames).OrderByDescending(frame => times[frame]).ToArray();
        foreach (var (name, share) in new[] { ("all frames", 1.0), ("slowest tenth", 0.1), ("slowest hundredth", 0.01) })
        {
            var frames = slowestFirst[..(int)(TimedFrames * share)];
            var means = PhasedWindow.Phases.Select((phase, i) => string.Create(CultureInfo.InvariantCulture, $"{phase} {frames.Average(frame => phases[(frame * count) + i]):0.00}"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {name,-18} {frames.Average(frame => times[frame]):0.00} ms: {string.Join(", ", means)}"));
        }
    }

    /// <summary>The late fight, without a tab open and without anybody playing; the tabs are all within reach.</summary>
    public static GameDriver Quiet() => Prepare(busy: false);

    private static GameDriver Prepare(bool busy = true)
    {
        var world = GameDriver.ShippedWorld();
        var late = world.Fights.FindLastIndex(fight => fight.FightType == FightType.Normal && fight.Stage < world.Fights[^1].Stage - 5);
        var sparring = Sparring.FullTeam(world, late);
        var game = GameDriver.InBattle(
            start =>
            {
                (start.Player.Team, start.Player.Progress) = (sparring.Player.Team, sparring.Player.Progress);

                // Or the gifts of every stage passed would open over the tab, one after another, and be what is measured.
                start.Player.Gifts.LastStageClaimedGift = world.Fights[late].Stage;
                foreach (var spell in start.World.SliderSpells.Keys.Where(id => !start.Player.Spells.EquippedSpells.Exists(owned => owned.Id == id)))
                {
                    start.AddSpell(spell);
                }

                start.Player.Spells.EquippedSpells.ForEach(spell => spell.Selected = spell == start.Player.Spells.EquippedSpells[0]);
                start.Link();
            },
            world);
        if (busy)
        {
            game.Click(TabNames.Heroes);
            game.Run(1);
            game.Stage.Add(new SceneObject("Player").With(new BusyPlayer()));
        }

        return game;
    }

    /// <summary>Fires every ready skill and casts the selected spell once a second, at full charge.</summary>
    private sealed class BusyPlayer : Component
    {
        private List<SkillsActivationButton> buttons = [];
        private float untilCast;

        protected override void Update()
        {
            // Looked for once a second, since a search of the whole scene in every frame would weigh in the game's figure.
            untilCast -= Time.Delta;
            if (untilCast <= 0f)
            {
                buttons = Stage.Current.FindAll<SkillsActivationButton>();
            }

            foreach (var button in buttons)
            {
                if (button.IsActiveAndEnabled)
                {
                    button.button.PerformClickAction();
                }
            }

            if (untilCast <= 0f && Root.Instance.States.CurrentState is BattleState { Battle: { } battle }
                && Root.Instance.Session.Helper.GetSelectedSliderSpell() is { } spell)
            {
                untilCast = 1f;
                battle.UseSpell(spell.Id, new Ruda.Battle.SpellPower(Ruda.Battle.BattleConst.MicroChargesCount), new Vector2(1.6f, -0.4f));
            }
        }
    }
}

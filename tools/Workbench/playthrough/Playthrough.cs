using System.CommandLine;
using System.Diagnostics;
using Lanternfall.Engine.Platform;

namespace Lanternfall.Workbench;

/// <summary>
/// The shipped game played by a script for hours of simulated time, on the real session and battle without views. It prints the
/// pace as <c>name: number</c> lines and fails on a logged exception or a stall.
/// </summary>
public static class Playthrough
{
    public static Command Command()
    {
        var hours = new Option<double>("--hours") { Description = "Simulated hours to play", DefaultValueFactory = _ => 3 };
        var seed = new Option<int>("--seed") { Description = "Seed of the random draws", DefaultValueFactory = _ => 1 };
        var command = new Command("playthrough", "Play the shipped game with a scripted player and print its pace") { hours, seed };
        command.SetAction(given => Run(given.GetValue(hours), given.GetValue(seed)));
        return command;
    }

    /// <returns>The exit code: 0 when the run had no error and no stall.</returns>
    public static int Run(double hours, int seed)
    {
        var report = Play(hours, seed);
        report.Print(Console.Out);
        if (report.Failure is { } failure)
        {
            Console.Error.WriteLine($"playthrough: {failure}");
            return 1;
        }

        return 0;
    }

    /// <summary>One run, with the real time that it took from the reading of the world to the end.</summary>
    public static PaceReport Play(double hours, int seed)
    {
        var watch = Stopwatch.StartNew();
        PaceReport report;
        using (var game = new GameDriver(seed: seed).WithSession(GameDriver.ShippedWorld()))
        {
            var player = new ScriptedPlayer(game);
            report = player.Play(TimeSpan.FromHours(hours));
        }

        report.RealTime = watch.Elapsed;
        return report;
    }
}

/// <summary>What a playthrough measured. A figure that the run never reached prints as -1.</summary>
public sealed class PaceReport
{
    public double FirstLevelUpSeconds { get; set; } = -1;
    public double FirstBossSeconds { get; set; } = -1;
    public double SecondHeroSeconds { get; set; } = -1;
    public double FirstPrestigeMinutes { get; set; } = -1;
    public double RegainWallRatio { get; set; } = -1;
    public int TopStage { get; set; }
    public int Prestiges { get; set; }
    public int Errors { get; set; }
    public TimeSpan Played { get; set; }
    public TimeSpan RealTime { get; set; }

    /// <summary>Why the run failed, if it did.</summary>
    public string? Failure { get; set; }

    public void Print(TextWriter output)
    {
        output.WriteLine($"first_level_up_s: {FirstLevelUpSeconds:0.#}");
        output.WriteLine($"first_boss_s: {FirstBossSeconds:0.#}");
        output.WriteLine($"second_hero_s: {SecondHeroSeconds:0.#}");
        output.WriteLine($"first_prestige_min: {FirstPrestigeMinutes:0.#}");
        output.WriteLine($"regain_wall_ratio: {RegainWallRatio:0.###}");
        output.WriteLine($"top_stage: {TopStage}");
        output.WriteLine($"prestiges: {Prestiges}");
        output.WriteLine($"errors: {Errors}");
        output.WriteLine($"times_real_time: {Played / RealTime:0}");
    }
}

using System.CommandLine;
using System.Diagnostics;
using Lanternfall.Engine.Platform;
using Ruda.Data;
using Ruda.Shop;
using Ruda.User;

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
        var monkey = new Option<bool>("--monkey") { Description = "Press anything at random, with every screen, and watch for faults" };
        var without = new Option<string>("--without") { HelpName = "HERO", Description = "A hero the player never takes into the team" };
        var comma = new Option<bool>("--decimal-comma") { Description = "Play under a culture that writes 1.234,5" };
        var command = new Command("playthrough", "Play the shipped game with a scripted player and print its pace")
        {
            hours, seed, monkey, without, comma,
        };
        command.SetAction(given =>
        {
            if (given.GetValue(comma))
            {
                DecimalComma.Install();
            }

            return given.GetValue(monkey)
                ? Monkey.Run(given.GetValue(hours), given.GetValue(seed))
                : Run(given.GetValue(hours), given.GetValue(seed), given.GetValue(without));
        });
        return command;
    }

    /// <returns>The exit code: 0 when the run had no error and no stall.</returns>
    public static int Run(double hours, int seed, string? without = null)
    {
        var report = Play(hours, seed, without);
        DecimalComma.Figures(() => report.Print(Console.Out));
        if (report.Failure is { } failure)
        {
            Console.Error.WriteLine($"playthrough: {failure}");
            return 1;
        }

        return 0;
    }

    /// <summary>One run, with the real time that it took from the reading of the world to the end.</summary>
    public static PaceReport Play(double hours, int seed, string? without = null)
    {
        var watch = Stopwatch.StartNew();
        PaceReport report;
        using (var game = new GameDriver(seed: seed).WithSession(GameDriver.ShippedWorld()))
        {
            var player = new ScriptedPlayer(game, without);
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

    /// <summary>When the last fight of the ladder was first won.</summary>
    public double LadderEndHours { get; set; } = -1;

    /// <summary>How often the battle raised the end of the ladder, which brings up its dialog.</summary>
    public int EndDialogs { get; set; }

    public int TopStage { get; set; }
    public int Prestiges { get; set; }

    /// <summary>The highest stage of each run, the one still going last.</summary>
    public List<int> RunTopStages { get; } = [];

    /// <summary>The heroes of each run, in the order they joined.</summary>
    public List<string> RunTeams { get; } = [];

    /// <summary>The furthest fight of each run: finer than its stage.</summary>
    public List<int> RunTopFights { get; } = [];

    public HeroTally Heroes { get; set; } = new();
    public Dictionary<ShopProductType, int> ProductsUsed { get; } = [];
    public int Errors { get; set; }
    public TimeSpan Played { get; set; }
    public TimeSpan RealTime { get; set; }

    /// <summary>Why the run failed, if it did.</summary>
    public string? Failure { get; set; }

    /// <summary>The index of the ladder's last fight.</summary>
    public int LastFight { get; set; }

    public bool AllFinite { get; private set; } = true;

    public void AddRun(int topStage, int topFight)
    {
        RunTopStages.Add(topStage);
        RunTopFights.Add(topFight);
    }

    /// <summary>
    /// The runs that ended short of the fight the run before had reached, or at it, while the ladder's end was still ahead. A last
    /// run that is still on its way does not count.
    /// </summary>
    public int RunsFellBack(int lastFight)
    {
        var ended = RunTopFights is [.., var last] && last < lastFight ? RunTopFights.Count - 1 : RunTopFights.Count;
        return Enumerable.Range(1, Math.Max(0, ended - 1)).Count(run => RunTopFights[run] <= RunTopFights[run - 1] && RunTopFights[run - 1] < lastFight);
    }

    public void Used(ShopProductType product) => ProductsUsed[product] = ProductsUsed.GetValueOrDefault(product) + 1;

    /// <summary>Fails the run on a figure of its own or a number of the profile that is not finite.</summary>
    public void CheckFinite(Player player)
    {
        var wallet = player.Account.Resources;
        var numbers = new List<(string Name, double Value)>
        {
            ("gold", wallet.Gold), ("gems", wallet.HC), ("crystals", wallet.Crystals), ("embers", wallet.PrestigeGem),
            ("mana", player.Mana.Value), ("regain_wall_ratio", RegainWallRatio), ("ladder_end_h", LadderEndHours),
        };
        numbers.AddRange(player.Team.Units.Select(hero => ($"{hero.Id} hit points", hero.HP)));
        numbers.AddRange(Heroes.Records.SelectMany(hero => new[] { (hero.Key, hero.Value.DamageShare), (hero.Key, hero.Value.HealingShare) }));
        numbers.AddRange(player.TrinketInventory.List.SelectMany(trinket => trinket.BuffInstances.Select(buff => (trinket.Id, buff.BaseValue))));
        if (numbers.Find(number => !double.IsFinite(number.Value)) is { Name: not null } bad)
        {
            AllFinite = false;
            Failure ??= $"{bad.Name} is {bad.Value}";
        }
    }

    public void Print(TextWriter output)
    {
        output.WriteLine($"first_level_up_s: {FirstLevelUpSeconds:0.#}");
        output.WriteLine($"first_boss_s: {FirstBossSeconds:0.#}");
        output.WriteLine($"second_hero_s: {SecondHeroSeconds:0.#}");
        output.WriteLine($"first_prestige_min: {FirstPrestigeMinutes:0.#}");
        output.WriteLine($"regain_wall_ratio: {RegainWallRatio:0.###}");
        output.WriteLine($"ladder_end_h: {LadderEndHours:0.##}");
        output.WriteLine($"end_dialog: {(EndDialogs > 0 ? 1 : 0)}");
        output.WriteLine($"top_stage: {TopStage}");
        output.WriteLine($"prestiges: {Prestiges}");
        var fellBack = RunsFellBack(LastFight);
        output.WriteLine($"runs_get_further: {(fellBack == 0 ? 1 : 0)}");
        output.WriteLine($"runs_fell_back: {fellBack}");
        for (var run = 0; run < RunTopStages.Count; run++)
        {
            output.WriteLine($"run_{run + 1}_top_stage: {RunTopStages[run]}");
            if (run < RunTeams.Count)
            {
                output.WriteLine($"run_{run + 1}_team: {RunTeams[run]}");
            }
        }

        foreach (var (hero, record) in Heroes.Records.OrderBy(hero => hero.Key, StringComparer.Ordinal))
        {
            output.WriteLine($"hero_{hero}_fights: {record.Fights}");
            output.WriteLine($"hero_{hero}_damage_share: {record.DamageShare:0.###}");
            output.WriteLine($"hero_{hero}_boss_damage_share: {record.BossDamageShare:0.###}");
            output.WriteLine($"hero_{hero}_gold_share: {record.GoldShare:0.###}");
            output.WriteLine($"hero_{hero}_healing_share: {record.HealingShare:0.###}");
            output.WriteLine($"hero_{hero}_taken_share: {record.TakenShare:0.###}");
            output.WriteLine($"hero_{hero}_falls_per_fight: {record.FallsPerFight:0.###}");
        }

        output.WriteLine($"boss_seconds: {Heroes.Bosses.Seconds:0.#}");
        output.WriteLine($"boss_damage_over_hp: {Heroes.Bosses.DamageOverHp:0.###}");
        output.WriteLine($"spell_damage_share: {Heroes.SpellRecord.DamageShare:0.###}");
        output.WriteLine($"spell_healing_share: {Heroes.SpellRecord.HealingShare:0.###}");
        foreach (var (product, count) in ProductsUsed.OrderBy(product => product.Key))
        {
            output.WriteLine($"used_{product}: {count}");
        }

        output.WriteLine($"all_finite: {(AllFinite ? 1 : 0)}");
        output.WriteLine($"played_h: {Played.TotalHours:0.##}");
        output.WriteLine($"errors: {Errors}");
        output.WriteLine($"times_real_time: {Played / RealTime:0}");
    }
}

using System.Diagnostics;
using Lanternfall.Engine.Platform;

namespace Lanternfall.Workbench;

/// <summary>
/// A won fight of a <see cref="LateProfile"/>, from the request to the end of the commit into the real database on disk: the
/// server's handling, the profile written out and tagged, and the transaction. Between two wins the fight is set back, untimed,
/// so that every win changes the profile alike and stays within its stage, where the backend gets no copy.
/// </summary>
public static class SaveBench
{
    private const int WarmUps = 20;
    private const int Saves = 200;

    [Benchmark("save_ms")]
    private static double Save()
    {
        var folder = Directory.CreateTempSubdirectory("lanternfall-bench-");
        try
        {
            return Measure(folder);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static double Measure(DirectoryInfo folder)
    {
        using var preferences = new SqlitePreferences(Path.Combine(folder.FullName, SqlitePreferences.FileName));
        var start = LateProfile.Create(GameDriver.ShippedWorld());
        var fights = start.World.Fights;
        var fight = start.Player.Progress.Fight;
        while (fights[fight].Stage != fights[fight + 1].Stage)
        {
            fight--;
        }

        start.GoToFight(fight);
        using var game = new GameDriver(new Host { Preferences = preferences }).WithSession(start);
        var actions = game.Session.Actions;
        var times = new double[Saves];
        for (var i = -WarmUps; i < Saves; i++)
        {
            actions.SetFightCheat(fight);
            preferences.Commit();
            var begun = Stopwatch.GetTimestamp();
            actions.FightFinished(fight);
            preferences.Commit();
            var time = Stopwatch.GetElapsedTime(begun).TotalMilliseconds;
            if (i >= 0)
            {
                times[i] = time;
            }
        }

        if (game.Player.Progress.Fight != fight + 1 || game.Player.TrinketInventory.List.Count != LateProfile.Trinkets)
        {
            throw new InvalidOperationException("The fights were not won as planned.");
        }

        Array.Sort(times);
        return times[Saves / 2];
    }
}

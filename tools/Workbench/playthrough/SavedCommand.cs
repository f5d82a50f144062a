using System.CommandLine;
using System.Globalization;
using Lanternfall.Engine.Platform;

namespace Lanternfall.Workbench;

/// <summary>
/// Loads a data folder's save the way the game starts, on the shipped world, and prints its progress, and whether the last run
/// ended with a quit, as <c>name: number</c> lines.
/// It fails when the save does not load. Loading writes the profile back, as a start of the game does, and only when it has read it.
/// </summary>
public static class SavedCommand
{
    public static Command Command()
    {
        var dataDir = new Option<DirectoryInfo>("--data-dir") { HelpName = "DIR", Description = "The game's data folder", Required = true };
        var command = new Command("saved", "Load the save of a data folder and print its progress") { dataDir };
        command.SetAction(given => Run(given.GetRequiredValue(dataDir)));
        return command;
    }

    public static int Run(DirectoryInfo folder)
    {
        try
        {
            using var preferences = new SqlitePreferences(Path.Combine(folder.FullName, SqlitePreferences.FileName), holdUntilTrusted: true);
            // A quit leaves the stamp of the absence that it began; a start that plays takes it away.
            var quitSaved = preferences.HasKey(Ruda.PrefKeys.SuspendTimeStamp);
            // On the driver's made-up clock: the anchor of the machine's clock that the folder keeps must stay as the game left it.
            var clock = new UnbiasedClock(WallClock.Device, boot: null, preferences);
            using var game = new GameDriver(new Host { Preferences = preferences, DataFolder = folder.FullName, UnbiasedClock = clock });
            game.WithSession(GameDriver.ShippedWorld());
            var progress = game.Player.Progress;
            Console.WriteLine($"fight: {progress.Fight}");
            Console.WriteLine($"max_fight: {progress.MaxFight}");
            Console.WriteLine($"prestige: {progress.Prestige}");
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"gold: {game.Player.Account.Resources.Gold:0.##}"));
            Console.WriteLine($"quit_saved: {(quitSaved ? 1 : 0)}");
            return 0;
        }
        catch (Exception failure) when (failure is InvalidDataException or DriverException or IOException)
        {
            Console.Error.WriteLine($"saved: the save does not load: {failure.Message}");
            return 1;
        }
    }
}

/*
 * Regenerates the world's tables inside the content folder, checks the folder, and optionally
 * exports the world and the texts as JSON. Run does this in a fixed order, and a fault found by
 * the check ends it with exit code 1 before an export is written. Content, file and access errors
 * thrown on the way are reduced to their message and the same exit code.
 */
using System.CommandLine;
using Lanternfall.Offline;

namespace Lanternfall.Workbench;

/// <summary>The command that writes the tables from the curves, checks the content and exports it for a backend.</summary>
public static class WorldCommand
{
    public static Command Command()
    {
        var content = new Option<DirectoryInfo>("--content")
        {
            HelpName = "DIR",
            Description = "The content folder of the checkout",
            DefaultValueFactory = _ => new DirectoryInfo("content"),
        };
        var world = new Option<FileInfo>("--out") { HelpName = "FILE", Description = "Also write the world as a backend serves it" };
        var texts = new Option<FileInfo>("--texts-out") { HelpName = "FILE", Description = "Also write the texts in the same way" };

        var command = new Command("world", "Write the world's tables from the curves, then check the content") { content, world, texts };
        command.SetAction(given =>
        {
            try
            {
                // The two export options are not required, so GetValue gives null for one left out
                // and Run skips that export.
                return Run(given.GetRequiredValue(content).FullName, given.GetValue(world), given.GetValue(texts));
            }
            catch (Exception error) when (error is InvalidDataException or IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine(error.Message);
                return 1;
            }
        });
        return command;
    }

    private static int Run(string folder, FileInfo? worldFile, FileInfo? textsFile)
    {
        // Must come before the check, so that the check sees the new tables. They stay written
        // even when the check then finds faults.
        WorldTables.Write(folder);
        var faults = WorldCheck.Run(folder).Faults;
        if (faults.Count > 0)
        {
            faults.ForEach(Console.Error.WriteLine);
            return 1;
        }

        if (worldFile is not null)
        {
            File.WriteAllText(worldFile.FullName, ShippedContent.WorldReply(folder).ToJsonString());
        }

        if (textsFile is not null)
        {
            File.WriteAllText(textsFile.FullName, ShippedContent.TextsReply(folder).ToJsonString());
        }

        Console.WriteLine("The tables are written and the content is sound.");
        return 0;
    }
}

/*
 * Offers the gallery command, which runs the methods marked as shots and writes each one's screen
 * to a PNG named after it. NamedMethod.RunAll picks the shots by name, Take brings each into its
 * state, and the callback draws it and gathers its faults, which are printed under the path.
 */
using System.CommandLine;

namespace Lanternfall.Workbench;

/// <summary>
/// Marks a method that brings a screen into a state worth seeing. It either takes a fresh <see cref="GameDriver"/>,
/// or takes nothing and returns a driver of its own.
/// </summary>
public sealed class ShotAttribute(string name) : NamedMethodAttribute(name);

/// <summary>The command that draws each <see cref="ShotAttribute">shot</see> to a picture.</summary>
public static class Gallery
{
    public static Command Command()
    {
        var names = new Argument<string[]>("NAME") { Description = "Only the shots whose names begin so" };
        var folder = new Option<DirectoryInfo>("--out") { HelpName = "DIR", Description = "Where the pictures go", Required = true };
        var size = new Option<(int Width, int Height)>("--size")
        {
            HelpName = "WxH",
            Description = "The size of the pictures",
            DefaultValueFactory = _ => (540, 960),
            CustomParser = given =>
            {
                // Takes exactly two parts around a small x: "1080x1920" passes, while "1080",
                // "1x2x3" and "1080X1920" get the error.
                if (given.Tokens[0].Value.Split('x') is [var w, var h] && IsLength(w, out var width) && IsLength(h, out var height))
                {
                    return (width, height);
                }

                given.AddError("--size takes a width and a height, such as 1080x1920.");
                return default;
            },
        };

        var command = new Command("gallery", "Draw the game's screens to NAME.png") { names, folder, size };
        command.SetAction(given => NamedMethod.RunAll<ShotAttribute>(given.GetValue(names) ?? [], shot =>
        {
            var path = Path.Combine(given.GetRequiredValue(folder).FullName, $"{shot.Name}.png");
            var (width, height) = given.GetValue(size);
            // Copied before the shot is set up, so that ScreenFaults.Of knows what was missing
            // beforehand.
            var missing = Art.Missing.ToList();
            var faults = new List<string>();
            Take(shot, game =>
            {
                game.Screenshot(path, width, height);
                faults = ScreenFaults.Of(game, missing);
            });
            Console.WriteLine(path);
            foreach (var fault in faults)
            {
                Console.WriteLine($"  {fault}");
            }
        }));
        return command;
    }

    /// <summary>
    /// The driver is disposed when this returns, so a callback must take all it needs from it
    /// before then.
    /// </summary>
    public static void Take(NamedMethod shot, Action<GameDriver> look)
    {
        var takesDriver = shot.Method.GetParameters().Length > 0;
        // A shot without parameters has to return its driver; null or anything else throws. The
        // result of one that takes a driver is ignored.
        using var game = takesDriver
            ? new GameDriver()
            : shot.Invoke() as GameDriver ?? throw new InvalidOperationException($"The shot {shot.Name} must take or return a driver.");
        if (takesDriver)
        {
            shot.Invoke(game);
        }

        look(game);
    }

    /// <summary>
    /// Both ends count: 1 and 8192 pass, 0 and 8193 do not.
    /// </summary>
    private static bool IsLength(string text, out int pixels) => int.TryParse(text, out pixels) && pixels is > 0 and <= 8192;
}

/*
 * Turns the arguments into a DesktopOptions record and hands it to the play callback, whose return
 * value becomes the exit code. Parsing runs the option checks; if any fail, the first error is
 * printed and the run ends before play is reached. Only a parse without errors is invoked, which
 * runs the action or prints the help.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Lanternfall.Engine.Platform;

namespace Lanternfall.Desktop;

/// <summary>The options of <c>lanternfall</c>.</summary>
public static class CommandLine
{
    private const int UsageError = 2;

    public static int Run(string[] args, Func<DesktopOptions, int> play)
    {
        var dataDir = new Option<string>("--data-dir") { HelpName = "DIR", Description = "Where to keep the saved game and the log" };
        var backend = new Option<string>("--backend") { HelpName = "URL", Description = "Play against this server instead of offline" };
        var seed = new Option<int?>("--seed") { HelpName = "N", Description = "Seed the random draws", CustomParser = Seed };
        var software = new Option<bool>("--software") { Description = "Draw on the CPU instead of with OpenGL" };
        var openGl = new Option<bool>("--opengl") { Description = "Draw with OpenGL even where it runs on the CPU" };
        var dev = new Option<bool>("--dev") { Description = "Show the developer tools and enable the cheat keys" };
        var autoplay = new Option<bool>("--autoplay") { Description = "Let the game play itself" };
        dataDir.Validators.Add(result =>
        {
            // A blank folder is not null, so the fallback to DataFolder.DefaultPath below would
            // let it through.
            if (result.Tokens is [{ Value: var folder }] && string.IsNullOrWhiteSpace(folder))
            {
                result.AddError("--data-dir takes a folder.");
            }
        });
        backend.Validators.Add(result =>
        {
            if (result.Tokens is [var token] && !IsWebAddress(token.Value))
            {
                result.AddError("--backend takes an http or https address.");
            }
        });

        var command = new RootCommand("Lanternfall, an idle RPG.") { dataDir, backend, seed, software, openGl, dev, autoplay };
        command.Validators.Add(result =>
        {
            if (result.GetValue(software) && result.GetValue(openGl))
            {
                result.AddError("--software and --opengl exclude each other.");
            }
        });
        // With neither drawing flag the renderer is Chosen, for which DesktopGame.Run starts the
        // driver probe.
        command.SetAction(given => play(new DesktopOptions(
            given.GetValue(dataDir) ?? DataFolder.DefaultPath,
            given.GetValue(seed),
            given.GetValue(software) ? Renderer.Software : given.GetValue(openGl) ? Renderer.OpenGl : Renderer.Chosen,
            new LaunchOptions { Dev = given.GetValue(dev), Autoplay = given.GetValue(autoplay), Backend = given.GetValue(backend) })));

        var parsed = command.Parse(args);
        if (parsed.Errors is [var error, ..])
        {
            Console.Error.WriteLine($"lanternfall: {error.Message} See --help.");
            return UsageError;
        }

        // Exceptions from play reach the caller, and the library handles no termination signals
        // itself, which leaves them to the registrations in FrameLoop.
        return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null });
    }

    // The library's own complaint names a .NET type, which tells the player nothing.
    private static int? Seed(ArgumentResult result)
    {
        // Nothing but a leading sign is allowed beside the digits: -5 passes, while 1,000, 1.5 and
        // 3000000000, which overflows an int, are refused.
        const NumberStyles sign = NumberStyles.AllowLeadingSign;
        if (result.Tokens is [var token] && int.TryParse(token.Value, sign, CultureInfo.InvariantCulture, out var number))
        {
            return number;
        }

        // The null returned after this cannot pass for a missing seed, since the error stops Run
        // before play.
        result.AddError("--seed takes a whole number.");
        return null;
    }

    /// <summary>
    /// Uri gives the scheme in lower case, so HTTP in capitals passes; ftp, or text without a
    /// scheme, does not.
    /// </summary>
    private static bool IsWebAddress(string text) => Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";
}

using System.ComponentModel;
using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Lanternfall.Desktop;

/// <summary>
/// Asks another process of this program which OpenGL driver the display offers. A driver once loaded stays in the process with its
/// shader compiler and its threads, some sixty megabytes, even after its context is gone; a game that is to draw on the CPU because
/// the driver draws on the processor anyway must never load it.
/// </summary>
public static unsafe class DriverProbe
{
    /// <summary>Given alone, it makes the program the probe.</summary>
    public const string Argument = "--name-opengl-driver";

    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(5);
    private static Task<string?>? asking;

    /// <summary>Starts the probe beside the caller, which will want the answer when it opens the window.</summary>
    public static void Start() => asking = Task.Run(Ask);

    /// <summary>The driver's name as the probe gave it; null when none was started, or there is no OpenGL, or the probe failed.</summary>
    public static string? Answer() => asking?.Result;

    /// <summary>The probe's side: opens OpenGL in a hidden window, prints the driver's name and ends.</summary>
    public static int Run()
    {
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            return 1;
        }

        var window = SDL_CreateWindow(WindowSystem.Title, 16, 16, SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        var context = window is null ? null : SDL_GL_CreateContext(window);
        var name = context is null ? null : GlPresenter.DriverName();
        if (name is not null)
        {
            Console.WriteLine(name);
        }

        // Ended at once: tearing the driver down properly would only cost the game's start more time.
        return name is null ? 1 : 0;
    }

    private static string? Ask()
    {
        var program = Environment.ProcessPath;
        if (program is null)
        {
            return null;
        }

        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };

        // Run through the dotnet host, as the tests run it, the program is the assembly.
        if (Path.GetFileNameWithoutExtension(program) == "dotnet")
        {
            start.ArgumentList.Add(typeof(DriverProbe).Assembly.Location);
        }

        start.ArgumentList.Add(Argument);
        try
        {
            using var probe = Process.Start(start);
            if (probe is null)
            {
                return null;
            }

            var output = probe.StandardOutput.ReadToEndAsync();
            _ = probe.StandardError.ReadToEndAsync();
            if (!probe.WaitForExit(Limit))
            {
                probe.Kill();
                Log.Warning($"The OpenGL driver did not name itself within {Limit.TotalSeconds:0} s.");
                return null;
            }

            return probe.ExitCode == 0 && output.Result.Trim() is { Length: > 0 } name ? name : null;
        }
        catch (Win32Exception error)
        {
            Log.Warning($"The OpenGL driver could not be asked its name: {error.Message}");
            return null;
        }
    }
}

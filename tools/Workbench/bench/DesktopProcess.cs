using System.Diagnostics;
using System.Globalization;
using Lanternfall.Desktop;

namespace Lanternfall.Workbench;

/// <summary>
/// The real program, the build that lies beside the workbench, run as its own process on the current display and watched from
/// outside: through its log, /proc and xdotool. Disposing ends it as the system would, with SIGTERM, and removes its data folder.
/// </summary>
public sealed class DesktopProcess : IDisposable
{
    private static readonly TimeSpan LogPoll = TimeSpan.FromMilliseconds(1);
    private static readonly TimeSpan ExitLimit = TimeSpan.FromSeconds(10);

    private readonly Process process;
    private readonly long started;
    private readonly string log;

    /// <param name="dataFolder">Made by the caller and handed over: it goes with this process.</param>
    public DesktopProcess(DirectoryInfo dataFolder, params string[] options)
    {
        DataFolder = dataFolder;
        log = Path.Combine(dataFolder.FullName, "lanternfall.log");
        var program = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "lanternfall.exe" : "lanternfall");
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };

        // A display without a sound card, as a benchmark's often is, would spare the game its sounds, which a player has. SDL's
        // dummy device takes the samples as fast as a card would.
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";

        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(dataFolder.FullName);
        options.ToList().ForEach(start.ArgumentList.Add);

        // The launcher's clock, read before the process exists, so that the start of the runtime is counted too.
        started = Stopwatch.GetTimestamp();
        process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
        process.ErrorDataReceived += (_, _) => { };
        process.OutputDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
    }

    public DirectoryInfo DataFolder { get; }

    public TimeSpan SinceStart => Stopwatch.GetElapsedTime(started);

    /// <summary>The resident memory, which Linux calls the working set.</summary>
    public double WorkingSetMegabytes
    {
        get
        {
            process.Refresh();
            return process.WorkingSet64 / 1024.0 / 1024.0;
        }
    }

    /// <summary>The most the resident memory has been since the start.</summary>
    public double PeakWorkingSetMegabytes
    {
        get
        {
            var line = File.ReadLines($"/proc/{process.Id}/status").Single(line => line.StartsWith("VmHWM:", StringComparison.Ordinal));
            return double.Parse(line["VmHWM:".Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024.0;
        }
    }

    public TimeSpan ProcessorTime
    {
        get
        {
            process.Refresh();
            return process.TotalProcessorTime;
        }
    }

    /// <summary>Waits for a line of the log that holds <paramref name="text"/>, and gives the line and when it was first seen.</summary>
    public (string Line, TimeSpan SinceStart) WaitForLog(string text, TimeSpan limit)
    {
        var deadline = SinceStart + limit;
        while (SinceStart < deadline)
        {
            if (process.HasExited)
            {
                throw new InvalidOperationException($"The game ended with code {process.ExitCode} before its log said \"{text}\".");
            }

            if (ReadLog().FirstOrDefault(line => line.Contains(text, StringComparison.Ordinal)) is { } line)
            {
                return (line, SinceStart);
            }

            System.Threading.Thread.Sleep(LogPoll);
        }

        var tail = string.Join("\n", ReadLog().TakeLast(10));
        throw new TimeoutException($"The game's log did not say \"{text}\" within {limit.TotalSeconds:0} s. It ends:\n{tail}");
    }

    public bool HasLogged(string text) => ReadLog().Any(line => line.Contains(text, StringComparison.Ordinal));

    /// <summary>The whole number that follows <paramref name="text"/> in the first line that holds it.</summary>
    public double NumberAfter(string text, TimeSpan limit)
    {
        var (line, _) = WaitForLog(text, limit);
        var rest = line[(line.IndexOf(text, StringComparison.Ordinal) + text.Length)..].TrimStart();
        return double.Parse(rest[..rest.IndexOf(' ', StringComparison.Ordinal)], CultureInfo.InvariantCulture);
    }

    /// <summary>Presses and releases the left button at a point of the game's view, (0, 0) its lower left and (1, 1) its upper right.</summary>
    public void Click(Vector2 viewPoint)
    {
        var window = Window();
        var geometry = Xdotool("getwindowgeometry", "--shell", window);
        int Field(string name) => int.Parse(
            geometry.Split('\n').Single(line => line.StartsWith(name + "=", StringComparison.Ordinal))[(name.Length + 1)..],
            CultureInfo.InvariantCulture);
        var camera = new Camera();
        camera.Fit(Field("WIDTH"), Field("HEIGHT"));
        var x = camera.Viewport.X + (viewPoint.X * camera.Viewport.Width);
        var y = camera.Viewport.Y + ((1f - viewPoint.Y) * camera.Viewport.Height);
        // Other games of the benchmark may lie over this one.
        Xdotool("windowraise", window);
        Xdotool("mousemove", "--window", window, $"{x:0}", $"{y:0}", "sleep", "0.2", "click", "1", "sleep", "0.2", "mousemove", "--window", window, "1", "1");
    }

    public void Minimise() => Xdotool("windowminimize", "--sync", Window());

    public void Dispose()
    {
        try
        {
            if (!process.HasExited)
            {
                Run("kill", "-TERM", $"{process.Id}");
                if (!process.WaitForExit(ExitLimit))
                {
                    process.Kill();
                }
            }

            process.WaitForExit();
        }
        finally
        {
            process.Dispose();
            DataFolder.Delete(recursive: true);
        }
    }

    private static string Xdotool(params string[] arguments) => Run("xdotool", arguments);

    private static string Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        arguments.ToList().ForEach(start.ArgumentList.Add);
        using var tool = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
        var output = tool.StandardOutput.ReadToEndAsync();
        var complaint = tool.StandardError.ReadToEnd();
        tool.WaitForExit();
        return tool.ExitCode == 0 ? output.Result : throw new InvalidOperationException($"{program} {arguments[0]} failed: {complaint}");
    }

    private string Window() => Xdotool("search", "--onlyvisible", "--pid", $"{process.Id}", "--name", $"^{WindowSystem.Title}$").Trim().Split('\n')[0];

    private IEnumerable<string> ReadLog()
    {
        try
        {
            return File.Exists(log) ? File.ReadAllLines(log) : [];
        }
        catch (IOException)
        {
            // Caught in the middle of a write; the next look will do.
            return [];
        }
    }
}

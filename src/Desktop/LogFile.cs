using Lanternfall.Engine.Platform;

namespace Lanternfall.Desktop;

/// <summary>Copies the log to a bounded file. Errors, and lines that the file cannot take, go to the terminal too.</summary>
public sealed class LogFile : IDisposable
{
    private readonly RollingFile file;

    public LogFile(string path)
    {
        file = new RollingFile(path);
        Log.Written += Write;
    }

    public void Dispose() => Log.Written -= Write;

    private void Write(LogEntry entry)
    {
        if (!file.TryAppend($"{WallClock.UtcNow:u} {entry}") || entry.Level == LogLevel.Error)
        {
            Console.Error.WriteLine(entry);
        }
    }
}

using Lanternfall.Engine.Platform;

namespace Lanternfall.Desktop;

/// <summary>
/// Copies the log to a bounded file, written off the frame's thread and waited for at the end. Errors, and lines that the file
/// cannot take, go to the terminal too.
/// </summary>
public sealed class LogFile : IDisposable
{
    private readonly RollingFile file;

    public LogFile(string path)
    {
        file = new RollingFile(path);
        Log.Written += Write;
    }

    public void Dispose()
    {
        Log.Written -= Write;
        file.Flush();
    }

    private void Write(LogEntry entry)
    {
        var error = entry.Level == LogLevel.Error;
        if (error)
        {
            Console.Error.WriteLine(entry);
        }

        file.Post($"{WallClock.UtcNow:u} {entry}", error ? null : _ => Console.Error.WriteLine(entry));
    }
}

namespace Lanternfall.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>One log entry. <paramref name="Exception"/> is set when the entry reports an exception that ended a hook or routine.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null)
{
    public override string ToString() => Exception is null ? $"{Level}: {Message}" : $"{Level}: {Exception}";
}

/// <summary>The platform log. Whoever hosts the game listens to <see cref="Written"/> and decides where the lines go.</summary>
public static class Log
{
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Written?.Invoke(new LogEntry(LogLevel.Info, message));

    public static void Warning(string message) => Written?.Invoke(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message) => Written?.Invoke(new LogEntry(LogLevel.Error, message));

    public static void Exception(Exception exception) => Written?.Invoke(new LogEntry(LogLevel.Error, exception.Message, exception));
}

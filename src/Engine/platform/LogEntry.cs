namespace Lanternfall.Engine;

/// <summary>One log entry. <paramref name="Exception"/> is set when the entry reports an exception that ended a hook or routine.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null)
{
    public override string ToString() => Exception is null ? $"{Level}: {Message}" : $"{Level}: {Exception}";
}

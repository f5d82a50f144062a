/*
 * Grades log entries by severity; LogEntry.ToString prints these names, so renaming one changes
 * the text.
 */
namespace Lanternfall.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

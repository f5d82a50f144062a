namespace Vt.Cons;

/// <summary>The base of a table of log section numbers.</summary>
public abstract class Log;

/*
 * Lists the accepted build switches and picks the unknown ones out of a semicolon-separated text.
 */
namespace Ruda;

/// <summary>The build switches that the project knows.</summary>
public static class SymbolConst
{
    public static IReadOnlyList<string> Symbols { get; } =
    [
        "USE_DEV_WORLD", "USE_LIVE_WORLD", "USE_PREVIEW_WORLD", "USE_UNIVERSAL_WORLD", "USE_QA_WORLD", "USE_CHEAT",
        "DEBUG_OVERLAY", "NO_TUTORIAL", "DEBUG_LOG", "LOCAL_WORLD", "DONT_USE_SERVER", "LOCAL_SERVER", "BINARY_SAVE",
        "AUTO_LEVELUP", "DEBUG_SND", "CONFIRM_ALL_MESSAGES",
    ];

    /// <summary>
    /// Matches exactly, so case and spaces count: "USE_CHEAT;FOO" gives "FOO", and a trailing
    /// semicolon adds an empty entry.
    /// </summary>
    public static string[] GetUnsupportedSymbols(string? scriptingSymbols) =>
        string.IsNullOrEmpty(scriptingSymbols) ? [] : [.. scriptingSymbols.Split(';').Where(symbol => !Symbols.Contains(symbol))];
}

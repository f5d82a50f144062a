using System.Globalization;
using Vt.Sl;

namespace Ruda;

/// <summary>Display names, and the game's ways of writing a duration.</summary>
public static class TextUtils
{
    public static string GetUnitName(string unitId) => Localize("STR_" + unitId.ToUpperInvariant());

    public static string GetSpellName(string spellId) => GetUnitName(spellId);

    /// <summary>Puts the icon in place of {0}. It takes the size of the text around it.</summary>
    public static string InsertElementIconToText(string inputText, string elementName, float iconSize = 0) =>
        string.Format(CultureInfo.InvariantCulture, inputText, $"<sprite name=\"{elementName}\">");

    /// <summary>In words, as in "1 day 5 minutes ", with a blank at the end. Seconds show only below a minute.</summary>
    public static string GetTimeFormatForRuda(TimeSpan duration) => duration.TotalSeconds < 60
        ? $"{duration.Seconds} {Localize(duration.TotalSeconds > 1 ? "STR_SECONDS" : "STR_SECOND")}"
        : InWords(duration.Days, "STR_DAY", "STR_DAYS")
            + InWords(duration.Hours, "STR_HOUR", "STR_HOURS")
            + InWords(duration.Minutes, "STR_MINUTE", "STR_MINUTES");

    public static string GetTimeFormatForEvolution(TimeSpan duration) => duration switch
    {
        { Days: > 0 } => $"{duration.Days}D {duration.Hours}H",
        { Hours: > 0 } => $"{duration.Hours}H {duration.Minutes}M",
        { Minutes: > 0 } => $"{duration.Minutes}M",
        _ => $"{duration.Seconds}S",
    };

    public static string FormatEvolutionTime(double seconds) => GetTimeFormatForEvolution(TimeSpan.FromSeconds(seconds));

    public static string GetTimeFormatForTeamOptimization(TimeSpan duration) =>
        duration.Days > 0 ? $"{duration.Days}Days {duration.Hours}Hours {duration.Minutes}Minutes" : GetTimeFormatForEvolution(duration);

    public static string FormatTeamOptimizedTime(long ms) => GetTimeFormatForTeamOptimization(TimeSpan.FromMilliseconds(ms));

    /// <summary>A short countdown. Hours are not shown.</summary>
    public static string GetTimeFormatForKnock(TimeSpan duration) =>
        duration.Minutes > 0 ? $"{duration.Minutes}:{duration.Seconds:D2}" : $"{duration.Seconds}";

    private static string InWords(int count, string singularKey, string pluralKey) =>
        count > 0 ? $"{count} {Localize(count == 1 ? singularKey : pluralKey)} " : "";

    private static string Localize(string key) => Root.Resolve<IText>().GetText(key);
}

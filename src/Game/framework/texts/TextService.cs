/*
 * Looks up display texts in one language and fills in their placeholders. Load keeps the document
 * and picks the language, and SetLanguage copies that language's texts into textContainer, which
 * lookups read. Format then handles the placeholders pair by pair through Fill, where a tag right
 * behind a placeholder can change the value by a Modifier. Until Load has run, each key comes back
 * as it is.
 */
using System.Globalization;
using Vt.Data;

namespace Vt.Sl;

public sealed class TextService : Service, IText
{
    public bool capitalizeAll = true;
    public string defaultLanguage = "English";
    public string forcedLanguage = "";

    private readonly Dictionary<string, string> textContainer = [];
    /// <summary>
    /// Searched in this order, so a tag that contains both words is a multiplication.
    /// </summary>
    private readonly OrderedDictionary<string, Modifier> modifiers = new() { ["MULTIPLY"] = new Multiplicator(), ["ADD"] = new Adder() };
    private Texts texts = new();

    public Action? OnChanged { get; set; }

    /// <summary>What stands between the tag's "=" and its "}".</summary>
    public static string GetModificatorFromTag(string tag)
    {
        // For "{MULTIPLY=2}" start is 10 and end is 11, which gives "2". The search for the brace
        // begins one past start, so "{ADD=}" gives an empty string, as does a tag without "=".
        var start = tag.IndexOf('=') + 1;
        var end = start > 0 && start < tag.Length ? tag.IndexOf('}', start + 1) : -1;
        return end < 0 ? "" : tag[start..end];
    }

    public void Load(Texts texts)
    {
        this.texts = texts;
        SetLanguage(forcedLanguage.Length > 0 ? forcedLanguage : Stage.Current.Host.Device.Language);
    }

    public void SetLanguage(string lan)
    {
        var index = texts.Languages.IndexOf(lan);
        if (index < 0)
        {
            Log.Warning($"No such language exists {lan} falling to default English");
            // If the default language is missing as well, -1 becomes 0 and the first language is
            // used.
            index = Math.Max(0, texts.Languages.IndexOf(defaultLanguage));
        }

        // Cleared first, or keys without a translation in the new language would keep the old one.
        textContainer.Clear();
        foreach (var (key, translations) in texts.Translations)
        {
            // A downloaded document may lack a translation; the key then shows, which beats not starting.
            if (translations?.ElementAtOrDefault(index) is { } text)
            {
                textContainer[key] = text;
            }
        }
    }

    public string GetText(string? key, params string[] values) => Format(key, values, capitalizeAll);

    public string GetNonCapitalizedText(string? key, params string[] values) => Format(key, values, capitalize: false);

    private string Format(string? key, string[] values, bool capitalize)
    {
        if (key is null || !textContainer.TryGetValue(key, out var text))
        {
            // Returned before capitalizing, so a missing key shows in its own case.
            return key ?? "NULL KEY";
        }

        // Values are read in twos, so an odd count throws at the last name.
        for (var i = 0; i < values.Length; i += 2)
        {
            text = Fill(text, "{" + values[i] + "}", values[i + 1]);
        }

        // Capitalizing comes last: placeholders and tags are matched by case, and the filled-in
        // values are to be capitalized too.
        return capitalize ? text.ToUpperInvariant() : text;
    }

    private string Fill(string text, string placeholder, string value)
    {
        var start = text.IndexOf(placeholder, StringComparison.Ordinal);
        if (start < 0)
        {
            return text;
        }

        var end = start + placeholder.Length;
        // Stays 0 when no tag follows directly or its brace is never closed; the value then goes
        // in unmodified.
        var tagEnd = end < text.Length && text[end] == '{' ? text.IndexOf('}', end) + 1 : 0;
        if (tagEnd > 0)
        {
            var tag = text[end..tagEnd];
            // The default entry has a null Value, so a tag with no known word is left in the text.
            if (modifiers.FirstOrDefault(entry => tag.Contains(entry.Key, StringComparison.Ordinal)).Value is { } modifier)
            {
                value = modifier.Modify(GetModificatorFromTag(tag), value);

                // The first copy of the tag goes, which may stand behind an earlier placeholder that got no value.
                text = text.ReplaceFirst(tag, "");
            }
        }

        // One copy is filled for each pair, so a placeholder that occurs twice needs its pair
        // twice. "{DMG}{MULTIPLY=2}" with 15 has lost its tag by now and becomes "30".
        return text.ReplaceFirst(placeholder, value);
    }

    /// <summary>Arithmetic on a placeholder's value, written behind it: <c>{DMG}{MULTIPLY=2}</c>.</summary>
    public abstract class Modifier
    {
        /// <summary>
        /// Both strings must be numbers in invariant format, or a ModifierException is thrown; an
        /// empty operand fails too. G15 hides binary rounding: 0.2 with {ADD=0.1} reads "0.3", not
        /// 0.30000000000000004.
        /// </summary>
        public string Modify(string modificator, string modifiedValue)
        {
            var operand = Parse(modificator, "Cannot parse modificator");
            var result = Apply(Parse(modifiedValue, "Cannot parse modified value"), operand);

            // Adding zero turns a negative zero into a plain one.
            return (result + 0.0).ToString("G15", CultureInfo.InvariantCulture);
        }

        protected abstract double Apply(double value, double operand);

        private static double Parse(string text, string complaint) =>
            double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
                ? number
                : throw new ModifierException($"{complaint}{text} to double value");
    }

    public sealed class Multiplicator : Modifier
    {
        protected override double Apply(double value, double operand) => value * operand;
    }

    public sealed class Adder : Modifier
    {
        protected override double Apply(double value, double operand) => value + operand;
    }

    public sealed class ModifierException(string message) : Exception(message);
}

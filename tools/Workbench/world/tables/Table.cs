using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lanternfall.Workbench;

/// <summary>JSON text with a row a line, so that a retuning reads well in a diff.</summary>
internal sealed record Table(string Text)
{
    private static readonly JsonSerializerOptions RowFormat = new()
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>A list of rows or of tables.</summary>
    public static Table Of(IEnumerable<object> rows) =>
        Enclose('[', rows.Select(row => row is Table table ? table.Text : JsonSerializer.Serialize(row, RowFormat)), ']');

    public static Table Named(params IEnumerable<(string Name, Table Table)> tables) =>
        Enclose('{', tables.Select(entry => $"{JsonSerializer.Serialize(entry.Name)}: {entry.Table.Text}"), '}');

    /// <summary>Three significant digits: easy to read, and the same on every machine.</summary>
    public static double Tidy(double value) => double.Parse(value.ToString("G3", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);

    public static long Whole(double value) => (long)Math.Round(Tidy(value));

    private static Table Enclose(char open, IEnumerable<string> items, char close) =>
        new($"{open}\n  {string.Join(",\n", items).Replace("\n", "\n  ")}\n{close}");
}

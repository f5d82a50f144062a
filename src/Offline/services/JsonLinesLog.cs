using System.Text.Json;
using System.Text.Json.Serialization;
using Lanternfall.Engine.Platform;

namespace Lanternfall.Offline;

/// <summary>
/// One JSON object a line, in a file of the data folder that cannot grow without end. Without a data folder nothing is kept.
/// </summary>
public sealed class JsonLinesLog(string? dataFolder, string fileName, long maxBytes = 256 * 1024)
{
    private static readonly JsonSerializerOptions Options = new()
    {
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly RollingFile? file = dataFolder is null ? null : new RollingFile(System.IO.Path.Combine(dataFolder, fileName), maxBytes);

    public string? FilePath { get; } = dataFolder is null ? null : System.IO.Path.Combine(dataFolder, fileName);

    /// <summary>Stamps the entry with the wall clock's time, then its kind, then its members.</summary>
    public void Write(string kind, IEnumerable<KeyValuePair<string, object?>> members)
    {
        if (file is null)
        {
            return;
        }

        var entry = new Dictionary<string, object?> { ["at"] = WallClock.UnixMilliseconds, ["kind"] = kind };
        foreach (var (name, value) in members)
        {
            entry[name] = value;
        }

        // Written as text here, while the values are as they were; only the disk is left to the worker.
        file.Post(JsonSerializer.Serialize(entry, Options), _ => Log.Warning($"Could not write to {fileName}."));
    }

    /// <summary>Returns once the entries written so far are in the file.</summary>
    public void Flush() => file?.Flush();

    public void Write(string kind, params (string Name, object? Value)[] members) =>
        Write(kind, members.Select(member => KeyValuePair.Create(member.Name, member.Value)));
}

using System.IO.Compression;
using System.Text.Json;
using System.Text.Json.Nodes;
using Lanternfall.Engine.Platform;
using Microsoft.Data.Sqlite;

namespace Lanternfall.Offline;

/// <summary>Answers for the backend inside the process, by the protocol of docs/backend.md.</summary>
public sealed class OfflineBackend(AccountStore accounts, string signingPhrase) : IDisposable
{
    // The shipped content cannot change while the game runs.
    private static readonly Lazy<byte[]> ShippedWorld = new(() => Gzip(ShippedContent.WorldReply()));
    private static readonly Lazy<(string Hash, byte[] Body)> ShippedTexts = new(() =>
    {
        var reply = ShippedContent.TextsReply();
        return ((string)reply["hash"]!, Gzip(reply));
    });

    private readonly OfflineApi api = new(accounts, signingPhrase);

    /// <summary>
    /// The time it answers with, in Unix milliseconds. A server's clock does not follow the user's changes of the date and time,
    /// so the game gives it one that does not either.
    /// </summary>
    public Func<long> Time
    {
        get => api.Time;
        set => api.Time = value;
    }

    /// <summary>Assembles the shipped documents now, on whatever thread calls, rather than when the boot screen first asks.</summary>
    public static void Prepare() => _ = (ShippedWorld.Value, ShippedTexts.Value);

    /// <summary>A world document to serve in place of the shipped one.</summary>
    public JsonObject? World { get; set; }

    public WebReply Answer(WebCall call)
    {
        var address = call.Url.Split('?', 2);
        return address[0][(address[0].LastIndexOf('/') + 1)..] switch
        {
            "world" => new WebReply(200, World is null ? ShippedWorld.Value : Gzip(World)),
            "localization" => new WebReply(200, address is [_, var query] && query == "hash=" + ShippedTexts.Value.Hash ? [] : ShippedTexts.Value.Body),
            "api" => AnswerBatch(call),
            _ => new WebReply(404, []),
        };
    }

    public void Dispose() => accounts.Dispose();

    private static byte[] Gzip(JsonNode document)
    {
        using var packed = new MemoryStream();
        using (var zip = new GZipStream(packed, CompressionLevel.Fastest))
        using (var writer = new Utf8JsonWriter(zip))
        {
            document.WriteTo(writer);
        }

        return packed.ToArray();
    }

    private WebReply AnswerBatch(WebCall call)
    {
        try
        {
            return api.Answer(call.Field("data") ?? "", call.Field("sig") ?? "");
        }
        catch (Exception failure) when (failure is SqliteException or JsonException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            // A throw would leave the game waiting for ever, as no reply would ever come.
            Log.Error($"The offline backend cannot use {accounts.Location}: {failure.Message}");
            return new WebReply(500, []);
        }
    }
}

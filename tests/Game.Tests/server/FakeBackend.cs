using System.Text;
using System.Text.Json.Nodes;
using Lanternfall.Engine.Platform;

namespace Lanternfall.Game.Tests;

/// <summary>A backend that says "OK" to everything, until a test gives it something else to say.</summary>
public sealed class FakeBackend
{
    public FakeBackend()
    {
        Client = new LocalWebClient(Answer);
    }

    public LocalWebClient Client { get; }

    public List<WebCall> Calls { get; } = [];

    /// <summary>The "detail" of the reaction, by the type of the action.</summary>
    public Dictionary<string, JsonNode> Details { get; } = [];

    /// <summary>Sent in place of the reply to a batch that begins with an action of this type.</summary>
    public Dictionary<string, WebReply> Replies { get; } = [];

    /// <summary>Sent in place of every reply while it is set.</summary>
    public WebReply? Reply { get; set; }

    public JsonNode LastBatch => BatchOf(Calls[^1]);

    public int Uploads => Calls.Count(call => TypeOf(call) == "update_profile");

    public static WebReply Body(string text) => new(200, Encoding.UTF8.GetBytes(text));

    private static JsonNode BatchOf(WebCall call) => JsonNode.Parse(call.Field("data")!)!;

    private static string TypeOf(WebCall call) => (string)BatchOf(call)["actions"]![0]!["type"]!;

    private WebReply Answer(WebCall call)
    {
        Calls.Add(call);
        var detail = Details.GetValueOrDefault(TypeOf(call))?.DeepClone() ?? new JsonObject { ["status"] = "OK" };
        var reply = new JsonObject
        {
            ["time"] = WallClock.UnixMilliseconds,
            ["updates"] = (string?)BatchOf(call)["key"] == "new" ? new JsonObject { ["key"] = "key1", ["sessionKey"] = "secret1" } : null,
            ["reactions"] = new JsonArray(new JsonObject { ["id"] = 0, ["detail"] = detail }),
        };
        return Reply ?? Replies.GetValueOrDefault(TypeOf(call)) ?? Body(reply.ToJsonString());
    }
}

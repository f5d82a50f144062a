/*
 * Checks that StrictJson.Parse refuses a repeated member name within one object, accepts the same
 * name in different objects, and rejects malformed text with a JsonException.
 */
using System.Text.Json;
using Lanternfall.Engine.Platform;

namespace Lanternfall.Engine.Tests.Platform;

public class StrictJsonTests
{
    [Theory]
    [InlineData("""{ "a": 1, "a": 2 }""", "a")]
    [InlineData("""{ "a": { "b": 1, "c": { "d": 1 }, "b": 2 } }""", "b")]
    [InlineData("""[ { "x": 1 }, { "y": [ { "z": 1, "z": 1 } ] } ]""", "z")]
    [InlineData("""{ "a": {}, "b": [], "a": null }""", "a")]
    public void A_member_named_twice_in_one_object_is_refused_at_any_depth(string json, string member)
    {
        // Throws wants exactly JsonException, and the message must name the repeated member, even
        // one nested in an array.
        var error = Assert.Throws<JsonException>(() => StrictJson.Parse(json));
        Assert.Contains($"'{member}'", error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("""{ "a": { "b": 1 }, "c": { "b": 2 }, "d": [ { "b": 3 }, { "b": 4 } ] }""")]
    [InlineData("""{ "a": { "a": { "a": 1 } } }""")]
    [InlineData("""[ { "k": 1, "m": { "k": 2 } }, { "k": 3 } ]""")]
    public void The_same_name_in_different_objects_is_fine_and_parses_as_usual(string json)
    {
        // ToJsonString writes no spaces, so they are stripped from the raw text. This works while
        // no name or value in the samples contains a space.
        Assert.Equal(JsonDocument.Parse(json).RootElement.GetRawText().Replace(" ", ""), StrictJson.Parse(json)!.ToJsonString());
    }

    [Theory]
    [InlineData("""{ "a": 1, }""")]
    [InlineData("""{ "a": 1 } trailing""")]
    [InlineData("")]
    public void Text_that_is_not_json_is_refused(string json)
    {
        // ThrowsAny also accepts a derived type, as the runtime's reader throws its own kind of
        // JsonException.
        Assert.ThrowsAny<JsonException>(() => StrictJson.Parse(json));
    }
}

using System.Text.Json;

namespace Ruda;

public sealed class WorldHeaderParser
{
    /// <summary>Null when the text is not a world document.</summary>
    public WorldHeader? Parse(string json)
    {
        try
        {
            return WorldHeader.ParseFrom(json);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}

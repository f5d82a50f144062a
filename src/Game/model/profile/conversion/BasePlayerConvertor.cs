using System.Text.Json.Nodes;

namespace Ruda.User;

/// <summary>One step from a version of the profile format to the next.</summary>
public abstract class BasePlayerConvertor(Func<JsonObject, JsonObject> convert)
{
    public readonly Func<JsonObject, JsonObject> Convert = convert;
}

namespace Lanternfall.Engine.Platform;

/// <summary>A request as it goes out: a GET, or a POST when it has a form.</summary>
public sealed record WebCall(string Url, IReadOnlyList<KeyValuePair<string, string>>? Form = null)
{
    public string? Field(string name) => Form?.FirstOrDefault(field => field.Key == name).Value;
}

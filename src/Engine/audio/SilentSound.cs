namespace Lanternfall.Engine.Audio;

/// <summary>Makes no sound, but remembers what it was told, for hosts without ears.</summary>
public sealed class SilentSound : ISoundEngine
{
    private readonly Dictionary<string, int> posts = [];
    private readonly Dictionary<string, float> parameters = [];
    private readonly Dictionary<string, string> states = [];

    /// <summary>How often each event was posted.</summary>
    public IReadOnlyDictionary<string, int> Posts => posts;

    public IReadOnlyDictionary<string, float> Parameters => parameters;

    public IReadOnlyDictionary<string, string> States => states;

    public void Post(string eventName) => posts[eventName] = posts.GetValueOrDefault(eventName) + 1;

    public void SetParameter(string name, float value) => parameters[name] = value;

    public void SetState(string group, string state) => states[group] = state;
}

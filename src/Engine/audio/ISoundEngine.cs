namespace Lanternfall.Engine.Audio;

/// <summary>Sound driven by names: events to play, and numbers and states that shape them.</summary>
public interface ISoundEngine
{
    void Post(string eventName);

    void SetParameter(string name, float value);

    void SetState(string group, string state);
}

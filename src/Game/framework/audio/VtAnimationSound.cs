using Vt;

namespace Ruda.Sfx;

/// <summary>Plays the sounds that the clips of the animator beside it ask for.</summary>
public sealed class VtAnimationSound : MonoGod, IAnimationEventReceiver
{
    /// <summary>The clip event that plays <see cref="eventName"/>.</summary>
    public const string BuiltInEvent = "sound";

    private const string Prefix = "sound:";

    public SoundEventType eventName;

    /// <summary>The clip event that plays a given sound.</summary>
    public static string EventFor(SoundEventType sound) => Prefix + sound;

    public void TriggerSoundEvent(string eventName) => VtAudio.TriggerEvent(Enum.Parse<SoundEventType>(eventName), SceneObject);

    public void TriggerSoundEventWithBuiltInEvent() => VtAudio.TriggerEvent(eventName, SceneObject);

    public void HandleAnimationEvent(string name)
    {
        if (name == BuiltInEvent)
        {
            TriggerSoundEventWithBuiltInEvent();
        }
        else if (name.StartsWith(Prefix, StringComparison.Ordinal))
        {
            TriggerSoundEvent(name[Prefix.Length..]);
        }
    }
}

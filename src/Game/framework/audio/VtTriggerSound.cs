/*
 * Plays one sound event on its own object, either through a delayed call set up on waking or at
 * once on destruction, as the trigger field selects.
 */
using Vt;

namespace Ruda.Sfx;

/// <summary>Plays a sound when its object wakes or is destroyed.</summary>
public sealed class VtTriggerSound : MonoGod
{
    public SoundEventType soundEvent;
    public TriggerType trigger;
    /// <summary>
    /// Used by the Awake trigger only, in game time; even 0 goes through a routine.
    /// </summary>
    public float delay;

    public enum TriggerType
    {
        Awake,
        Destroy,
    }

    public void Play() => VtAudio.TriggerEvent(soundEvent, SceneObject);

    protected override void AwakeMe()
    {
        if (trigger == TriggerType.Awake)
        {
            Invoke(delay, Play);
        }
    }

    protected override void DestroyMe()
    {
        if (trigger == TriggerType.Destroy)
        {
            Play();
        }
    }
}

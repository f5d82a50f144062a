using Vt;

namespace Ruda.Sfx;

/// <summary>Names the sound that the bottom panel plays for the button it sits on.</summary>
public sealed class VtSoundEvent : MonoGod
{
    public SoundEventType soundEvent;
}

using Vt;
using Vt.Ui;

namespace Ruda.Sfx;

/// <summary>The sound of a click on the button beside it.</summary>
public sealed class VtButtonSound : MonoGod
{
    public SoundEventType soundEvent;

    private VtButton? button;

    protected override void AwakeMe()
    {
        button = GetRequiredComponent<VtButton>();
        button.OnClick += Play;
    }

    protected override void DestroyMe() => button?.OnClick -= Play;

    private void Play(VtButton clicked) => VtAudio.TriggerEvent(soundEvent, SceneObject);
}

using System.Collections;
using Ruda.Sfx;

namespace Ruda.Ui;

/// <summary>Triggers a popup's clips and waits for their last events. Being instant only silences it.</summary>
public sealed class PopupWindowAnimator : WindowAnimator, IAnimationEventReceiver
{
    public const string OpenTrigger = "open";
    public const string CloseTrigger = "close";
    public const string OpenFinished = "open_finished";
    public const string CloseFinished = "close_finished";

    private Animator? animator;
    private bool opening;
    private bool closing;

    public override IEnumerator Open(bool instant, Action? onFinished)
    {
        opening = true;
        Begin(OpenTrigger, CloseTrigger, instant, SoundEventType.UI_menuPopUp);
        yield return Wait.While(() => opening);
        onFinished?.Invoke();
    }

    public override IEnumerator Close(bool instant, Action? onFinished)
    {
        closing = true;
        Begin(CloseTrigger, OpenTrigger, instant, SoundEventType.UI_menuPopDown);
        yield return Wait.While(() => closing);
        onFinished?.Invoke();
    }

    public void HandleAnimationEvent(string name)
    {
        opening &= name != OpenFinished;
        closing &= name != CloseFinished;
    }

    protected override void AwakeMe() => animator = GetComponent<Animator>();

    private void Begin(string trigger, string opposite, bool instant, SoundEventType sound)
    {
        // Opened and closed within one frame, only the later counts.
        animator?.ResetTrigger(opposite);
        animator?.SetTrigger(trigger);
        if (!instant)
        {
            VtAudio.TriggerEvent(sound, SceneObject);
        }
    }
}

/*
 * Open and Close each return a routine for the caller to run; both go through Slide, which starts
 * Translate as a routine of its own, waits for it unless instant, and then calls onFinished. The
 * running translation is kept in a field, so that a new slide can stop the one before it.
 */
using System.Collections;
using Ruda.Sfx;

namespace Ruda.Ui;

/// <summary>Slides a tab, on real time, between local y 0 and its own height below that.</summary>
public sealed class EmbeddedWindowAnimator : WindowAnimator
{
    private Routine? translatingRoutine;

    public EmbeddedWindowAnimatorSettings settings { get; init; } = EmbeddedWindowAnimatorSettings.Default;

    public override IEnumerator Open(bool instant, Action? onFinished) =>
        Slide(Translate(0f, settings.OpenCurve, settings.OpenDuration, instant), instant, SoundEventType.UI_menuSlideUp, onFinished);

    public override IEnumerator Close(bool instant, Action? onFinished)
    {
        // The height is read when Close is called, not when the slide begins.
        var translation = Translate(-Transform.Size.Y, settings.CloseCurve, settings.CloseDuration, instant);
        return Slide(translation, instant, SoundEventType.UI_menuSlideDown, onFinished);
    }

    private IEnumerator Slide(IEnumerator translation, bool instant, SoundEventType sound, Action? onFinished)
    {
        // Two translations at once would both write the position each frame.
        translatingRoutine?.Stop();
        translatingRoutine = StartRoutine(translation);
        if (!instant)
        {
            VtAudio.TriggerEvent(sound, SceneObject);
            yield return translatingRoutine;
        }

        translatingRoutine = null;
        onFinished?.Invoke();
    }

    private IEnumerator Translate(float endPosY, Curve animationCurve, float duration, bool instant)
    {
        var startTime = Time.RealNow;
        // Read when the translation first runs, so a slide that interrupts another goes on from
        // where the tab is.
        var startY = Transform.LocalPosition.Y;
        while (!instant && Time.RealNow - startTime < duration)
        {
            var progress = animationCurve.Evaluate((float)((Time.RealNow - startTime) / duration));
            Transform.LocalPosition = Transform.LocalPosition with { Y = Mathf.Lerp(startY, endPosY, progress) };
            yield return null;
        }

        // The last frame of the loop falls short of the full duration, so the end is set exactly;
        // an instant slide does only this.
        Transform.LocalPosition = Transform.LocalPosition with { Y = endPosY };
    }
}

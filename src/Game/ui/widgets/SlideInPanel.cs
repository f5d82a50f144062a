using System.Collections;
using Vt;

namespace Ruda.Ui;

/// <summary>Slides by its own size towards one side and back, one slide after another. Lay it out where it is shown, with a size.</summary>
public sealed class SlideInPanel : MonoGod
{
    public SlideDirection slideDirection;
    public float slideDuration = 0.3f;

    private readonly List<Vector2> slidePositions = [];
    private Routine? slideRoutine;

    public enum State
    {
        In,
        Out,
    }

    public enum SlideDirection
    {
        FromLeft,
        FromRight,
        FromTop,
        FromBottom,
    }

    public State CurrentState { get; private set; }

    private Vector2 WayOut => Transform.Size * slideDirection switch
    {
        SlideDirection.FromLeft => -Vector2.UnitX,
        SlideDirection.FromRight => Vector2.UnitX,
        SlideDirection.FromTop => Vector2.UnitY,
        _ => -Vector2.UnitY,
    };

    public void SetState(State newState, bool animate)
    {
        if (newState == CurrentState)
        {
            return;
        }

        // Aimed from where the panel is at this moment, a slide asked for in mid-slide would leave it displaced for good.
        var rest = slidePositions.Count > 0 ? slidePositions[^1] : Transform.AnchoredPosition;
        var target = newState == State.Out ? rest + WayOut : rest - WayOut;
        CurrentState = newState;
        if (!animate)
        {
            slideRoutine?.Stop();
            slidePositions.Clear();
            Transform.AnchoredPosition = target;
            return;
        }

        slidePositions.Add(target);
        if (slideRoutine is not { IsRunning: true })
        {
            slideRoutine = StartRoutine(Slide());
        }
    }

    private IEnumerator Slide()
    {
        var curve = UiDb.Instance.SlideInCurve;
        while (slidePositions.Count > 0)
        {
            var (source, way) = (Transform.AnchoredPosition, slidePositions[0] - Transform.AnchoredPosition);
            yield return VisualUtils.Iterate(0f, 1f, slideDuration, t => Transform.AnchoredPosition = source + (way * curve.Evaluate(t)));
            slidePositions.RemoveAt(0);
        }
    }
}

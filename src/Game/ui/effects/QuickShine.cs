using System.Collections;
using Ruda.Ui;
using Vt;

/// <summary>One flash of its graphic, on the real clock.</summary>
public sealed class QuickShine : MonoGod
{
    public Color color = Color.White;

    private Graphic image = null!;
    private Routine? flash;

    /// <summary>Starts over when a flash is running.</summary>
    public void Play()
    {
        flash?.Stop();
        flash = StartRoutine(Flash(UiDb.Instance.QuickShineCurve));
    }

    protected override void AwakeMe() => image = GetRequiredComponent<Graphic>();

    private IEnumerator Flash(Curve curve)
    {
        for (var time = 0f; time < curve.Duration; time += Time.RealDelta)
        {
            image.Color = color.WithAlpha(curve.Evaluate(time));
            yield return null;
        }
    }
}

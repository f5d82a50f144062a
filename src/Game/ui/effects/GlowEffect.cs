using Vt;

/// <summary>Pulses its graphic's scale and alpha for ever, on the scale curve's cycle and the real clock.</summary>
public sealed class GlowEffect : MonoGod
{
    public required Curve scaleCurve;
    public required Curve alphaCurve;

    private Graphic image = null!;
    private float time;

    protected override void AwakeMe() => image = GetRequiredComponent<Graphic>();

    protected override void Update()
    {
        Transform.LocalScale = new Vector2(scaleCurve.Evaluate(time));
        image.Alpha = alphaCurve.Evaluate(time);
        time += Time.RealDelta;
        if (time > scaleCurve.Duration)
        {
            time = 0f;
        }
    }
}

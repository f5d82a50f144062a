using System.Collections;
using Vt;

/// <summary>Flies from where it is to a destination on the real clock, then disposes of itself.</summary>
public sealed class CustomParticle : MonoGod
{
    public Transform? DestinationTransform;

    /// <summary>The share of the way over seconds; its length is the flight's.</summary>
    public required Curve distanceCurve;

    /// <summary>World units to the side, over the flight's times 0 to 1.</summary>
    public Curve deviationCurve = Curve.Constant(0f);
    public Curve scaleCurve = Curve.Constant(1f);
    public bool useScaleCurve;

    private Action? onFinish;

    public void Fire(Action onFinish)
    {
        this.onFinish += onFinish;
        Fire((DestinationTransform ?? throw new InvalidOperationException($"{this} has no destination.")).Position);
    }

    public void Fire(Vector2 dstPosition) => StartRoutine(Fly(new BentPath(Transform.Position, dstPosition)));

    private IEnumerator Fly(BentPath path)
    {
        var start = Time.RealNow;
        var maxTime = distanceCurve.Duration;
        while (true)
        {
            var time = (float)(Time.RealNow - start);
            Transform.Position = path.At(distanceCurve.Evaluate(time), deviationCurve.Evaluate(time / maxTime));
            if (useScaleCurve)
            {
                Transform.LocalScale = new Vector2(scaleCurve.Evaluate(time / maxTime));
            }

            if (time > maxTime)
            {
                break;
            }

            yield return null;
        }

        Transform.Position = path.End;
        onFinish?.Invoke();
        DestroySceneObject();
    }
}

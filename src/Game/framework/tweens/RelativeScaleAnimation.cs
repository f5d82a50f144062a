using System.Collections;

namespace Vt;

/// <summary>A bump of another object's scale along curves over seconds. The scale is put back however the bump ends.</summary>
public sealed class RelativeScaleAnimation : MonoGod
{
    public bool DestroyAfterFinish;
    public required Curve curveX;
    public required Curve curveY;

    /// <summary>Nothing has depth, but this curve's length counts towards the bump's.</summary>
    public Curve curveZ = Curve.Constant(1f);

    private Vector2 originalScale;
    private Transform? targetTransform;

    /// <summary>Setting it takes the target's present scale as the one to return to.</summary>
    public Transform? TargetTransform
    {
        get => targetTransform;
        set
        {
            targetTransform = value;
            originalScale = value?.LocalScale ?? Vector2.One;
        }
    }

    public IEnumerator Play()
    {
        var start = Time.Now;
        var length = MathF.Max(curveX.Duration, MathF.Max(curveY.Duration, curveZ.Duration));
        while (SetScaleInTime((float)(Time.Now - start)) <= length)
        {
            yield return null;
        }

        targetTransform?.LocalScale = originalScale;
        if (DestroyAfterFinish)
        {
            SceneObject.DestroyAtFrameEnd();
        }
    }

    public float SetScaleInTime(float time)
    {
        targetTransform?.LocalScale = originalScale * new Vector2(curveX.Evaluate(time), curveY.Evaluate(time));
        return time;
    }

    protected override void AwakeMe() => TargetTransform = targetTransform;

    protected override void DestroyMe() => targetTransform?.LocalScale = originalScale;
}

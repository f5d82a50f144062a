using System.Collections;
using Vt;

/// <summary>Sweeps a highlight over a graphic for as long as it is enabled.</summary>
public abstract class ShineEffect : MonoGod
{
    /// <summary>What shines. Every graphic has a highlight of its own, so nothing is shared between instances.</summary>
    public Graphic? spriteMaterial;
    public bool loop = true;

    /// <summary>Sweeps a second; there is no shine without it.</summary>
    public float shineSpeed = 1f;
    public float shineWaitTime = 0.5f;

    /// <summary>Takes the graphic of this object, as it does anyway when none is given.</summary>
    public bool createOwnMaterial;

    private Routine? shineRoutine;

    protected float shinePositon { get; set; }

    protected Graphic Target => spriteMaterial ??= GetRequiredComponent<Graphic>();

    public void StartShine(float delay)
    {
        StopShine();
        shineRoutine = StartRoutine(Sweep(delay));
    }

    public void StopShine()
    {
        shineRoutine?.Stop();
        shineRoutine = null;
    }

    protected override void StartMe()
    {
        if (createOwnMaterial)
        {
            spriteMaterial = GetRequiredComponent<Graphic>();
        }
    }

    protected override void OnEnable() => StartShine(0f);

    protected override void OnDisable()
    {
        StopShine();
        Target.ShineLocation = 0f;
    }

    protected abstract IEnumerator Sweep(float delay);
}

using System.Collections;

/// <summary>Sends particles from around itself to a destination. They belong to the source, so they outlive the emitter.</summary>
public sealed class CustomParticlePool : UiParticleEmitter
{
    /// <summary>World units around the emitter within which particles start.</summary>
    public float Radius = 1f;

    public void Emit(bool destroyAferEmit, Transform srcTranform, Transform dstTransform)
    {
        destroyAfterEmit = destroyAferEmit;
        StartRoutine(Burst(srcTranform, dstTransform));
    }

    private IEnumerator Burst(Transform srcTransform, Transform dstTransform)
    {
        for (var i = 0; i < ParticleCount; i++)
        {
            var particle = CreateParticle(srcTransform, dstTransform);
            particle.Transform.Position = Transform.Position + (Dice.InsideUnitCircle() * Radius);
            particle.Fire(() => OnParticleFinish?.Invoke());
            yield return Wait.Seconds(emitDelay);
        }

        if (destroyAfterEmit)
        {
            DestroySceneObject();
        }
    }
}

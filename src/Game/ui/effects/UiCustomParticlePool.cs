/*
 * Launches ParticleCount particles one after another, emitDelay apart, at random points near a
 * source, and lets each fly to destTransform. Both Emit overloads end in Burst, which builds each
 * particle with the base class's CreateParticle, places it and fires it. Source, destination and
 * parent name live in fields that Burst reads anew for each particle, so a later Emit also
 * redirects a burst that is still running.
 */
using System.Collections;
using Ruda.Sfx;

/// <summary>Sends a burst of particles from a source to a target, with sounds. Overlapping bursts share the last source and target.</summary>
public sealed class UiCustomParticlePool : UiParticleEmitter
{
    /// <summary>World units around the source within which particles start.</summary>
    public float radius = 1f;
    public Transform? destTransform;
    public SoundEventType spawnSound;
    public SoundEventType hitSound;

    private Transform? srcTransform;

    /// <param name="onFinished">Called when the last particle has left, not when it arrives.</param>
    public UiCustomParticlePool Emit(Transform? srcTransform, bool destroyAfterEmit, Action? onFinished = null)
    {
        this.srcTransform = srcTransform;
        this.destroyAfterEmit = destroyAfterEmit;
        StartRoutine(Burst(onFinished));
        return this;
    }

    public UiCustomParticlePool Emit(Transform? srcTransform, Transform dstTransform, bool destroyAfterEmit, Action? onFinished = null)
    {
        destTransform = dstTransform;
        // With no parent name, ParticleParent returns null and Burst parents the particles to the
        // destination.
        ParticleParentName = "";
        return Emit(srcTransform, destroyAfterEmit, onFinished);
    }

    public void SetRandomPosition(Transform transform) => transform.Position = (srcTransform ?? Transform).Position + (Dice.InsideUnitCircle() * radius);

    private IEnumerator Burst(Action? onFinished)
    {
        var inFlight = 0;
        for (var i = 0; i < ParticleCount; i++)
        {
            // The destination can be destroyed during the waits, so it is checked before each
            // launch.
            if (destTransform is not { SceneObject.IsDestroyed: false })
            {
                yield break;
            }

            var particle = CreateParticle(ParticleParent() ?? destTransform, destTransform);
            SetRandomPosition(particle.Transform);
            VtAudio.TriggerEvent(spawnSound, SceneObject);
            inFlight++;
            particle.Fire(() =>
            {
                inFlight--;
                VtAudio.TriggerEvent(hitSound, SceneObject);
                OnParticleFinish?.Invoke();
            });
            // Also waited after the last launch: 5 particles at 0.1 s put onFinished about 0.5 s
            // after the first.
            yield return Wait.Seconds(emitDelay);
        }

        onFinished?.Invoke();
        if (destroyAfterEmit)
        {
            // The arrival callbacks still use this SceneObject for the hit sound, so it must
            // outlive them.
            yield return Wait.While(() => inFlight > 0);
            DestroySceneObject();
        }
    }

    private Transform? ParticleParent()
    {
        if (ParticleParentName.Length == 0)
        {
            return null;
        }

        var parent = Stage.Current.Find(ParticleParentName);
        Ruda.Dbg.Get().Assert(parent is not null, $"No such ParticleParent with name: {ParticleParentName} found");
        return parent?.Transform;
    }
}

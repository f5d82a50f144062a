using System.Collections;
using Vt;
using Vt.ResModule;

namespace Ruda.Vis;

/// <summary>Hands a particle effect back once its last particle is gone.</summary>
public sealed class ParticleCameraEffect : MonoGod
{
    public Action? OnFinished;
    public required ParticleSystem ps;

    protected override void StartMe() => StartRoutine(CheckEndRoutine());

    private IEnumerator CheckEndRoutine()
    {
        // A system that has not emitted yet holds no particles, so give it a moment first.
        yield return Wait.Seconds(0.1f);
        while (ps.ParticleCount > 0)
        {
            yield return null;
        }

        Root.Resolve<IResourceManager>().DestroyInstance(SceneObject);
        OnFinished?.Invoke();
    }
}

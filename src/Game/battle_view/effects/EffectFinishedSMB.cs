using Vt.ResModule;

/// <summary>The last state of an effect's animation: it hands the effect back to its pool, or destroys it.</summary>
public sealed class EffectFinishedSMB : IStateBehaviour
{
    public void OnStateEnter(Animator animator)
    {
        if (Ruda.Root.Instance is not null)
        {
            Ruda.Root.Resolve<IResourceManager>().DestroyInstance(animator.SceneObject);
        }
    }
}

using System.Runtime.CompilerServices;
using Vt.ResModule;

namespace Ruda.Vis;

/// <summary>Sets "Attack1" and "Attack2" in turn, each time its animator enters the state.</summary>
public sealed class AttackAnimationSelectorSMB : IStateBehaviour
{
    private const string AttackTrigger = "Attack{0}";

    // The graph is shared between animators, so each animator keeps its own count.
    private readonly ConditionalWeakTable<Animator, StrongBox<int>> counters = [];

    public void OnStateEnter(Animator animator)
    {
        var counter = counters.GetValue(animator, _ => new StrongBox<int>());
        animator.SetTrigger(string.Format(System.Globalization.CultureInfo.InvariantCulture, AttackTrigger, (counter.Value % 2) + 1));
        counter.Value++;
    }
}

/// <summary>Switches its animator's object off.</summary>
public sealed class DeactivateGoSMB : IStateBehaviour
{
    public void OnStateEnter(Animator animator) => animator.SceneObject.SetActive(false);
}

/// <summary>Hands its animator's object back to its pool, or destroys it. Effect clips end in such a state.</summary>
public sealed class EffectFinishedSMB : IStateBehaviour
{
    public void OnStateEnter(Animator animator)
    {
        if (Root.Instance.IsAlive())
        {
            Root.Resolve<IResourceManager>().DestroyInstance(animator.SceneObject);
        }
    }
}

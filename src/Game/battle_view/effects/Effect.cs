using Vt;

namespace Ruda.Vis;

/// <summary>Hands its object's animator to whoever plays the effect.</summary>
public sealed class Effect : MonoGod
{
    public Animator animator = null!;

    protected override void AwakeMe() => animator = GetRequiredComponent<Animator>();
}

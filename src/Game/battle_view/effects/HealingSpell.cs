using Vt;

namespace Ruda.Vis;

/// <summary>The particles of a heal: the stronger the charge, the more of them.</summary>
public sealed class HealingSpell : MonoGod
{
    public required ParticleSystem ps;

    /// <summary>One count for each charge level, 0 to 3.</summary>
    public required List<int> particlesCount;

    public void Play(int power)
    {
        ps.Bursts[0].Count = particlesCount[Math.Clamp(power, 0, particlesCount.Count - 1)];
        ps.Play();
    }
}

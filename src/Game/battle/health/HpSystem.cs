/*
 * Scans the tracked hit points each tick and marks an enemy at or below 0 with a KilledComponent,
 * which KilledSystem turns into a reward and removal.
 */
namespace Ruda.Battle;

/// <summary>Marks enemies at 0 hit points as killed.</summary>
public sealed class HpSystem : EntitySystem
{
    private readonly List<HpComponentBase> hpComponents;

    public HpSystem() => hpComponents = Track<HpComponentBase>();

    public override void Update(float dt)
    {
        foreach (var hp in hpComponents)
        {
            if (hp.Owner.Side == UnitSide.Enemy && hp.GetHp() <= 0)
            {
                AddComponent(hp.Owner, new KilledComponent());
            }
        }
    }
}

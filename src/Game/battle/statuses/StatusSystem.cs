/*
 * Update walks one tracked list per status kind, in the order the constructor gives, and ends each
 * status whose Tick returns true.
 */
namespace Ruda.Battle;

/// <summary>Counts statuses down and ends them, kind by kind.</summary>
public sealed class StatusSystem : EntitySystem
{
    private readonly IReadOnlyList<StatusComponent>[] statusesByKind;

    public StatusSystem() => statusesByKind =
    [
        Track<StunComponent>(),
        Track<InvisibleComponent>(),
        Track<SkillCounterAttackComponent>(),
        Track<TauntComponent>(),
        Track<ShieldComponent>(),
        Track<InfectionComponent>(),
        Track<InvicibilityComponent>(),
        Track<PoisonComponent>(),
    ];

    public override void Update(float dt)
    {
        foreach (var statuses in statusesByKind)
        {
            // Runs from the back, so that a status leaving the list as it ends does not shift
            // those still to come.
            for (var i = statuses.Count - 1; i >= 0; i--)
            {
                if (statuses[i].Tick(dt))
                {
                    statuses[i].End();
                }
            }
        }
    }
}

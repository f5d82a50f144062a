namespace Ruda.Battle;

/// <summary>Reports fallen heroes, and spares revived ones for their first moments.</summary>
public sealed class KnockOutSystem : EntitySystem
{
    private readonly List<HpComponentBase> hpComponents;
    private readonly SessionEvents sessionEvents = Context.SessionEvents;

    public KnockOutSystem()
    {
        hpComponents = Track<HpComponentBase>();
        sessionEvents.UnitRevived += HandleUnitRevived;
    }

    public override void Update(float dt)
    {
        for (var i = 0; i < hpComponents.Count; i++)
        {
            // The answer to the event starts the revive timer, which is what keeps it from coming again.
            if (hpComponents[i].Owner is RuntimePlayerUnit { IsDown: true, UnitInstance: { ReviveTimerId: null or "" } } hero)
            {
                Events.CallPlayerUnitKnockedOut(hero);
            }
        }
    }

    public override void CustomRelease() => sessionEvents.UnitRevived -= HandleUnitRevived;

    private void HandleUnitRevived(UnitRevivedArgs args)
    {
        if (hpComponents.Find(hp => hp.Owner.Id == args.UnitId) is { } revived)
        {
            AddComponent(revived.Owner, new InvicibilityComponent { Timer = Settings.UnitReviveInvulnerability });
        }
    }
}

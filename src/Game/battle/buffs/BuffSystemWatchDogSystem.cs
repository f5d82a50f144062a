namespace Ruda.Battle;

/// <summary>Tells the view how much every unit's damage and speed are raised or lowered for the moment.</summary>
public sealed class BuffSystemWatchDogSystem : EntitySystem
{
    public const float WatchInterval = 0.5f;

    private readonly List<HpComponentBase> hpComponents;

    // Kept between reports, so that reporting makes no garbage once it has grown.
    private readonly HashSet<BattleEntity> entityList = [];
    private float timer;

    public BuffSystemWatchDogSystem() => hpComponents = Track<HpComponentBase>();

    public override void Update(float dt)
    {
        timer -= dt;
        if (timer >= 0f)
        {
            return;
        }

        timer = WatchInterval;
        entityList.Clear();
        for (var i = 0; i < hpComponents.Count; i++)
        {
            var unit = hpComponents[i].Owner;
            if (!entityList.Add(unit))
            {
                continue;
            }

            var damage = BuffUtils.GetNotPermanentDamageBuff(unit, unit.Buffs);
            var speed = BuffUtils.GetNotPermanentAttackSpeedBuff(unit, unit.Buffs);
            Events.CallBuffStateUpdate(nameof(BuffComponent.Type.Damage), damage, unit.Id);
            Events.CallBuffStateUpdate(nameof(BuffComponent.Type.AttackSpeed), speed, unit.Id);
        }
    }
}

namespace Ruda.Battle;

/// <summary>Applies heals, up to the buffed total.</summary>
public sealed class RecoverSystem : EntitySystem
{
    private readonly List<RecoverComponent> recoverComponents;

    public RecoverSystem() => recoverComponents = Track<RecoverComponent>();

    public override void Update(float dt)
    {
        for (var i = 0; i < recoverComponents.Count; i++)
        {
            var recover = recoverComponents[i];
            recover.Destroy = true;

            // A skill's heal lands a tick late. A hero that fell meanwhile must not stand up with its revive timer running.
            if (recover.Owner is not { IsAlive: true, Hp: { } hp } healed)
            {
                continue;
            }

            var before = hp.GetHp();
            var after = Math.Min(BuffUtils.GetTotalHpAfterApplyingBuff(healed), before + recover.HpRecover);
            recover.HpGained = after - before;
            if (recover.HpGained > 0)
            {
                hp.SetHp(after);
                Events.CallEntityHealed(recover.Source, healed, recover.HpGained, recover.Healer ?? recover.Source);
            }
        }
    }
}

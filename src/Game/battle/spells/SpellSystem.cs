namespace Ruda.Battle;

/// <summary>Reports whom each cast reached. One that reached nobody is reported too, and costs no mana.</summary>
public sealed class SpellSystem : EntitySystem
{
    private readonly List<SpellComponent> spellComponents;
    private readonly List<HitComponent> hitComponents;
    private readonly List<RecoverComponent> recoverComponents;

    public SpellSystem()
    {
        spellComponents = Track<SpellComponent>();
        hitComponents = Track<HitComponent>();
        recoverComponents = Track<RecoverComponent>();
    }

    public override void Update(float dt)
    {
        for (var i = 0; i < spellComponents.Count; i++)
        {
            var spell = spellComponents[i];
            Events.CallSpellUsed(spell.SpellId, spell.Power, ReachedBy(spell.Owner));
        }
    }

    // A new list for every cast: the event's handlers may keep it.
    private List<BattleEntity> ReachedBy(BattleEntity spell)
    {
        List<BattleEntity> reached = [];
        foreach (var hit in hitComponents)
        {
            if (hit.Attacker == spell)
            {
                reached.Add(hit.Owner);
            }
        }

        foreach (var recover in recoverComponents)
        {
            if (recover.Source == spell && recover.HpGained > 0)
            {
                reached.Add(recover.Owner);
            }
        }

        return reached;
    }
}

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

    private List<BattleEntity> ReachedBy(BattleEntity spell) =>
    [
        .. hitComponents.Where(hit => hit.Attacker == spell).Select(hit => hit.Owner),
        .. recoverComponents.Where(recover => recover.Source == spell && recover.HpGained > 0).Select(recover => recover.Owner),
    ];
}

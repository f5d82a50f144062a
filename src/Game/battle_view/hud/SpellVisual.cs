using Ruda.Battle;
using Vt;

namespace Ruda.Vis;

/// <summary>What the spell presentation works on: the battle view's own lists, not copies.</summary>
public sealed record SpellContext(List<Visual> PlayerVisuals, List<Visual> EnemyVisuals, List<Visual> DyingEnemies, EffectManager EffectManager);

/// <summary>Shows the spells that are cast.</summary>
public sealed class SpellVisual : MonoGod
{
    public SpellContext? Context { get; private set; }

    public List<BattleEvents.SpellUsedArgs> CastSpells { get; } = [];

    public void Init(SpellContext context) => Context = context;

    public void CastSpell(BattleEvents.SpellUsedArgs args) => CastSpells.Add(args);
}

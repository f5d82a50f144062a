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

/// <summary>The charge of the spell that a hold on the field is casting.</summary>
public sealed class SpellLauncher : MonoGod
{
    public bool Visible { get; private set; }

    public SpellPower Power { get; private set; }

    public string? ChargingSpell { get; private set; }

    public void SetVisible(bool visible) => Visible = visible;

    public void SetPower(SpellPower power) => Power = power;

    public void ChargingStarted(string spellId) => ChargingSpell = spellId;

    public void ChargingFinished(string spellId) => ChargingSpell = null;
}

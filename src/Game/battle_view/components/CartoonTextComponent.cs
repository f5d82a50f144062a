namespace Ruda.Vis;

/// <summary>The comic words over a unit: critical, counter, reflect, dodge.</summary>
public sealed class CartoonTextComponent : SpacedEffectComponent
{
    public void Play(string name) => PlaySpaced(() => BattleVisual.Instance.effects.PlayCartoonTextEffect(Visual, name));
}

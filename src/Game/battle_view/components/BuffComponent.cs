namespace Ruda.Vis;

/// <summary>The effect of a buff given to a unit.</summary>
public sealed class BuffComponent : SpacedEffectComponent
{
    public void PlayBuffAdded(string buffName, double buffValue) =>
        PlaySpaced(() => BattleVisual.Instance.effects.PlayBuffAdded(Visual, buffName, buffValue));
}

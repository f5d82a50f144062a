using Ruda.Battle;

namespace Ruda.Vis;

/// <summary>Tells the battle where the unit is seen, so that aiming follows the view.</summary>
public sealed class PositionComponent : VisComponent
{
    public IPosition? PositionUpdater;

    protected override void LateUpdate() => PositionUpdater?.SetPosition(Transform.Position);
}

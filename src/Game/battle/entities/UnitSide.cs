/*
 * Names the two sides; an entity whose side is not set counts as Player.
 */
namespace Ruda.Battle;

public enum UnitSide
{
    Player,
    Enemy,
}

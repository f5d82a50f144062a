/*
 * Remembers a stage number for claimed gifts, 0 by default.
 */
namespace Ruda.User;

public sealed class Gifts
{
    public int LastStageClaimedGift;
}

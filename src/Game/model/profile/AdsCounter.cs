/*
 * Keeps a separate AdWatch for each ad product type.
 */
using Ruda.Shop;

namespace Ruda.User;

public sealed class AdsCounter
{
    public Dictionary<AdProductType, AdWatch> AdTypes = [];
}

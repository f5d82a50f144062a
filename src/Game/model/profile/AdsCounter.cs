using Ruda.Shop;

namespace Ruda.User;

public sealed class AdsCounter
{
    public Dictionary<AdProductType, AdWatch> AdTypes = [];
}

public sealed class AdWatch
{
    public TimeUtils.TimeStamp StartTimeStamp = new();
    public int WatchedAdsCounter;
}

/*
 * Pairs a start time with a count of watched ads.
 */
namespace Ruda.User;

public sealed class AdWatch
{
    public TimeUtils.TimeStamp StartTimeStamp = new();
    public int WatchedAdsCounter;
}

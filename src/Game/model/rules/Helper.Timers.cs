using Ruda.Shop;

namespace Ruda.User;

// Timers and ad limits.
public sealed partial class Helper
{
    /// <summary>Milliseconds; negative once the timer has run out.</summary>
    public static long GetTimerTimeLeft(Timer timer) =>
        timer.Duration - (timer.UseAbsoluteTime ? TimeUtils.MillisecondsSince(timer.StartTimeStamp) : timer.ManualTimeCounter);

    /// <summary>Goes by the wall clock, even for a timer that is counted by hand.</summary>
    public bool IsTimerActive(string timerType) =>
        Player.Timers.TryGetValue(timerType, out var timer) && TimeUtils.MillisecondsSince(timer.StartTimeStamp) < timer.Duration;

    public bool CanWatchAdProductAd(AdProductDefinition productDef)
    {
        if (!Player.AdsCounter.AdTypes.TryGetValue(productDef.Type, out var watch))
        {
            return true;
        }

        var elapsedSeconds = TimeUtils.MillisecondsSince(watch.StartTimeStamp) / 1000f;
        return elapsedSeconds >= productDef.LimitDuration * TimeSpan.SecondsPerHour || watch.WatchedAdsCounter < productDef.LimitCount;
    }

    /// <summary>Milliseconds; negative once the limit's period is over.</summary>
    public long RemaingTimeToWatchProductAd(AdProductDefinition productDef) =>
        Player.AdsCounter.AdTypes.TryGetValue(productDef.Type, out var watch)
            ? (productDef.LimitDuration * TimeSpan.MillisecondsPerHour) - TimeUtils.MillisecondsSince(watch.StartTimeStamp)
            : 0;
}

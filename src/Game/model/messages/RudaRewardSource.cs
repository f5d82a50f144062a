using Ruda.Data;

namespace Ruda;

/// <summary>The values of <see cref="RudaReward.Source"/>.</summary>
public static class RudaRewardSource
{
    public const string Away = "Ruda";
    public const string TimeSkip = nameof(TimeSkip);
}

using Ruda.Data;
using Ruda.User;

namespace Ruda.Server;

/// <summary>Pays what the team earns alone, as while the player is away or for a time skip.</summary>
internal static class RudaGrant
{
    /// <summary>Pays what the team earns alone in that many milliseconds and moves it up the ladder. Grinding stays set.</summary>
    public static RudaReward Pay(Helper helper, Player player, long duration, string source)
    {
        var reward = helper.ComputeRewardForRuda(duration);
        reward.Source = source;
        player.Account.Resources.Add(reward.Resources);
        player.Progress.Fight += reward.FightsJumped;
        return reward;
    }
}

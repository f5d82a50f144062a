/*
 * Announces a reward carried by the observed block, unless it jumped no fights and holds no gold.
 * HandleDataChanged picks the message type from the reward's source and takes its id from
 * UnusedId.
 */
using System.Globalization;
using Ruda.Data;
using Ruda.User;

namespace Ruda.Server;

/// <summary>Makes the message for an idle or time-skip reward that is worth showing.</summary>
public sealed class RudaObserver(RequestContext context) : DataObserver(context)
{
    public override List<ResponseData.BlockData>? HandleDataChanged(ResponseData.BlockData block)
    {
        var reward = block.DataAs<RudaReward>();
        if (reward.FightsJumped <= 0 && reward.Resources.Gold <= 0)
        {
            return null;
        }

        var type = reward.Source == RudaRewardSource.Away ? MessageType.RudaReward : MessageType.TimeSkipReward;
        return [Post(RewardMessages.Create(type, UnusedId(), reward))];
    }

    /// <summary>
    /// Counts up from the current time until no kept message has that id: if 500 and 501 are taken,
    /// it gives "502". Confirming a message finds it by id, so two must not share one.
    /// </summary>
    private string UnusedId()
    {
        var number = Context.Tools.CurrentTime();
        while (Player.Messages.List.Exists(message => message.Id == number.ToString(CultureInfo.InvariantCulture)))
        {
            number++;
        }

        return number.ToString(CultureInfo.InvariantCulture);
    }
}

using Ruda.Data;
using Ruda.User;

namespace Ruda.Server;

/// <summary>Starts a quest when the player holds none and has come far enough.</summary>
public sealed class QuestObserver(RequestContext context) : DataObserver(context)
{
    public override List<ResponseData.BlockData>? HandleDataChanged(ResponseData.BlockData block)
    {
        Log.Info($"HandleDataChanged {Time.FrameCount}");
        if (Player.Quests.List.Count > 0 || BestStage < World.Settings.QuestStartStage)
        {
            return null;
        }

        return QuestStart.Next(Helper, Player) is { } picked ? [new(BlockKey.Quests, Player.Quests.List, picked)] : null;
    }
}

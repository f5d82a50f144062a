using Net;
using Net.Actions;
using Ruda.Battle;
using Ruda.Battle.Eval;
using Ruda.Data;
using Ruda.Iap;
using Ruda.Server.Local;
using Ruda.Services;
using Ruda.Shop;
using Ruda.User;
using Vt;
using Vt.Sl;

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

        return Context.Tools.StartNextQuest() is { } picked ? [new(BlockKey.Quests, Player.Quests.List, picked)] : null;
    }
}

using Ruda.Data;
using Ruda.User;

namespace Ruda.Server;

/// <summary>
/// A handler's or observer's view of the game. Everything is looked up when asked for, because a reset replaces the profile
/// and a prestige replaces its parts.
/// </summary>
public abstract class ServerWorker(RequestContext context)
{
    public RequestContext Context { get; } = context;

    protected Player Player => Context.Db.RequirePlayer();
    protected World World => Context.Db.RequireWorld();
    protected Helper Helper => Context.Tools.Helper;
    protected Resources Wallet => Player.Account.Resources;

    protected int CurrentStage => Helper.GetProgressionInfo(Player.Progress.Fight).StageIndex;
    protected int BestStage => Helper.GetProgressionInfo(Player.Progress.MaxFight).StageIndex;
}

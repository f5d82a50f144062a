using Net;
using Ruda.Data;
using Ruda.User;
using Vt.Sl;

namespace Ruda.Server;

/// <summary>
/// The server's rules helper and services, shared by every handler and observer. The larger changes of a profile live by topic
/// (<see cref="NewPlayer"/>, <see cref="Prestige"/>); the members here pass them the store's world and the clock.
/// </summary>
public sealed class Tools(IDb db, IPrefs prefs, ServerSession serverSession)
{
    public Helper Helper { get; set; } = new(db.RequirePlayer, db.RequireWorld);
    public IPrefs Prefs { get; set; } = prefs;
    public ServerSession ServerSession { get; set; } = serverSession;

    public long CurrentTime() => TimeUtils.UnixTimeNowMilliseconds();

    /// <summary>Builds a first-day profile. The caller stores it.</summary>
    public Player CreateNewPlayer() => NewPlayer.Create(db.RequireWorld(), CurrentTime());

    public long GetPrestigeReward(Player player, World world, bool doubled) => Prestige.GemsReward(Helper, player, world, doubled);

    /// <summary>Turns the profile into that of a new run. The parts are replaced, so the answer must carry the "Player" block.</summary>
    public void SetPlayerAfterPrestige(Player player, bool doubled, long prestigeGemsReward) =>
        Prestige.StartNewRun(player, db.RequireWorld(), doubled, prestigeGemsReward, CurrentTime());
}

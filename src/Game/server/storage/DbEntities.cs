using Ruda.Data;
using Ruda.User;

namespace Ruda.Server;

/// <summary>For code that runs only after the player has been initialised.</summary>
public static class DbEntities
{
    public static Player RequirePlayer(this IDb db) =>
        db.GetEntity<Player>(Const.DbEntity.Player) ?? throw new InvalidOperationException("The server has no player yet.");

    public static World RequireWorld(this IDb db) =>
        db.GetEntity<World>(Const.DbEntity.World) ?? throw new InvalidOperationException("The server has no world yet.");
}

/*
 * Writes the new name into the profile and adds the profile block, whose UserProfileChanged record
 * makes the client raise its profile event.
 */
using Ruda.Server.Local;
using Ruda.User;

namespace Ruda.Server;

/// <summary>Renames the player.</summary>
public sealed class ChangeUserNameRequestHandler(RequestContext context) : RulesHandler<ChangeUserNameRequest>(context)
{
    protected override LocalServerResponse Perform(ChangeUserNameRequest request)
    {
        Player.Profile.name = request.UserName;
        Blocks.Add(BlockKey.UserProfile, Player.Profile, new UserProfileChanged(request.UserName));
        return Ok();
    }
}

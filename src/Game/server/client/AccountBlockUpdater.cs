/*
 * Replaces the session's account first and fires the event second, so that listeners are given the
 * new account.
 */
using Ruda.User;

namespace Ruda.Server;

public sealed class AccountBlockUpdater(BlockUpdater.BlockContext context) : BlockUpdater<Account>(context)
{
    protected override void CustomUpdate(ResponseData.BlockData block)
    {
        Context.Player.Account = block.DataAs<Account>();
        Context.Events.FireAccountChanged(Context.Player.Account);
    }
}

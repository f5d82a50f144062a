/*
 * Exchanges the parts of the session's player for those of the player in the block, then has the
 * linker join the result to the world data.
 */
using Ruda.User;

namespace Ruda.Server;

/// <summary>Points the session's profile at the server's parts. The profile object itself stays, since everyone holds it.</summary>
public sealed class PlayerBlockUpdater(BlockUpdater.BlockContext context) : BlockUpdater<Player>(context)
{
    protected override void CustomUpdate(ResponseData.BlockData block)
    {
        var source = block.DataAs<Player>();
        var player = Context.Player;
        // Each part is taken over as it is, with no merging, so a null in the source becomes a
        // null here. A part added to Player needs its own line in this list, or the session keeps
        // its old value after a player block.
        player.Cache = source.Cache;
        player.Profile = source.Profile;
        player.Account = source.Account;
        player.RudaInfo = source.RudaInfo;
        player.Progress = source.Progress;
        player.Team = source.Team;
        player.GeneralUpgrades = source.GeneralUpgrades;
        player.PrestigeUpgrades = source.PrestigeUpgrades;
        player.TutorialProgress = source.TutorialProgress;
        player.Mana = source.Mana;
        player.Spells = source.Spells;
        player.AdsCounter = source.AdsCounter;
        player.ServiceData = source.ServiceData;
        player.Timers = source.Timers;
        player.Gifts = source.Gifts;
        player.Messages = source.Messages;
        player.TimerUpgrades = source.TimerUpgrades;
        player.Inventory = source.Inventory;
        player.DataVersion = source.DataVersion;
        player.Quests = source.Quests;
        player.FairyGeneratedRewards = source.FairyGeneratedRewards;
        player.TrinketInventory = source.TrinketInventory;
        player.CustomData = source.CustomData;
        // The linker receives the session's player, not the source, and must run after the last
        // assignment to see the new parts.
        Context.PlayerRefLinker.Link(player, Context.World);
    }
}

/*
 * Turns progress into lasting records and stage gifts. HandleDataChanged raises the best fight,
 * picks the gifts between the last claimed stage and the current one, and passes each to
 * ClaimGift, which changes the profile and adds its blocks to a shared list. The summary and
 * message blocks follow, so the answer lists the payments before their announcement.
 */
using Ruda.Data;
using Ruda.Server.Local;
using Ruda.User;

namespace Ruda.Server;

/// <summary>Keeps the best fight reached, and grants the gifts of every stage up to the current one.</summary>
public sealed class ProgressObserver(RequestContext context) : DataObserver(context)
{
    /// <summary>
    /// The block only triggers the work; its data is not read, and the state comes from Player.
    /// </summary>
    public override List<ResponseData.BlockData>? HandleDataChanged(ResponseData.BlockData block)
    {
        Player.Progress.MaxFight = Math.Max(Player.Progress.Fight, Player.Progress.MaxFight);
        var (lastClaimed, stage) = (Player.Gifts.LastStageClaimedGift, CurrentStage);
        // With 10 last claimed and stage 20, gifts at 15 and 20 are due, but not those at 10 or
        // 25. The sort makes the last entry the highest stage.
        var due = World.Gifts.Where(gift => gift.Stage > lastClaimed && gift.Stage <= stage).OrderBy(gift => gift.Stage).ToList();
        if (due.Count == 0)
        {
            return null;
        }

        List<ResponseData.BlockData> blocks = [];
        // The filter has side effects: ClaimGift pays each due gift as it tests it, so this must
        // run just once.
        var claimed = due.FindAll(gift => ClaimGift(gift, blocks));
        // Taken from due, not claimed, so a gift that gave nothing is not tried again.
        Player.Gifts.LastStageClaimedGift = due[^1].Stage;
        blocks.Add(new(BlockKey.Gifts, Player.Gifts, new GiftsChange(claimed)));
        blocks.Add(Post(claimed.ConvertAll(gift => RewardMessages.Create(MessageType.Gift, $"{gift.Type}_{gift.Stage}", gift))));
        return blocks;
    }

    /// <returns>False for a gift that gives nothing, such as a hero who is already unlocked.</returns>
    private bool ClaimGift(Gift gift, List<ResponseData.BlockData> blocks)
    {
        switch (gift.Type)
        {
            case GiftType.Hc:
                return Pay(new Resources { HC = (long)gift.Amount });
            case GiftType.Gold:
                return Pay(new Resources { Gold = gift.Amount });
            case GiftType.PrestigeGems:
                return Pay(new Resources { PrestigeGem = Math.Truncate(gift.Amount) });
            case GiftType.Spell when !Player.Spells.UnlockedSpells.Contains(gift.Param):
                Player.Spells.UnlockedSpells.Add(gift.Param);
                blocks.Add(new(BlockKey.Spells, Player.Spells, new SpellUnlocked(gift.Param)));
                return true;
            case GiftType.Unit when !Player.Team.UnlockedUnits.Contains(gift.Param):
                Player.Team.UnlockedUnits.Add(gift.Param);
                // TryAdd keeps data the hero already has.
                Player.Team.PersistentUnitsData.TryAdd(gift.Param, new PersistentUnitData { Id = gift.Param });
                blocks.Add(new(BlockKey.Team, Player.Team, new UnitUnlocked(gift.Param)));
                return true;
            case GiftType.Inventory:
                blocks.Add(new(BlockKey.Inventory, Player.Inventory, Player.AddToInventory(gift.Param, (int)gift.Amount)));
                return true;
            case GiftType.Feature:
                return true;
            default:
                // A spell or hero already unlocked lands here too and passes the check, since its
                // type is defined.
                Dbg.Get().Assert(Enum.IsDefined(gift.Type), $"Gift type {gift.Type} is not supported");
                return false;
        }

        bool Pay(Resources amount)
        {
            Wallet.Add(amount);
            blocks.Add(new(BlockKey.Account, Player.Account));
            return true;
        }
    }
}

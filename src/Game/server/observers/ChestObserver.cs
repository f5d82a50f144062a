/*
 * Turns a request for a chest into a granted reward. HandleDataChanged fills one ChestReward with
 * gold, gems and at most one drawn item, pays its currencies into the wallet and posts a message
 * that shows it. Trinkets and potions do not pass through the wallet: AddItem puts them straight
 * into the player's inventories. The returned blocks report the changes.
 */
using Ruda.Battle;
using Ruda.Data;
using Ruda.Server.Local;
using Ruda.User;

namespace Ruda.Server;

/// <summary>Opens a chest: gold, perhaps gems, one item drawn by weight, and the message that shows them.</summary>
public sealed class ChestObserver(RequestContext context) : DataObserver(context)
{
    /// <summary>
    /// Item ids that AddItem stores in the inventory as potions. An id that is neither here nor in
    /// a case of its own ends in the failed assertion.
    /// </summary>
    private static readonly HashSet<string> PotionIds =
        ["shop_mana_normal_potion", "shop_mana_infinite_potion", "shop_skip_potion", "shop_hyper_potion", "strength_potion_upgrade"];

    public override List<ResponseData.BlockData> HandleDataChanged(ResponseData.BlockData block)
    {
        // Only the first change is read, and it must be a WillGenerateChest.
        var chestId = ((WillGenerateChest)block.Changes[0]).ChestId;
        var chest = World.Chests[chestId];
        var progress = Player.Progress;
        var reward = new ChestReward
        {
            ChestDef = chest,
            Gold = Helper.Rewards.ComputeAverageStageGoldReward(progress.Fight, progress.MaxFight) * chest.GoldMultipler,
            HC = DrawGems(chest),
        };

        List<ResponseData.BlockData> blocks = [];
        // Comes before the payment, because the item may add crystals or prestige gems to the
        // reward.
        if (DrawItem(chest) is { } item)
        {
            AddItem(item, chest, reward, blocks);
        }

        Wallet.Add(new Resources { Gold = reward.Gold, HC = reward.HC, Crystals = reward.Crystal, PrestigeGem = reward.PrestigeGem });
        blocks.Add(new(BlockKey.Account, Player.Account));

        Dbg.Get().Assert(Enum.IsDefined(chest.Type), $"Not supported chest type {chest.Type}");
        var type = chest.Type == ChestType.Quest ? MessageType.QuestChest : MessageType.ShopChest;
        blocks.Add(Post(RewardMessages.Create(type, $"{chest.Type}_{chestId}", reward)));
        return blocks;
    }

    // Gems come in even numbers.
    private static long DrawGems(Chest chest)
    {
        // A bound below 1 on either side means that the chest gives no gems.
        if (chest.HCMin < 1 || chest.HCMax < 1)
        {
            return 0;
        }

        var drawn = (long)RandomGenerator.RandomBetween((float)chest.HCMin, chest.HCMax);
        // An odd draw is raised by one: 7 becomes 8, while 8 stays.
        return drawn + (drawn % 2);
    }

    private ChestItem? DrawItem(Chest chest)
    {
        // An item must meet both limits, one on the best stage and one on the current stage.
        var items = chest.Items.FindAll(item => item.MinStage <= BestStage && item.MinCurrentStage <= CurrentStage);
        // An index outside the filtered list gives null, and the chest then holds no item.
        return items.ElementAtOrDefault(RandomGenerator.GetRandomIndexFromWeightList(items.ConvertAll(item => item.Weight)));
    }

    private void AddItem(ChestItem item, Chest chest, ChestReward reward, List<ResponseData.BlockData> blocks)
    {
        switch (item.Id)
        {
            case "crystals":
                reward.Crystal = (long)item.Amount;
                break;
            case "prestige_gems":
                var progress = Player.Progress;
                // Here Amount multiplies a computed reward, whereas for crystals it is the count
                // itself.
                reward.PrestigeGem = item.Amount * Helper.Rewards.ComputePrestigeGemsReward(progress.Fight, progress.MaxFight);
                break;
            // Without a template, a trinket item falls through to the default case.
            case "trinket" when chest.TrinketTemplate is { } template:
                for (var i = 0; i < (int)item.Amount; i++)
                {
                    reward.TrinketId.Add(GrantTrinket(template));
                }

                // One block reports all trinkets of this chest, so it follows the loop.
                blocks.Add(new(BlockKey.Trinkets, Player.TrinketInventory, new TrinketObtained([.. reward.TrinketId])));
                break;
            case var id when PotionIds.Contains(id):
                reward.Potions.Add(new ChestReward.Potion { Name = id, Icon = item.Icon, Count = (int)item.Amount });
                Player.AddToInventory(id, (int)item.Amount);
                break;
            default:
                Dbg.Get().Assert(false, $"Unknown chest item {item.Id}");
                break;
        }
    }

    private string GrantTrinket(TrinketTemplate template)
    {
        var trinket = Helper.Trinkets.GenerateTrinket(template);
        // Must run before the add, or the search would find the new trinket itself.
        Dbg.Get().Assert(Player.FindTrinket(trinket.Id) is null, $"There already exist trinket with the same id {trinket.Id}");
        Player.TrinketInventory.List.Add(trinket);
        NewTrinkets.Add(Context.Tools.Prefs, trinket.Id);
        return trinket.Id;
    }
}

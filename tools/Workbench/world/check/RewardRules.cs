/*
 * Checks that gifts, chests and fairies hand out things that exist, in amounts that count, and
 * that heroes and spells can be obtained. Check goes through gifts, then chests, then fairies. It
 * first narrows the potion ids to those in the shop catalogue, and CheckChest and CheckLoads both
 * accept only that narrowed list. CheckGifts compares the gifts with the full sets of units and
 * spells, so adding a hero or spell without a way to get it raises a fault.
 */
using Ruda.Data;

namespace Lanternfall.Workbench;

/// <summary>What the player is given: gifts, chests and the loads of fairies.</summary>
internal static class RewardRules
{
    private const int MostTrinketsInAChest = 3;

    private static readonly string[] Potions =
    [
        "shop_mana_normal_potion", "shop_mana_infinite_potion", "shop_skip_potion", "shop_hyper_potion", "strength_potion_upgrade",
    ];

    public static void Check(World world, Site site)
    {
        CheckGifts(world, site[nameof(world.Gifts)]);

        // A potion that the shop does not list could be owned but never drunk.
        var potions = Potions.Where(world.ShopProductCatalogue.ContainsKey).ToArray();
        foreach (var (chest, at) in site[nameof(world.Chests)].Each(world.Chests, chest => chest.Id))
        {
            CheckChest(world, chest, potions, at);
        }

        foreach (var (fairy, at) in site[nameof(world.Fairies)].Each(world.Fairies, fairy => fairy.Id))
        {
            at.Picture(fairy.Id);
            at.Require(fairy.Cooldown > 0 && fairy.ActiveTime > 0, "needs a Cooldown and an ActiveTime");
            CheckLoads(fairy.CommonRewards, potions, at[nameof(fairy.CommonRewards)]);
            // AdRewards are checked in detail only when the weight lets them be drawn, but the
            // loop below reads their types whatever the weight. A common reward of type "sc"
            // therefore needs an "sc" entry among AdRewards even at weight 0.
            if (fairy.AdRewardWeight > 0)
            {
                CheckLoads(fairy.AdRewards, potions, at[nameof(fairy.AdRewards)]);
            }

            foreach (var load in fairy.CommonRewards)
            {
                at.OneOf(load.RewardType, "reward among its AdRewards", fairy.AdRewards.Select(reward => reward.RewardType));
            }
        }
    }

    private static void CheckGifts(World world, Site site)
    {
        var gifts = world.Gifts;
        // Equal neighbours pass: stages 5, 5, 8 are in order, while 5, 8, 7 are not.
        site.Require(gifts.Select(gift => gift.Stage).Order().SequenceEqual(gifts.Select(gift => gift.Stage)), "must ascend by stage");
        // A gift's message is known by its type and stage.
        site.Distinct(gifts.Select(gift => $"{gift.Type}_{gift.Stage}"));
        foreach (var (gift, at) in site.Each(gifts))
        {
            at.Text(gift.Name);
            at.Picture(gift.Icon);
            at.Require(gift.Stage >= 1 && world.HasStage(gift.Stage), "needs a stage of the ladder, from 1");
            // Units, spells and features may leave Amount at 0; other gift types must give at
            // least 1.
            at.Require(gift.Type is GiftType.Unit or GiftType.Spell or GiftType.Feature || gift.Amount >= 1, "gives nothing");
            if (gift.Type == GiftType.Inventory)
            {
                at.OneOf(gift.Param, "product", world.ShopProductCatalogue.Keys);
            }
        }

        CheckUnlocks(GiftType.Unit, world.Units.Keys, world.DefaultTeam.Select(hero => hero.Id));
        // Only the first slot's default spell counts as owned from the start. The default spells
        // of later slots still need a gift.
        CheckUnlocks(GiftType.Spell, world.SliderSpells.Keys, world.SpellSlots.Take(1).Select(slot => slot.DefaultSpell));

        void CheckUnlocks(GiftType type, IReadOnlyCollection<string> all, IEnumerable<string> owned)
        {
            // Gifts and starting possessions go into one list, so Distinct also faults a hero who
            // is both in the default team and given as a gift.
            var given = gifts.Where(gift => gift.Type == type).Select(gift => gift.Param).Concat(owned).ToList();
            site.Distinct(given);
            given.ForEach(id => site.OneOf(id, type.ToString(), all));
            foreach (var id in all.Except(given))
            {
                site.Fault($"nothing unlocks {id}");
            }
        }
    }

    private static void CheckChest(World world, Chest chest, string[] potions, Site site)
    {
        site.Text(chest.Name);
        site.Text(chest.Description);
        site.Picture(chest.Id);
        // HCMax 0 means no gems, and HCMin is then not looked at. Otherwise 5 to 10 passes, while
        // 0 to 10 and 10 to 5 fail.
        site.Require(chest.HCMax == 0 || (chest.HCMin >= 1 && chest.HCMin <= chest.HCMax), "gives gems only with 1 <= HCMin <= HCMax");
        foreach (var (item, at) in site.Each(chest.Items))
        {
            at.Picture(item.Icon);
            at.OneOf(item.Id, "chest item", ["crystals", "trinket", "prestige_gems", .. potions]);
            // Prestige gems pass with any amount above 0, such as 0.5, where other items need at
            // least 1.
            at.Require(
                item.Weight > 0 && (item.Id == "prestige_gems" ? item.Amount > 0 : item.Amount >= 1),
                "needs a Weight and an Amount");
            if (item.Id == "trinket")
            {
                at.Require(item.Amount <= MostTrinketsInAChest, "the reward popup shows three trinkets at most");
                // The template belongs to the chest, so its faults are listed under the chest and
                // not under the item.
                TrinketRules.CheckTemplate(world, chest.TrinketTemplate, site);
            }
        }
    }

    private static void CheckLoads(List<FairyDefiniton.FairySingleReward> loads, string[] potions, Site site)
    {
        // An empty list fails here as well, because Exists finds nothing in it.
        site.Require(loads.Exists(load => load is { MinStage: -1, MinReachedStage: -1 }), "needs a reward that is open at every stage");
        foreach (var (load, at) in site.Each(loads))
        {
            at.OneOf(load.RewardType, "reward", ["sc", "hc", "prestige_gems", .. potions]);
            at.Require(load.Weight > 0 && load.Amount > 0, "needs a Weight and an Amount");
            at.Text(load.Description);
            at.Picture(load.Icon);
        }
    }
}

/*
 * Handles both steps of a fairy reward. Collect draws one and either writes it to the profile or
 * stores it in FairyGeneratedRewards under the fairy's id; Settle later takes it out and pays it
 * if the ad was watched. Both give a FairyRewardCollected, which Perform sends as a block and as
 * the typed result. A confirm request therefore needs an earlier draw that was held back.
 */
using Ruda.Battle;
using Ruda.Battle.Eval;
using Ruda.Data;
using Ruda.Server.Local;
using Ruda.User;
using Vt.Sl;

namespace Ruda.Server;

/// <summary>Draws a fairy's reward. It is granted at once, or held back for an ad and settled by a second request.</summary>
public sealed class CollectFairyRequestHandler(RequestContext context) : RulesHandler<CollectFairyRequest>(context)
{
    // Any other reward type is the id of a shop product.
    private const string Gems = "hc";
    private const string Gold = "sc";
    private const string PrestigeGems = "prestige_gems";

    protected override string? Validate(CollectFairyRequest request)
    {
        var id = request.FairyId;
        // A confirmation is checked against the held rewards, a first request against the fairy
        // definitions.
        if (request.ConfirmOnly)
        {
            var isHeld = Player.FairyGeneratedRewards.ContainsKey(id);
            return isHeld ? null : $"CollectFairyRequestHandler cached FairyReward with id {id} does not found";
        }

        return World.Fairies.ContainsKey(id) ? null : $"Fairy with id {id} does not exist";
    }

    protected override LocalServerResponse Perform(CollectFairyRequest request)
    {
        var result = request.ConfirmOnly ? Settle(request.FairyId, request.Succ) : Collect(request.FairyId);
        // Only Collect can give null; Settle relies on Validate having found the held reward.
        if (result is null)
        {
            return CreateValidationErrorResponse($"Fairy with id {request.FairyId} has no reward for this stage");
        }

        Blocks.Add(BlockKey.Fairy, null, result);
        return Ok(request, result);
    }

    private FairyRewardCollected Settle(string fairyId, bool adWatched)
    {
        var held = Player.FairyGeneratedRewards[fairyId];
        // Removed whether or not the ad was watched, so a repeated confirmation fails validation
        // and can't pay twice.
        Player.FairyGeneratedRewards.Remove(fairyId);
        if (adWatched)
        {
            WriteReward(held.RewardType, held.Amount);
        }

        // An unwatched ad reports a count of 0. The final true marks the offer as settled, even
        // though nothing was paid.
        return new FairyRewardCollected(held.RewardType, adWatched ? held.Amount : 0, held.FairyId, held.FairyDefId, true);
    }

    /// <returns>Null, with nothing changed, when there is nothing to draw from.</returns>
    private FairyRewardCollected? Collect(string fairyId)
    {
        var fairy = World.Fairies[fairyId];
        var common = fairy.CommonRewards.FindAll(IsReached);
        var weights = common.ConvertAll(reward => reward.Weight);
        if (Root.Resolve<IAds>().IsReady())
        {
            // Must stay last: its index then equals the number of common rewards. With 3 common
            // rewards, indexes 0 to 2 pick one of them and 3 means the ad reward. When no ad is
            // ready, that entry is missing.
            weights.Add(fairy.AdRewardWeight);
        }

        var index = RandomGenerator.GetRandomIndexFromWeightList(weights);
        var needsAd = index == common.Count;
        // An index outside the list gives null rather than an exception, and Perform turns that
        // into a refusal.
        var reward = needsAd ? DrawAdReward(fairy) : common.ElementAtOrDefault(index);
        if (reward is null)
        {
            return null;
        }

        var amount = AmountOf(reward);
        if (needsAd)
        {
            // Stores the computed amount, so later progress doesn't alter what was offered. A new
            // draw for the same fairy id replaces the held one.
            Player.FairyGeneratedRewards[fairyId] =
                new GeneratedFairyReward { RewardType = reward.RewardType, Amount = amount, FairyId = fairyId, FairyDefId = fairy.Id };
        }
        else
        {
            WriteReward(reward.RewardType, amount);
        }

        return new FairyRewardCollected(reward.RewardType, amount, fairyId, fairy.Id, WrittenToAccount: !needsAd);
    }

    private FairyDefiniton.FairySingleReward? DrawAdReward(FairyDefiniton fairy)
    {
        var rewards = fairy.AdRewards.FindAll(IsReached);
        return rewards.ElementAtOrDefault(RandomGenerator.GetRandomIndexFromWeightList(rewards.ConvertAll(reward => reward.Weight)));
    }

    /// <summary>
    /// Both limits are inclusive and both must hold. With a best stage of 40 and a current stage of
    /// 10, a reward that needs 30 reached and 20 current is left out.
    /// </summary>
    private bool IsReached(FairyDefiniton.FairySingleReward reward) =>
        reward.MinReachedStage <= BestStage && reward.MinStage <= CurrentStage;

    /// <summary>
    /// Gold and prestige gems scale with the current and best fight. Prestige gems never fall below
    /// 1: 0.1 times a computed 5 gives 0.5, which becomes 1. Product counts drop their fraction, so
    /// 2.9 gives 2.
    /// </summary>
    private double AmountOf(FairyDefiniton.FairySingleReward reward)
    {
        var (fight, maxFight) = (Player.Progress.Fight, Player.Progress.MaxFight);
        return reward.RewardType switch
        {
            Gems => reward.Amount,
            Gold => Helper.Evaluator.GetValue(
                EvaluatedType.GoldFromFairy, new GoldFromFairyEvaluator.Parameter(fight, maxFight, reward.Amount)),
            PrestigeGems => Math.Max(1, reward.Amount * Helper.Rewards.ComputePrestigeGemsReward(fight, maxFight)),
            _ => (int)reward.Amount,
        };
    }

    private void WriteReward(string rewardType, double amount)
    {
        switch (rewardType)
        {
            case Gems:
                Wallet.Add(Resources.HCKey, amount);
                break;
            case Gold:
                Wallet.Gold += amount;
                break;
            case PrestigeGems:
                Wallet.PrestigeGem += amount;
                break;
            default:
                Blocks.Add(BlockKey.Inventory, Player.Inventory, Player.AddToInventory(rewardType, (int)amount));
                // Returns early because a product changes the inventory and not the wallet, so no
                // account block is due.
                return;
        }

        AddAccountBlock();
    }
}

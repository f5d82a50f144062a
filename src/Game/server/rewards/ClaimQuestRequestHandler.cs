/*
 * Settles a finished quest in a fixed order. Validate checks that it is held and complete; Perform
 * then announces the claim and chest, notifies the observers, removes the quest, updates the slots
 * and starts the next one.
 */
using Ruda.Data;
using Ruda.Server.Local;
using Ruda.User;

namespace Ruda.Server;

/// <summary>Opens the chest of a finished quest, spends a quest slot and picks the next quest.</summary>
public sealed class ClaimQuestRequestHandler(RequestContext context) : QuestHandler<ClaimQuestRequest>(context)
{
    protected override string? Validate(ClaimQuestRequest request)
    {
        if (RefuseUnlessHeld(request.QuestId) is { } refusal)
        {
            return refusal;
        }

        var quest = HeldQuest(request.QuestId);
        // With a total of 10, a counter of 9 is refused and 10 or more can be claimed.
        return quest.Counter < quest.Total ? $"Cannot claim quest: {quest.QuestId}, non zero counter {quest.Counter}" : null;
    }

    protected override LocalServerResponse Perform(ClaimQuestRequest request)
    {
        AddQuestsBlock(new QuestClaimed(request.QuestId));
        Blocks.Add(BlockKey.Chest, Quests, new WillGenerateChest(World.Quests[request.QuestId].ChestId));
        // Runs before the removal, so observers still find the claimed quest in the profile.
        Blocks.Notify();

        Quests.List.Remove(HeldQuest(request.QuestId));
        if (Helper.Quests.GetAvailableQuestCounter() > 0)
        {
            Quests.QuestSlotCounter--;
        }

        RefillSlots();
        AddQuestsBlock(QuestStart.Next(Helper, Player) ?? (ResponseDataChanges)new QuestsCooldownStarted());
        Analytics.TrackQuestClaimed(request.QuestId, CurrentStage);
        return Ok();
    }

    // The refill is not capped: after a long absence the counter may stand above the maximum.
    private void RefillSlots()
    {
        var now = TimeUtils.CreateTimeStamp();
        // Without a running timer this claim only starts one; slots come back at a later claim.
        if (Quests.CooldownTimer is not { } cooldownStart)
        {
            Quests.CooldownTimer = now;
            return;
        }

        var period = World.Settings.QuestCooldown;
        // Only whole periods count: 250 elapsed with a period of 100 gives 2 slots.
        var refilled = (int)MathF.Floor((float)TimeUtils.Elapsed(cooldownStart, now) / period);
        Quests.QuestSlotCounter += refilled;
        cooldownStart.Add(refilled * period);
        if (Quests.QuestSlotCounter >= World.Settings.MaxQuestsAvailable)
        {
            Quests.CooldownTimer = null;
        }
    }
}

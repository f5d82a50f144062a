/*
 * Moves each fairy between waiting and being out, and turns a click into a session request. Update
 * calls Wait or Fly, depending on which timer is running. A collected fairy goes through Collect;
 * if its reward is not yet on the account, the host offers it, and closing the offer or watching
 * the ad ends in Confirm.
 */
using Vt.Sl;

namespace Ruda.Battle;

/// <summary>Runs the fairies' timers, collects clicked fairies and sees ad-bound rewards through.</summary>
public sealed class FairySystem : EntitySystem
{
    private readonly List<FairyComponent> fairyComponents;

    // Kept, because the popup and the ad may answer after the battle has ended.
    private readonly ISessionActions actions = Context.SessionActions;
    private readonly IBattleHost host = Context.Host;

    public FairySystem() => fairyComponents = Track<FairyComponent>();

    public override void Update(float dt)
    {
        var progress = Context.Player.Progress;
        foreach (var fairy in fairyComponents)
        {
            // The fight threshold counts only before the first prestige. Until it is reached the
            // timers stand still.
            if (progress.Prestige == 0 && progress.Fight < fairy.FairyDefiniton.ActiveFromFight)
            {
                continue;
            }

            if (fairy.CooldownTimer > 0f)
            {
                Wait(fairy);
            }
            else if (fairy.ActiveTimer > 0f)
            {
                Fly(fairy);
            }
        }
    }

    private static void Wait(FairyComponent fairy)
    {
        // Clamping at zero makes the exact comparison below reliable.
        fairy.CooldownTimer = Math.Max(0f, fairy.CooldownTimer - UnscaledDelta);
        if (fairy.CooldownTimer == 0f)
        {
            Events.CallFairyActivated(fairy.Owner);
            fairy.ActiveTimer = fairy.FairyDefiniton.ActiveTime;
        }
    }

    private void Fly(FairyComponent fairy)
    {
        fairy.ActiveTimer = Math.Max(0f, fairy.ActiveTimer - UnscaledDelta);
        if (fairy.ActiveTimer == 0f)
        {
            fairy.CooldownTimer = fairy.FairyDefiniton.Cooldown;
        }
        else if (fairy.Collected)
        {
            // Runs before the request, so the click is used up and cannot send a second one next
            // tick. With a cooldown of 60 and 4 seconds of active time left, the new wait is 64.
            fairy.RestartTimers();
            Collect(fairy);
        }
    }

    private void Collect(FairyComponent fairy) => actions.CollectFairy(fairy.Owner.Id, response =>
    {
        if (response.Reward is { WrittenToAccount: false } reward)
        {
            host.OfferFairyReward(reward, onClose: () => Confirm(fairy, watched: false), onWatchAd: () => WatchAd(fairy));
        }
    });

    private void WatchAd(FairyComponent fairy)
    {
        if (!host.Ads.IsReady())
        {
            // With no ad ready, the reward is confirmed as unwatched.
            Confirm(fairy, watched: false);
            return;
        }

        host.Ads.ShowAd(
            result =>
            {
                Confirm(fairy, watched: result == AdsResult.Finished);
                host.Tracker.TrackAds("battle", result.ToString(), "fairy_video", BuildSettings.Current.AdsProvider, null, 0);
            },
            zone: "");
    }

    private void Confirm(FairyComponent fairy, bool watched)
    {
        actions.ConfirmFairy(fairy.Owner.Id, watched);
        // Starts the wait afresh, so time spent in the popup or ad does not count towards the next
        // fairy.
        fairy.RestartTimers();
    }
}

using Vt.Sl;

namespace Ruda;

/// <summary>The idler. Its stamp waits in the preferences, so an absence outlasts the process.</summary>
public sealed class Passive(IPrefs prefs) : IIdler
{
    private const int ResolvedStampsKept = 5;

    // Only the TimerSystem sets it, in every battle frame: without that, StartRuda keeps an old stamp and counts play as time away.
    private bool playedSinceStamp;

    public long TimeInLastSuspend { get; set; }

    public void NoteBattleFrame() => playedSinceStamp = true;

    /// <summary>
    /// Puts a stamp that waits from before the device clock's earlier version was replaced on the new clock, which starts from the
    /// wall clock: the earlier one ran <paramref name="earlierOffset"/> behind it, so the stamp's local offset drops by as much.
    /// </summary>
    public static void MoveToNewClock(IPrefs prefs, long earlierOffset)
    {
        if (earlierOffset != 0 && prefs.ReadObject<TimeUtils.TimeStamp>(PrefKeys.SuspendTimeStamp) is { LocalOffsetPresent: true } suspend)
        {
            suspend.LocalOffset -= earlierOffset;
            prefs.Save(PrefKeys.SuspendTimeStamp, suspend);
        }
    }

    public void StartRuda()
    {
        // Quitting from the menu, or closing a minimised window, continues the absence that is already running.
        if (playedSinceStamp || !prefs.HasKey(PrefKeys.SuspendTimeStamp))
        {
            prefs.Save(PrefKeys.SuspendTimeStamp, TimeUtils.CreateTimeStamp());
        }

        playedSinceStamp = false;
    }

    public void ReturnFromRuda(Action<ReturnFromRudaResponse?> onResponse)
    {
        var suppressed = prefs.HasKey(PrefKeys.SupressRudaResolve);
        prefs.DeleteKey(PrefKeys.SupressRudaResolve);
        if (suppressed || prefs.ReadObject<TimeUtils.TimeStamp>(PrefKeys.SuspendTimeStamp) is not { } suspend)
        {
            onResponse(null);
            return;
        }

        prefs.DeleteKey(PrefKeys.SuspendTimeStamp);
        var now = TimeUtils.CreateTimeStamp();

        // The clock may have been set back.
        TimeInLastSuspend = TimeUtils.Elapsed(suspend, now);

        var session = Root.Instance.Session;
        var (player, settings) = (session.Player, session.World.Settings);
        float away = TimeInLastSuspend;
        if (away > settings.OfflineFullHPRecoveryTime * 1000f)
        {
            session.Actions.RecoverUnitsHP(player.Team.Units.ConvertAll(unit => unit.Id));
        }

        var earnsWhileAway = player.Progress.Prestige > 0 || player.Progress.Fight >= settings.RudaMinimalFightIndex;
        if (away <= settings.MinRudaTime * 1000f || !earnsWhileAway)
        {
            onResponse(null);
            return;
        }

        var resolved = player.ServiceData.RudaData.RudaResolveTimeStamps;
        resolved.Add(new(suspend, now));
        resolved.RemoveRange(0, Math.Max(0, resolved.Count - ResolvedStampsKept));
        session.Actions.UpdateServiceData(player.ServiceData);
        session.Actions.ReturnFromRuda(suspend, TimeInLastSuspend, onResponse);
    }
}

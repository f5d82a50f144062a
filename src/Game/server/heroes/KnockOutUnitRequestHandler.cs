/*
 * Starts the wait that follows a hero's fall. The timer id is derived from the hero's id and
 * stored on the hero, while the timer itself goes into Player.Timers under that id. Validate lets
 * through only a hero at zero health or below who has no such timer, so a running wait is not
 * restarted.
 */
using Ruda.Data;
using Ruda.Server.Local;
using Ruda.User;

namespace Ruda.Server;

/// <summary>Starts the revive timer of a fallen hero.</summary>
public sealed class KnockOutUnitRequestHandler(RequestContext context) : RulesHandler<KnockedOutUnitRequest>(context)
{
    protected override string? Validate(KnockedOutUnitRequest request)
    {
        var id = request.UnitId;
        return Helper.GetPlayerUnit(id) switch
        {
            null => Refusals.NotInTeam(id),
            { HP: > 0 } => $"Cannot knock out unit which is alive {id}",
            _ when Player.Timers.ContainsKey(TimerIds.Revive(id)) => $"Revivme time for unit alerady exists {id}",
            _ => null,
        };
    }

    protected override LocalServerResponse Perform(KnockedOutUnitRequest request)
    {
        var timerId = TimerIds.Revive(request.UnitId);
        Helper.GetRequiredPlayerUnit(request.UnitId).ReviveTimerId = timerId;
        // The setting is multiplied by 1000 and the cast drops any fraction left, so 2.5 becomes
        // 2500.
        Player.Timers[timerId] = new Timer
        {
            Type = TimerType.UnitRevive,
            StartTimeStamp = TimeUtils.CreateTimeStamp(),
            Duration = (long)(World.Settings.FullHPRecoveryTime * 1000f),
            UseScaledTime = true,
            CountSuspendTime = true,
            Data = request.UnitId,
        };
        Blocks.Add(BlockKey.Team, Player.Team, new UnitKnockOut(request.UnitId));
        Blocks.Add(BlockKey.Timers, Player.Timers, new TimersChange(timerId));
        return Ok();
    }
}

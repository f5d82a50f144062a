using Ruda.User;

namespace Ruda;

/// <summary>The ids of the profile's timers. A potion's timer goes by the name of its <see cref="TimerType"/>.</summary>
public static class TimerIds
{
    public static string Revive(string unitId) => "ReviveTimer_" + unitId;
}

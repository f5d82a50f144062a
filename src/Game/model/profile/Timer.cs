using System.Text.Json.Serialization;

namespace Ruda.User;

/// <summary>A running potion or revival. Times are in milliseconds.</summary>
public sealed class Timer
{
    [JsonConverter(typeof(JsonStringEnumConverter))] public TimerType Type;
    public TimeUtils.TimeStamp StartTimeStamp = new();
    public long Duration;
    public bool UseAbsoluteTime;
    public bool UseScaledTime;
    public bool CountSuspendTime;
    public long ManualTimeCounter;
    public string? Data;
}

using System.Globalization;
using Vt;

namespace Ruda.Ui;

/// <summary>Writes a span as hours, minutes and seconds, or as minutes and seconds below an hour.</summary>
public sealed class TimeSpanFormatter : MonoGod
{
    public const string HoursFormatter = "{0:00}:{1:00}:{2:00}";
    public const string MinutesFormatter = "{0:00}:{1:00}";

    public required Text tmPro;

    public void Set(TimeSpan ts) => tmPro.Value = ts.TotalHours >= 1
        ? string.Format(CultureInfo.InvariantCulture, HoursFormatter, (int)ts.TotalHours, ts.Minutes, ts.Seconds)
        : string.Format(CultureInfo.InvariantCulture, MinutesFormatter, ts.Minutes, ts.Seconds);
}

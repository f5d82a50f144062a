namespace Vt.Ui;

/// <summary>A countdown text that leaves out the leading parts that are zero. Whole days are not shown.</summary>
public sealed class Timer : MonoGod
{
    public enum Style
    {
        HH_MM_SS,
    }

    public required Text text { get; init; }

    public Style style { get; init; }

    public void Set(float seconds)
    {
        if (style != Style.HH_MM_SS)
        {
            throw new NotSupportedException($"There is no timer style {style}.");
        }

        var span = TimeSpan.FromSeconds(seconds);
        text.Value = span switch
        {
            { Hours: > 0 } => $"{span.Hours:00}:{span.Minutes:00}:{span.Seconds:00}",
            { Minutes: > 0 } => $"{span.Minutes:00}:{span.Seconds:00}",
            { Seconds: > 0 } or { Milliseconds: > 0 } => $"{span.Seconds:00}",
            _ => "",
        };
    }

    public void SetActive(bool active) => SceneObject.SetActive(active);
}

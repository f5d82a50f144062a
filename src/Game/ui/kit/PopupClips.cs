namespace Ruda.Ui;

/// <summary>How popups come and go. One with a show of its own adds tracks and events to <see cref="Opening"/>.</summary>
public static class PopupClips
{
    /// <summary>The path of the panel below a popup's top.</summary>
    public const string Panel = "Panel";

    private const float OpenSeconds = 0.2f;
    private const float CloseSeconds = 0.13f;

    private static readonly Channel Opacity = Channel.Of<CanvasGroup>(group => group.Alpha, (group, alpha) => group.Alpha = alpha);

    public static AnimatorGraph Usual { get; } = Graph(Opening());

    /// <summary>The panel scales in as usual; the popup counts as open after <paramref name="length"/> seconds.</summary>
    public static Clip Opening(float length = OpenSeconds) => new Clip(length)
        .Scale(Panel, (0f, 0.75f), (OpenSeconds, 1f, Ease.OutBack))
        .Drive("", Opacity, (0f, 0f), (OpenSeconds * 0.6f, 1f, Ease.Out))
        .Event(length, PopupWindowAnimator.OpenFinished);

    /// <summary>Opening is the first state, so that a new popup is never drawn at full size before its trigger is taken.</summary>
    public static AnimatorGraph Graph(Clip opening) => new(
        new AnimatorState("Open", opening) { Trigger = PopupWindowAnimator.OpenTrigger },
        new AnimatorState("Close", Closing()) { Trigger = PopupWindowAnimator.CloseTrigger });

    private static Clip Closing() => new Clip(CloseSeconds)
        .Scale(Panel, (0f, 1f), (CloseSeconds, 0.85f, Ease.In))
        .Drive("", Opacity, (0f, 1f), (CloseSeconds, 0f, Ease.In))
        .Event(CloseSeconds, PopupWindowAnimator.CloseFinished);
}

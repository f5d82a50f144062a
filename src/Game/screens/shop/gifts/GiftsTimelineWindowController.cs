namespace Ruda.Ui;

/// <summary>The gifts tab.</summary>
public sealed class GiftsTimelineWindowController : EmbeddedWindowController<GiftsTimelineWindowView, EmptyWindowParam>;

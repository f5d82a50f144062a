namespace Ruda.Ui;

/// <summary>The trinkets tab.</summary>
public sealed class TrinketWindowController : EmbeddedWindowController<TrinketWindowView, EmptyWindowParam>;

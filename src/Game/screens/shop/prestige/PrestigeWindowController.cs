namespace Ruda.Ui;

/// <summary>The prestige tab.</summary>
public sealed class PrestigeWindowController : EmbeddedWindowController<PrestigeWindowView, EmptyWindowParam>;

namespace Ruda.Ui;

/// <summary>The team tab.</summary>
public sealed class UnitWindowController : EmbeddedWindowController<UnitWindowView, EmptyWindowParam>;

namespace Ruda.Ui;

/// <summary>The spells tab.</summary>
public sealed class SpellWindowController : EmbeddedWindowController<SpellWindowView, EmptyWindowParam>;

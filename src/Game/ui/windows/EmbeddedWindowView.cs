namespace Ruda.Ui;

/// <summary>The view of a tab.</summary>
public class EmbeddedWindowView : WindowView;

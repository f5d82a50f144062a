namespace Ruda.Ui;

/// <summary>What a window is opened with.</summary>
public abstract class WindowParam;

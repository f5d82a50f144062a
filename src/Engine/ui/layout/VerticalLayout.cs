namespace Lanternfall.Engine.Ui;

/// <summary>Children from the top down.</summary>
public sealed class VerticalLayout() : LineLayout(Axis.Y);

namespace Lanternfall.Engine.Ui;

/// <summary>Children from left to right.</summary>
public sealed class HorizontalLayout() : LineLayout(Axis.X);

namespace Lanternfall.Engine.Ui;

/// <summary>A switch for the pointer: while it is disabled, the pointer passes through everything at and below its object.</summary>
public sealed class Raycaster : Component;

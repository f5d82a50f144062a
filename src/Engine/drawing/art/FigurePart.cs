namespace Lanternfall.Engine;

/// <summary>One movable part of a figure. The sprite's pivot is its joint, at <paramref name="Position"/> from the feet.</summary>
public sealed record FigurePart(string Name, Sprite Sprite, Vector2 Position);

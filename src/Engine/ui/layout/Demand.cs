namespace Lanternfall.Engine.Ui;

/// <summary>What an object asks for along one axis.</summary>
/// <param name="Rigid">It has a size of its own, which a group does not stretch.</param>
internal readonly record struct Demand(float Min, float Preferred, float Flexible = 0f, bool Rigid = false);

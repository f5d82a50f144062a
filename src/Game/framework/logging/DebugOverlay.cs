namespace Vt;

/// <summary>Marks the object that carries a debug overlay.</summary>
public sealed class DebugOverlay : MonoGod;

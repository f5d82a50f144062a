using Vt;

namespace Ruda.Ui;

/// <summary>A marker for a canvas.</summary>
public sealed class CanvasPositionFixer : MonoGod;

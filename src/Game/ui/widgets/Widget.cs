using Vt;

namespace Ruda.Ui;

/// <summary>The base of the pieces that windows are filled with.</summary>
public abstract class Widget : MonoGod;

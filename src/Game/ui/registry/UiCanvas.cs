using Vt;

namespace Ruda.Ui;

/// <summary>Marks the scene's main canvas, under which popups and interface particles are placed.</summary>
public sealed class UiCanvas : MonoGod
{
    public required Canvas canvas { get; init; }
}

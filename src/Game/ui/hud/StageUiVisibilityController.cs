using Vt;

namespace Ruda.Ui;

/// <summary>Shows or hides a piece of the overlay through its canvas, so that its layout and routines go on.</summary>
public sealed class StageUiVisibilityController : MonoGod
{
    public required Canvas canvas;

    public void SetVisible(bool visible) => canvas.Enabled = visible;
}

namespace Lanternfall.Engine.Tests;

/// <summary>A stage with one canvas, and the pointer moved, pressed and released at points on it, a frame each.</summary>
public abstract class CanvasTest : StageTest
{
    protected CanvasTest() => canvas = Stage.Add(new SceneObject("Canvas").With(new Canvas())).Transform;

    protected Transform canvas { get; }

    protected void Move(float x, float y)
    {
        PointAt(x, y);
        Step();
    }

    protected void Press(float x, float y)
    {
        PointAt(x, y);
        Stage.Input.PressPointer();
        Step();
    }

    protected void Release()
    {
        Stage.Input.ReleasePointer();
        Step();
    }

    protected void Click(float x, float y)
    {
        Press(x, y);
        Release();
    }

    protected void PointAt(float x, float y) => Stage.Input.MovePointer(Stage.Camera.WorldToScreen(canvas.ToWorld(new Vector2(x, y))));
}

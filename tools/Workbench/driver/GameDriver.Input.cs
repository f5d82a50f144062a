namespace Lanternfall.Workbench;

// What a player can do. It all goes through the stage's input, as the window's events do. Points are in world units.
public sealed partial class GameDriver
{
    private const int DragFrames = 6;

    public void Click(string path) => Click(Find(path));

    /// <summary>Clicks, then lets <paramref name="seconds"/> go by for what opens to settle; for chaining one screen onto another.</summary>
    public GameDriver ClickAndWait(string path, double seconds)
    {
        Click(path);
        Run(seconds);
        return this;
    }

    public void Click(Component target) => Click(target.SceneObject);

    /// <summary>Fails when the target is hidden, or when something else would take the click.</summary>
    public void Click(SceneObject target) => ClickAt(ReachablePoint(target));

    public void ClickAt(Vector2 point)
    {
        PressAt(point);
        Release();
    }

    public void Hold(string path, double seconds)
    {
        Press(path);
        Run(seconds);
        Release();
    }

    public void Press(string path) => PressAt(ReachablePoint(Find(path)));

    public void PressAt(Vector2 point)
    {
        PointAt(point);
        Stage.Input.PressPointer();
        Step();
    }

    public void MoveTo(Vector2 point)
    {
        PointAt(point);
        Step();
    }

    public void Release()
    {
        Stage.Input.ReleasePointer();
        Step();
    }

    /// <summary>Drags by so many pixels of the design canvas, y up, and comes to rest before letting go.</summary>
    public void Drag(string path, Vector2 by)
    {
        var from = ReachablePoint(Find(path));
        Drag(from, from + (by / Camera.PixelsPerUnit));
    }

    public void Drag(Vector2 from, Vector2 to)
    {
        PressAt(from);
        for (var frame = 1; frame <= DragFrames; frame++)
        {
            MoveTo(Vector2.Lerp(from, to, (float)frame / DragFrames));
        }

        Step(DragFrames);
        Release();
    }

    /// <summary>Negative notches scroll down.</summary>
    public void Wheel(string path, float notches)
    {
        PointAt(Find(path).Transform.WorldRect.Center);
        Stage.Input.TurnWheel(notches);
        Step();
    }

    public void Escape() => PressKey(Key.Escape);

    public void PressKey(Key key)
    {
        Stage.Input.PressKey(key);
        Step();
        Stage.Input.ReleaseKey(key);
    }

    /// <summary>Types or pastes into the field that has the focus.</summary>
    public void Type(string text)
    {
        if (!Stage.Input.WantsText)
        {
            throw new DriverException("No field has the focus. Click one before typing.");
        }

        Stage.Input.Type(text);
        Step();
    }

    private void PointAt(Vector2 point) => Stage.Input.MovePointer(Stage.Camera.WorldToScreen(point));
}

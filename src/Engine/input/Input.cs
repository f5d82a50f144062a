namespace Lanternfall.Engine;

/// <summary>
/// The one pointer and the keyboard. The host feeds events whenever they come; a frame sees them as they stood when it began.
/// Positions are screen pixels (see <see cref="Camera"/>).
/// </summary>
public sealed class Input
{
    private readonly Queue<(Vector2 Position, bool Held)> pointerEvents = new();
    private readonly HashSet<Key> heldKeys = [];
    private List<Key> pressedKeys = [];
    private List<Key> comingKeys = [];
    private (Vector2 Position, bool Held) fed = (new Vector2(-1f, -1f), false);
    private string comingText = "";
    private float comingWheel;

    public static Input Current => Stage.Current.Input;

    public Vector2 PointerPosition { get; private set; } = new(-1f, -1f);

    public bool PointerHeld { get; private set; }

    /// <summary>The button went down in this frame.</summary>
    public bool PointerPressed { get; private set; }

    /// <summary>The button came up in this frame.</summary>
    public bool PointerReleased { get; private set; }

    /// <summary>Notches turned in this frame; positive is away from the user.</summary>
    public float Wheel { get; private set; }

    /// <summary>What was typed or pasted in this frame.</summary>
    public string TypedText { get; private set; } = "";

    /// <summary>The keys that went down in this frame, in order, repeats included.</summary>
    public IReadOnlyList<Key> PressedKeys => pressedKeys;

    /// <summary>Set while a field has the focus, so that the host turns text entry on.</summary>
    public bool WantsText { get; set; }

    public bool WasPressed(Key key) => pressedKeys.Contains(key);

    public bool IsHeld(Key key) => heldKeys.Contains(key);

    public void MovePointer(Vector2 screenPosition) => fed.Position = screenPosition;

    public void PressPointer() => FeedButton(held: true);

    public void ReleasePointer() => FeedButton(held: false);

    public void TurnWheel(float notches) => comingWheel += notches;

    public void PressKey(Key key)
    {
        comingKeys.Add(key);
        heldKeys.Add(key);
    }

    public void ReleaseKey(Key key) => heldKeys.Remove(key);

    public void Type(string text) => comingText += text;

    internal void BeginFrame()
    {
        // One change of the button a frame, so that a click faster than a frame is still a press and then a release.
        var wasHeld = PointerHeld;
        (PointerPosition, PointerHeld) = pointerEvents.TryDequeue(out var next) ? next : fed;
        PointerPressed = PointerHeld && !wasHeld;
        PointerReleased = !PointerHeld && wasHeld;

        (Wheel, comingWheel) = (comingWheel, 0f);
        (TypedText, comingText) = (comingText, "");
        (pressedKeys, comingKeys) = (comingKeys, pressedKeys);
        comingKeys.Clear();
    }

    private void FeedButton(bool held)
    {
        if (fed.Held != held)
        {
            fed.Held = held;
            pointerEvents.Enqueue(fed);
        }
    }
}

namespace Lanternfall.Engine;

/// <summary>
/// The one pointer and the keyboard. The host feeds events whenever they come; a frame sees them as they stood when it began,
/// in the order they came: the button changes once a frame, and what was typed before a change comes in a frame before it.
/// Positions are screen pixels (see <see cref="Camera"/>).
/// </summary>
public sealed class Input
{
    private readonly Queue<PointerChange> pointerChanges = new();
    private readonly HashSet<Key> heldKeys = [];
    private List<Key> pressedKeys = [];
    private List<int> textBeforeKeys = [];
    private (Vector2 Position, bool Held) fed = (new Vector2(-1f, -1f), false);

    // What was typed since the last change of the button that has been fed.
    private Typing coming = new();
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

    /// <summary>For each of <see cref="PressedKeys"/>, how much of <see cref="TypedText"/> came before it.</summary>
    public IReadOnlyList<int> TextBeforeKeys => textBeforeKeys;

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
        coming.Keys.Add(key);
        coming.TextBefore.Add(coming.Text.Length);
        heldKeys.Add(key);
    }

    public void ReleaseKey(Key key) => heldKeys.Remove(key);

    public void Type(string text) => coming.Text += text;

    internal void BeginFrame()
    {
        // One change of the button a frame, so that a click faster than a frame is still a press and then a release. What was
        // typed before a change gets a frame of its own before it: the press may move the focus to another field.
        var wasHeld = PointerHeld;
        if (pointerChanges.TryPeek(out var next) && !next.TypedBefore.IsEmpty)
        {
            Hand(next.TypedBefore);
        }
        else
        {
            (PointerPosition, PointerHeld) = pointerChanges.TryDequeue(out var change) ? (change.Position, change.Held) : fed;
            Hand(pointerChanges.TryPeek(out var following) ? following.TypedBefore : coming);
        }

        PointerPressed = PointerHeld && !wasHeld;
        PointerReleased = !PointerHeld && wasHeld;
        (Wheel, comingWheel) = (comingWheel, 0f);
    }

    /// <summary>Gives what was typed to this frame and empties it. The lists of keys take turns, so typing makes no garbage.</summary>
    private void Hand(Typing typed)
    {
        TypedText = typed.Text;
        (pressedKeys, typed.Keys) = (typed.Keys, pressedKeys);
        (textBeforeKeys, typed.TextBefore) = (typed.TextBefore, textBeforeKeys);
        typed.Keys.Clear();
        typed.TextBefore.Clear();
        typed.Text = "";
    }

    private void FeedButton(bool held)
    {
        if (fed.Held != held)
        {
            fed.Held = held;
            pointerChanges.Enqueue(new PointerChange(fed.Position, held, coming));
            coming = new();
        }
    }

    private sealed class Typing
    {
        public string Text = "";
        public List<Key> Keys = [];
        public List<int> TextBefore = [];

        public bool IsEmpty => Text.Length == 0 && Keys.Count == 0;
    }

    /// <param name="TypedBefore">What was typed after the change before this one, and before this one.</param>
    private sealed record PointerChange(Vector2 Position, bool Held, Typing TypedBefore);
}

using System.Globalization;

namespace Lanternfall.Engine.Ui;

/// <summary>One line of editable text. A press gives it the keyboard; Enter, or a press elsewhere, takes that away.</summary>
public sealed class InputField : Selectable
{
    private const double BlinkSeconds = 0.5;

    private int caretIndex;
    private double caretMovedAt;

    /// <summary>Raised on every change, by typing or by code.</summary>
    public event Action<string>? ValueChanged;

    /// <summary>Left-aligned, unwrapped and without rich text. It slides inside its parent, which should clip it.</summary>
    public required Text Label { get; init; }

    /// <summary>A child of the label, anchored at its left edge.</summary>
    public required Transform Caret { get; init; }

    /// <summary>Shown while the field is empty.</summary>
    public SceneObject? Placeholder { get; init; }

    public CharacterValidator? Validator { get; set; }

    /// <summary>The longest text that can be typed.</summary>
    public int CharacterLimit { get; set; } = 200;

    public string Value
    {
        get => Label.Value;
        set => Edit(value, value.Length);
    }

    /// <summary>Gives it the keyboard without a press, with the caret after the text.</summary>
    public void Focus()
    {
        PointerRouter.Current.Select(this);
        Edit(Value, Value.Length);
    }

    public override void OnSelect(PointerEvent pointer)
    {
        base.OnSelect(pointer);
        Input.Current.WantsText = IsSelected;
        var x = Label.Transform.ToLocal(pointer.Position).X - Label.Transform.Rect.X;
        Edit(Value, StringInfo.ParseCombiningCharacters(Value).Append(Value.Length).MinBy(index => MathF.Abs(WidthUpTo(index) - x)));
    }

    public override void OnDeselect(PointerEvent pointer)
    {
        base.OnDeselect(pointer);
        Input.Current.WantsText = false;
    }

    protected override void OnDisable()
    {
        if (IsSelected)
        {
            Input.Current.WantsText = false;
        }

        base.OnDisable();
    }

    protected override void Update()
    {
        if (IsSelected)
        {
            TakeStrokes(Input.Current);
        }

        Caret.SceneObject.SetActive(IsSelected && (Time.RealNow - caretMovedAt) % (2 * BlinkSeconds) < BlinkSeconds);
    }

    // A frame may hold several strokes, as when a hitch lets them pile up: each key acts where the text typed before it
    // ends, and none after an Enter that gave the keyboard away.
    private void TakeStrokes(Input input)
    {
        var typed = input.TypedText.AsSpan();
        var done = 0;
        for (var i = 0; i < input.PressedKeys.Count && IsSelected; i++)
        {
            var before = input.TextBeforeKeys[i];
            Type(typed[done..before]);
            done = before;
            Apply(input.PressedKeys[i]);
        }

        if (IsSelected)
        {
            Type(typed[done..]);
        }
    }

    private void Type(ReadOnlySpan<char> typed)
    {
        foreach (var rune in typed.EnumerateRunes())
        {
            if (Accept(rune) is { } accepted && Value.Length + accepted.Length <= CharacterLimit)
            {
                Edit(Value.Insert(caretIndex, accepted), caretIndex + accepted.Length);
            }
        }
    }

    /// <summary>A character beyond the first plane is two chars, which are taken together or not at all.</summary>
    private string? Accept(System.Text.Rune rune)
    {
        if (rune.IsBmp)
        {
            var accepted = Validator?.Validate(Value, caretIndex, (char)rune.Value) ?? (char)rune.Value;
            return char.IsControl(accepted) ? null : accepted.ToString();
        }

        var pair = rune.ToString();
        return Validator is null || (Validator.Validate(Value, caretIndex, pair[0]) == pair[0]
            && Validator.Validate(Value, caretIndex, pair[1]) == pair[1]) ? pair : null;
    }

    private void Apply(Key key)
    {
        // One visible character may be several chars.
        var previous = StringInfo.ParseCombiningCharacters(Value).LastOrDefault(index => index < caretIndex);
        var next = caretIndex + StringInfo.GetNextTextElementLength(Value, caretIndex);
        var (text, caret) = key switch
        {
            Key.Backspace => (Value.Remove(previous, caretIndex - previous), previous),
            Key.Delete => (Value.Remove(caretIndex, next - caretIndex), caretIndex),
            Key.Left => (Value, previous),
            Key.Right => (Value, next),
            Key.Home => (Value, 0),
            Key.End => (Value, Value.Length),
            _ => (Value, caretIndex),
        };
        Edit(text, caret);
        if (key == Key.Enter)
        {
            PointerRouter.Current.Select(null);
        }
    }

    private void Edit(string text, int caret)
    {
        var changed = text != Value;
        Label.Value = text;
        Placeholder?.SetActive(text.Length == 0);
        caretIndex = caret;
        caretMovedAt = Time.RealNow;
        ShowCaret();
        if (changed)
        {
            ValueChanged?.Invoke(text);
        }
    }

    private void ShowCaret()
    {
        var x = IsSelected ? WidthUpTo(caretIndex) : 0f;
        var label = Label.Transform;
        Caret.AnchoredPosition = Caret.AnchoredPosition with { X = x };
        var furthest = IsSelected ? MathF.Max(0f, label.Size.X - Caret.Size.X) : 0f;
        label.AnchoredPosition = label.AnchoredPosition with { X = MathF.Min(0f, Math.Clamp(label.AnchoredPosition.X, -x, furthest - x)) };
    }

    private float WidthUpTo(int index)
    {
        // Measured with a stop after it, because trailing blanks have no width.
        var text = Value;
        Label.Value = text[..index] + "|";
        var width = Label.Measure(float.PositiveInfinity).X;
        Label.Value = "|";
        width -= Label.Measure(float.PositiveInfinity).X;
        Label.Value = text;
        return width;
    }
}

namespace Lanternfall.Engine.Ui;

/// <summary>A value chosen by pressing or dragging along a horizontal track.</summary>
public sealed class Slider : Selectable, IDragHandler
{
    /// <summary>Raised on every change, by pointer or by code.</summary>
    public event Action<float>? ValueChanged;

    /// <summary>Its parent is the track; the slider moves its anchors along that.</summary>
    public required Transform Handle { get; init; }

    public float MinValue { get; init; }

    public float MaxValue { get; init; } = 1f;

    public float Value
    {
        get => Math.Clamp(field, MinValue, MaxValue);
        set
        {
            var before = Value;
            field = value;
            if (Value != before)
            {
                PlaceHandle();
                ValueChanged?.Invoke(Value);
            }
        }
    }

    /// <summary>The value's place in the range, from 0 to 1.</summary>
    public float Fraction => Mathf.InverseLerp(MinValue, MaxValue, Value);

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        Follow(pointer);
    }

    public void OnBeginDrag(PointerEvent pointer) => Follow(pointer);

    public void OnDrag(PointerEvent pointer) => Follow(pointer);

    public void OnEndDrag(PointerEvent pointer) => Follow(pointer);

    protected override void OnEnable() => PlaceHandle();

    private void PlaceHandle() => Handle.AnchorMin = Handle.AnchorMax = new Vector2(Fraction, 0.5f);

    private void Follow(PointerEvent pointer)
    {
        if (IsUsable && Handle.Parent?.WorldRect is { } track)
        {
            Value = Mathf.Lerp(MinValue, MaxValue, Mathf.InverseLerp(track.X, track.Max.X, pointer.Position.X));
        }
    }
}

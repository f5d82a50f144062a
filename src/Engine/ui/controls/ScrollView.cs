namespace Lanternfall.Engine.Ui;

/// <summary>
/// Moves content that is larger than its parent, the viewport, by drag, glide and wheel. The content hangs by its top edge from the
/// viewport's top (or by its left edge from the left), so its anchored position is how far it has been scrolled.
/// </summary>
public sealed class ScrollView : Component, IDragHandler, IWheelHandler, IPointerPressHandler
{
    private const float WheelStep = 150f;
    private const float WheelEasing = 18f;
    private const float GlideFriction = 4f;
    private const float RestingSpeed = 8f;
    private const float ShortestThumb = 0.12f;

    private float speed;
    private float wheelAhead;
    private float grabbedAt;
    private bool dragging;

    public required Transform Content { get; init; }

    public bool Horizontal { get; init; }

    /// <summary>Stretched over the part of its parent that matches the part in view, and hidden when everything fits.</summary>
    public Transform? Thumb { get; init; }

    public Transform Viewport => Content.Parent ?? Transform;

    /// <summary>1 at the top (or the left end), 0 at the other end. Content that fits is always at 1.</summary>
    public float NormalizedPosition
    {
        get => Range > 0f ? 1f - Mathf.Clamp01(Offset / Range) : 1f;
        set
        {
            Layout.Settle();
            StopMovement();
            Offset = (1f - value) * Range;
        }
    }

    private int Axis => Horizontal ? 0 : 1;

    private float Range => MathF.Max(0f, Content.Size[Axis] - Viewport.Size[Axis]);

    private float Offset
    {
        get => Along(Content.AnchoredPosition);
        set
        {
            var position = Content.AnchoredPosition;
            position[Axis] = Math.Clamp(value, 0f, Range) * (Horizontal ? -1f : 1f);
            Content.AnchoredPosition = position;
        }
    }

    /// <summary>Brings an item of the content as near to the middle of the viewport as the ends allow.</summary>
    public void CenterOn(Transform item)
    {
        Layout.Settle();
        StopMovement();
        var center = Vector2.Zero;
        for (var step = item; step is not null && step != Content; step = step.Parent)
        {
            center += step.LocalPosition;
        }

        Offset = -Along(center + item.Rect.Center) - (Viewport.Size[Axis] / 2f);
    }

    public void StopMovement() => speed = wheelAhead = 0f;

    public void OnPointerDown(PointerEvent pointer) => StopMovement();

    public void OnPointerUp(PointerEvent pointer) => dragging = false;

    public void OnBeginDrag(PointerEvent pointer)
    {
        StopMovement();
        dragging = true;
        grabbedAt = Along(Viewport.ToLocal(pointer.PressPosition)) - Offset;
    }

    public void OnDrag(PointerEvent pointer)
    {
        var before = Offset;
        var wanted = Along(Viewport.ToLocal(pointer.Position)) - grabbedAt;
        if (float.IsFinite(wanted) && Time.RealDelta > 0f)
        {
            Offset = wanted;
            speed = Mathf.Lerp(speed, (Offset - before) / Time.RealDelta, 0.5f);
        }
    }

    public void OnEndDrag(PointerEvent pointer) => dragging = false;

    public void OnWheel(float notches)
    {
        speed = 0f;
        wheelAhead = Math.Clamp(Offset + wheelAhead - (notches * WheelStep), 0f, Range) - Offset;
    }

    protected override void OnDisable()
    {
        StopMovement();
        dragging = false;
    }

    protected override void LateUpdate()
    {
        // Items may have come or gone in this frame, which moves the ends.
        if (Content.LayoutDirty)
        {
            Layout.Settle();
        }

        if (!dragging)
        {
            Glide(Time.RealDelta);
        }

        PlaceThumb();
    }

    private float Along(Vector2 vector) => Horizontal ? -vector.X : vector.Y;

    private void Glide(float delta)
    {
        var wheelMove = MathF.Abs(wheelAhead) < 1f ? wheelAhead : wheelAhead * (1f - MathF.Exp(-WheelEasing * delta));
        wheelAhead -= wheelMove;
        var wanted = Offset + wheelMove + (speed * delta);
        Offset = wanted;
        speed = Offset != wanted || MathF.Abs(speed) < RestingSpeed ? 0f : speed * MathF.Exp(-GlideFriction * delta);
    }

    private void PlaceThumb()
    {
        Thumb?.SceneObject.SetActive(Range > 1f);
        if (Thumb is { SceneObject.ActiveSelf: true })
        {
            var length = MathF.Max(ShortestThumb, Viewport.Size[Axis] / Content.Size[Axis]);
            var (min, max) = (Vector2.Zero, Vector2.One);
            min[Axis] = (1f - length) * (Horizontal ? 1f - NormalizedPosition : NormalizedPosition);
            max[Axis] = min[Axis] + length;
            (Thumb.AnchorMin, Thumb.AnchorMax) = (min, max);
        }
    }
}

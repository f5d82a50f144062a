namespace Lanternfall.Engine.Ui;

/// <summary>
/// Turns the frame's pointer input into events for the UI and presses for colliders. Whoever takes a press keeps it to its
/// end.
/// </summary>
public sealed class PointerRouter
{
    /// <summary>In world units. A shakier press than this is a drag, where something can be dragged.</summary>
    private const float DragThreshold = 24f / Camera.PixelsPerUnit;

    /// <summary>A hit test walks the whole scene, so under a pointer at rest it is made only once in so many frames.</summary>
    private const int RestingFrames = 6;

    private readonly Stage stage;
    private readonly List<Graphic> hits = [];
    private PointerEvent pointer;
    private IPointerHoverHandler? hovered;
    private IPointerPressHandler? pressed;
    private IPointerClickHandler? clickable;
    private IDragHandler? draggable;
    private ISelectHandler? selected;
    private bool dragging;

    internal PointerRouter(Stage stage) => this.stage = stage;

    public static PointerRouter Current => Stage.Current.Pointer;

    /// <summary>As it stood when the frame began, so a window that a click has just closed still counts.</summary>
    public bool IsOverUi { get; private set; }

    /// <summary>The nearest enabled handler of a kind at or above a graphic.</summary>
    public static T? HandlerOf<T>(Graphic? hit)
        where T : class => HandlerOf<T>(hit, keptBySwitchedOff: false);

    private static T? HandlerOf<T>(Graphic? hit, bool keptBySwitchedOff)
        where T : class
    {
        for (var transform = hit?.Transform; transform is not null; transform = transform.Parent)
        {
            var components = transform.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (keptBySwitchedOff && components[i] is Selectable { IsActiveAndEnabled: false })
                {
                    return null;
                }

                if (components[i].IsActiveAndEnabled && components[i] is T handler)
                {
                    return handler;
                }
            }
        }

        return null;
    }

    /// <summary>
    /// As <see cref="HandlerOf{T}"/>, but a control that is switched off keeps the press from whatever holds it: it is under
    /// the pointer, so nothing behind it may take the click.
    /// </summary>
    private static T? PressHandlerOf<T>(Graphic? hit)
        where T : class => HandlerOf<T>(hit, keptBySwitchedOff: true);

    /// <summary>The graphic that a press at this world point would land on.</summary>
    public Graphic? HitTest(Vector2 worldPoint)
    {
        if (!stage.Camera.WorldRect.Contains(worldPoint))
        {
            return null;
        }

        Layout.Settle();
        hits.Clear();
        DrawList.Raycast(worldPoint, hits);
        return hits.Find(static hit => TakesPointer(hit.Transform));
    }

    /// <summary>Moves the focus, or ends it for null.</summary>
    public void Select(ISelectHandler? handler)
    {
        if (handler != selected)
        {
            Send(selected, static (h, e) => h.OnDeselect(e));
            selected = handler;
        }

        Send(selected, static (h, e) => h.OnSelect(e));
    }

    internal void Route()
    {
        var input = stage.Input;
        var position = stage.Camera.ScreenToWorld(input.PointerPosition);
        var busy = position != pointer.Position || input.PointerHeld || input.PointerReleased || input.Wheel != 0f;
        if (!busy && Time.FrameCount % RestingFrames != 0)
        {
            return;
        }

        pointer = new PointerEvent(position, input.PointerPressed ? position : pointer.PressPosition);
        var hit = HitTest(position);
        IsOverUi = hit is not null;
        Hover(dragging ? null : HandlerOf<IPointerHoverHandler>(hit));
        if (input.PointerPressed)
        {
            Press(hit);
            PressCollider();
        }
        else if (input.PointerHeld || input.PointerReleased)
        {
            Drag();
        }

        if (input.PointerReleased)
        {
            Release(hit);
        }

        if (input.Wheel != 0f)
        {
            Send(HandlerOf<IWheelHandler>(hit), static (h, _) => h.OnWheel(Input.Current.Wheel));
        }
    }

    private static bool TakesPointer(Transform? transform) =>
        transform is null || (transform.SceneObject.GetComponent<Raycaster>() is not { Enabled: false } && TakesPointer(transform.Parent));

    private void Hover(IPointerHoverHandler? handler)
    {
        if (handler != hovered)
        {
            Send(hovered, static (h, e) => h.OnPointerExit(e));
            hovered = handler;
            Send(hovered, static (h, e) => h.OnPointerEnter(e));
        }
    }

    private void Press(Graphic? hit)
    {
        pressed = PressHandlerOf<IPointerPressHandler>(hit);
        clickable = PressHandlerOf<IPointerClickHandler>(hit);
        draggable = HandlerOf<IDragHandler>(hit);
        Select(PressHandlerOf<ISelectHandler>(hit));
        Send(pressed, static (h, e) => h.OnPointerDown(e));
    }

    private void Drag()
    {
        if (!dragging && draggable is not null && Vector2.Distance(pointer.Position, pointer.PressPosition) > DragThreshold)
        {
            dragging = true;
            clickable = null;
            if (!ReferenceEquals(pressed, draggable))
            {
                EndPress();
            }

            Send(draggable, static (h, e) => h.OnBeginDrag(e));
        }

        if (dragging)
        {
            Send(draggable, static (h, e) => h.OnDrag(e));
        }
    }

    private void Release(Graphic? hit)
    {
        EndPress();
        if (dragging)
        {
            Send(draggable, static (h, e) => h.OnEndDrag(e));
        }
        else if (clickable == PressHandlerOf<IPointerClickHandler>(hit))
        {
            Send(clickable, static (h, e) => h.OnPointerClick(e));
        }

        (clickable, draggable, dragging) = (null, null, false);
    }

    private void EndPress()
    {
        Send(pressed, static (h, e) => h.OnPointerUp(e));
        pressed = null;
    }

    /// <summary>Of overlapping colliders the smallest is pressed, so that a small thing in front of a large one can still be hit.</summary>
    private void PressCollider()
    {
        var target = stage.FindAll<BoxCollider2D>()
            .Where(box => box.Enabled && box.Contains(pointer.Position) && box.GetComponent<IColliderPressHandler>() is not null)
            .MinBy(box => box.WorldBounds.Width * box.WorldBounds.Height);
        foreach (var handler in target?.SceneObject.Components.OfType<IColliderPressHandler>().ToList() ?? [])
        {
            Send(handler, static (h, _) => h.OnColliderPressed());
        }
    }

    private void Send<T>(T? handler, Action<T, PointerEvent> send)
        where T : class
    {
        if (handler is Component { IsActiveAndEnabled: true })
        {
            try
            {
                send(handler, pointer);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }
}

namespace Lanternfall.Engine.Ui;

/// <summary>The pointer as a handler sees it, in world coordinates.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition);

// Each kind of event goes to the nearest enabled handler of that kind at or above the graphic under the pointer.

public interface IPointerHoverHandler
{
    void OnPointerEnter(PointerEvent pointer);

    void OnPointerExit(PointerEvent pointer);
}

public interface IPointerPressHandler
{
    void OnPointerDown(PointerEvent pointer);

    /// <summary>The press ended, wherever the pointer is, or another object's drag took it over.</summary>
    void OnPointerUp(PointerEvent pointer);
}

public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}

public interface IDragHandler
{
    void OnBeginDrag(PointerEvent pointer);

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer);
}

public interface IWheelHandler
{
    /// <summary>Positive is away from the user.</summary>
    void OnWheel(float notches);
}

/// <summary>Has the focus from a press on it until a press elsewhere.</summary>
public interface ISelectHandler
{
    void OnSelect(PointerEvent pointer);

    void OnDeselect(PointerEvent pointer);
}

/// <summary>Hears of presses on the <see cref="BoxCollider2D"/> of its own object, also of those that land on UI in front of it.</summary>
public interface IColliderPressHandler
{
    void OnColliderPressed();
}

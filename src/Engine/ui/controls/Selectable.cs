namespace Lanternfall.Engine.Ui;

/// <summary>
/// A control that knows whether it is hovered, pressed and focused. How it shows that is up to whoever hears
/// <see cref="StateChanged"/>.
/// </summary>
public abstract class Selectable : Component, IPointerHoverHandler, IPointerPressHandler, ISelectHandler
{
    public event Action? StateChanged;

    /// <summary>A control that is not interactable still catches presses, but does nothing with them.</summary>
    public bool Interactable { get; set => Change(ref field, value); } = true;

    /// <summary>The graphic through which it takes presses.</summary>
    public Graphic? TargetGraphic { get; set; }

    public bool IsHovered { get; private set => Change(ref field, value); }

    public bool IsPressed { get; private set => Change(ref field, value); }

    public bool IsSelected { get; private set => Change(ref field, value); }

    /// <summary>Active, enabled and interactable, and in no group that forbids it.</summary>
    public bool IsUsable => IsActiveAndEnabled && Interactable && GroupsAllow(Transform);

    public virtual void OnPointerEnter(PointerEvent pointer) => IsHovered = true;

    public virtual void OnPointerExit(PointerEvent pointer) => IsHovered = false;

    public virtual void OnPointerDown(PointerEvent pointer) => IsPressed = true;

    public virtual void OnPointerUp(PointerEvent pointer) => IsPressed = false;

    public virtual void OnSelect(PointerEvent pointer) => IsSelected = IsUsable;

    public virtual void OnDeselect(PointerEvent pointer) => IsSelected = false;

    protected override void Awake() => TargetGraphic ??= GetComponent<Graphic>();

    protected override void OnDisable() => IsHovered = IsPressed = IsSelected = false;

    private static bool GroupsAllow(Transform? transform) =>
        transform is null
        || (transform.SceneObject.GetComponent<CanvasGroup>() is not { Interactable: false } && GroupsAllow(transform.Parent));

    private void Change(ref bool flag, bool value)
    {
        if (flag != value)
        {
            flag = value;
            StateChanged?.Invoke();
        }
    }
}

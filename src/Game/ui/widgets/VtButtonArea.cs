/*
 * Hands its pointer and selection events to one VtButton and skips the base handling, so the
 * button's own checks and state decide what happens. The target is looked up on waking only;
 * without one the events are dropped.
 */
namespace Vt.Ui;

/// <summary>A larger area that takes the pointer for the button on or above its object. Holding it does not repeat.</summary>
public sealed class VtButtonArea : Button
{
    private VtButton? redirectToButton;

    public VtButton? Redirected => redirectToButton;

    public override void OnPointerClick(PointerEvent pointer) => redirectToButton?.HandlePointerClick(pointer);

    /// <summary>
    /// HandlePointerDown, unlike the button's own OnPointerDown, starts no RepeatClicks routine, so
    /// a hold ends in the one click of its release.
    /// </summary>
    public override void OnPointerDown(PointerEvent pointer) => redirectToButton?.HandlePointerDown(pointer);

    public override void OnPointerUp(PointerEvent pointer) => redirectToButton?.HandlePointerUp(pointer);

    public override void OnPointerEnter(PointerEvent pointer) => redirectToButton?.HandlePointerEnter(pointer);

    public override void OnPointerExit(PointerEvent pointer) => redirectToButton?.HandlePointerExit(pointer);

    public override void OnSelect(PointerEvent pointer) => redirectToButton?.HandleSelect(pointer);

    public override void OnDeselect(PointerEvent pointer) => redirectToButton?.HandleDeselect(pointer);

    protected override void Awake()
    {
        base.Awake();
        redirectToButton = GetComponentInParent<VtButton>();
    }
}

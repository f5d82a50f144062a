namespace Lanternfall.Engine.Ui;

/// <summary>A control that is clicked.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public event Action? Clicked;

    /// <summary>Runs the listeners whatever state the button is in.</summary>
    public void FireClicked() => Clicked?.Invoke();

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (IsUsable)
        {
            FireClicked();
        }
    }
}

namespace Lanternfall.Engine.Ui;

/// <summary>A control that a click switches on or off.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    /// <summary>Raised on every change, by click or by code.</summary>
    public event Action<bool>? ValueChanged;

    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
            {
                return;
            }

            field = value;
            if (value && IsAttached)
            {
                GetComponentInParent<ToggleGroup>()?.SwitchOffAllBut(this);
            }

            ValueChanged?.Invoke(value);
        }
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsUsable)
        {
            IsOn = !IsOn;
        }
    }
}

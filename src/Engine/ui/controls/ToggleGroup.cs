namespace Lanternfall.Engine.Ui;

/// <summary>At most one of the toggles below it is on.</summary>
public sealed class ToggleGroup : Component
{
    internal void SwitchOffAllBut(Toggle chosen)
    {
        foreach (var toggle in GetComponentsInChildren<Toggle>(includeInactive: true))
        {
            toggle.IsOn = toggle == chosen;
        }
    }
}

namespace Ruda.Ui;

/// <summary>Hears of tabs being opened and closed, as the popups that belong to a tab must.</summary>
public interface IButtonPanelListener
{
    void ButtonActivated(string name);

    void ButtonDeactivated(string name);
}

/*
 * Holds the boot screen's labels and reset button, and passes the button's clicks on as an event
 * of its own.
 */
using Vt;
using Vt.Ui;

namespace Ruda.Ui;

public sealed class BootUiView : MonoGod
{
    public required Text appVersionText;
    public required Text userId;
    public required VtButton resetButton;

    public event Action? ResetButtonClicked;

    public void SetAppVersion(string version) => appVersionText.Value = version;

    protected override void AwakeMe() => resetButton.Clicked += () => ResetButtonClicked?.Invoke();
}

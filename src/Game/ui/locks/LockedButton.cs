using Vt;
using Vt.Ui;

namespace Ruda.Ui;

/// <summary>Keeps the button beside it grey and inert until a condition holds, and usable from then on.</summary>
public abstract class LockedButton : MonoGod
{
    public required Data.LockedButton LockDef;

    private bool unlocked;

    private VtButton button => field ??= GetRequiredComponent<VtButton>();

    private LockableButton lockable => field ??= GetRequiredComponent<LockableButton>();

    public abstract void Refresh();

    public void SetButtonState(bool unlocked)
    {
        this.unlocked = unlocked;
        lockable.LockedRedirectButton.SceneObject.SetActive(!unlocked);
        EnforceState();
    }

    protected abstract void HandleLockedRedirectButtonClick();

    protected override void AwakeMe() => lockable.LockedRedirectButton.Clicked += HandleLockedRedirectButtonClick;

    // The lock has the last word, whatever the tutorial did to the button during the frame.
    protected override void LateUpdate() => EnforceState();

    private void EnforceState()
    {
        if (button.Interactable != unlocked || button.grayed == unlocked)
        {
            button.SetActive(unlocked);
        }
    }
}

using Vt;

namespace Ruda.Ui.Notification;

/// <summary>Restarts the pulses of several badges together, so that they beat in step.</summary>
public sealed class NotificationSyncController : MonoGod
{
    public readonly List<Animator> animators = [];

    private bool doSync;

    public void Syncronize() => doSync = true;

    protected override void LateUpdate()
    {
        if (!doSync)
        {
            return;
        }

        doSync = false;
        foreach (var animator in animators)
        {
            if (animator.SceneObject.ActiveSelf)
            {
                animator.Play("Play");
            }
        }
    }
}

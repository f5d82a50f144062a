using Vt;

namespace Ruda.Ui;

/// <summary>Passes the events of the animator beside it on to code.</summary>
public sealed class AnimationEventCallback : MonoGod, IAnimationEventReceiver
{
    public event Action<string>? EventAction;

    public void OnAnimEvent(string name) => EventAction?.Invoke(name);

    void IAnimationEventReceiver.HandleAnimationEvent(string name) => OnAnimEvent(name);
}

using Vt;

namespace Ruda.Ui.Components;

/// <summary>Passes its object's waking, start and destruction on to code.</summary>
public sealed class VtMonoEvent : MonoGod
{
    public event Action? AwakeAction;

    public event Action? StartAction;

    public event Action? DestroyAction;

    protected override void AwakeMe() => AwakeAction?.Invoke();

    protected override void StartMe() => StartAction?.Invoke();

    protected override void DestroyMe() => DestroyAction?.Invoke();
}

/// <summary>Passes the events of the animator beside it on to code.</summary>
public sealed class VtAnimationEvent : MonoGod, IAnimationEventReceiver
{
    public event Action<string>? OnEventAction;

    public void TriggerEvent(string param) => OnEventAction?.Invoke(param);

    void IAnimationEventReceiver.HandleAnimationEvent(string name) => TriggerEvent(name);
}

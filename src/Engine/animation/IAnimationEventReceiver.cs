namespace Lanternfall.Engine;

/// <summary>A component beside an <see cref="Animator"/> that hears the events of its clips.</summary>
public interface IAnimationEventReceiver
{
    void HandleAnimationEvent(string name);
}

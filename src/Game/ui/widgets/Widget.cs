using Vt;

namespace Ruda.Ui;

/// <summary>Centres its rectangle and makes it as many units large as the screen has pixels.</summary>
public sealed class FullScreenStretcher : MonoGod
{
    protected override void AwakeMe()
    {
        Transform.AnchorMin = Transform.AnchorMax = new Vector2(0.5f);
        Transform.SizeDelta = Camera.Main.ScreenSize;
    }
}

/// <summary>A marker for a canvas.</summary>
public sealed class CanvasPositionFixer : MonoGod;

/// <summary>The base of the pieces that windows are filled with.</summary>
public abstract class Widget : MonoGod;

/// <summary>Passes the events of the animator beside it on to code.</summary>
public sealed class AnimationEventCallback : MonoGod, IAnimationEventReceiver
{
    public event Action<string>? EventAction;

    public void OnAnimEvent(string name) => EventAction?.Invoke(name);

    void IAnimationEventReceiver.HandleAnimationEvent(string name) => OnAnimEvent(name);
}

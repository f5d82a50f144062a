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

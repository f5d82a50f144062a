using Vt;
using Vt.ResModule;

namespace Ruda.Vis;

/// <summary>The banner of a boss's arrival, its defeat, the time running out and the next stage.</summary>
public sealed class BossIntroduction : MonoGod, IPoolable
{
    public required Text bossName;
    public required Text label;
    public required SceneObject cameraShake1;
    public required SceneObject cameraShake2;

    public void SetTopText(string text) => label.Value = text;

    public void SetMainText(string text) => bossName.Value = text;

    public void PlayShake1()
    {
        if (label.Value.Length > 0)
        {
            cameraShake1.SetActive(true);
        }
    }

    public void PlayShake2() => cameraShake2.SetActive(true);

    public void OnReturnToPool()
    {
        cameraShake1.SetActive(false);
        cameraShake2.SetActive(false);
    }

    public void OnTakenFromPool()
    {
    }
}

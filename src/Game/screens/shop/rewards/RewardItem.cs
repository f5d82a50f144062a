using Ruda.Data;
using Vt;

namespace Ruda.Ui;

/// <summary>One line of a reward: an icon, how much, and what it is.</summary>
public abstract class RewardItem : MonoGod
{
    public Image? icon;
    public required Text counter;
    public Text? title;

    public void SetIcon(Sprite? sprite)
    {
        icon?.Sprite = sprite;
        icon?.Enabled = sprite is not null;
    }

    public void SetName(string text) => counter.Value = text;

    public void SetTitle(string text) => title?.Value = text;
}

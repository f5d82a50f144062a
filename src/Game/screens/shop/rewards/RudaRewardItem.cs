using Ruda.Data;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>A currency that came in while the player was away: a tile of its icon over its amount.</summary>
public sealed class RudaRewardItem : RewardItem
{
    public static Template<RudaRewardItem> Template { get; } = new("RudaRewardItem", Build);

    public void Init(Sprite? sprite, string count)
    {
        SetIcon(sprite);
        SetName(count);
    }

    private static SceneObject Build() =>
        Tile(out var image, out var amount).Named("RudaRewardItem").With(new RudaRewardItem { icon = image, counter = amount });
}

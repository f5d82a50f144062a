using Ruda.Data;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>A reward line that holds some other widget, such as a trinket, where the icon would be.</summary>
public sealed class GiftRewardItemComplex : RewardItem
{
    public required Transform container;

    public static Template<GiftRewardItemComplex> Template { get; } = new("GiftRewardItemComplex", Build);

    /// <summary>A tile of a chest's row, as <see cref="GiftRewardItem.TileTemplate"/>, that holds the widget where the icon would be.</summary>
    public static Template<GiftRewardItemComplex> TileTemplate { get; } = new("GiftRewardTileComplex", BuildTile);

    public void Init(SceneObject content, string name, string titleText)
    {
        SetName(name);
        SetTitle(titleText);
        content.Transform.SetParent(container, keepWorldPlacement: false);
        content.Transform.LocalScale = Vector2.One;
        content.Transform.LocalPosition = Vector2.Zero;
    }

    private static SceneObject Build() =>
        Column(Theme.SmallGap,
                Label(out var title, TextStyle.Heading with { Color = Theme.Gold }).Named("Title"),
                Rays(new SceneObject("Container").Size(260f).At(Anchor.Center).Out(out Transform container), 320f),
                Label(out var name, TextStyle.Title).Named("Name"))
            .With(new Canvas())
            .With(new GiftRewardItemComplex { counter = name, title = title, container = container });

    private static SceneObject BuildTile() =>
        GiftRewardItem.Tile("GiftRewardTileComplex", new SceneObject("Container").Size(124f).Out(out Transform container), out var amount)
            .With(new GiftRewardItemComplex { counter = amount, container = container });
}

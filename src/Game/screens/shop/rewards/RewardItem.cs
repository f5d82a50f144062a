using Ruda.Data;
using Vt;
using Vt.Sl;
using static Ruda.Ui.Kit;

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

/// <summary>A gift as it is shown: what it is over a glowing icon.</summary>
public sealed class GiftRewardItem : RewardItem
{
    /// <summary>Large, for the middle of a popup.</summary>
    public static Template<GiftRewardItem> Template { get; } = new("GiftRewardItem", () => Build(260f, 320f));

    /// <summary>For the foot of the gifts tab: icon, title and name in a row.</summary>
    public static Template<GiftRewardItem> LineTemplate { get; } = new("CurrentGiftItem", BuildLine);

    /// <summary>One of a row of a chest's rewards: a small card of the icon over the amount, with no title.</summary>
    public static Template<GiftRewardItem> TileTemplate { get; } = new("GiftRewardTile", () =>
        Tile("GiftRewardTile", Icon(out var image, 116f).Named("Icon"), out var amount).With(new GiftRewardItem { icon = image, counter = amount }));

    /// <summary>Narrower than the kit's tile: a chest's row sets its rewards 180 apart, centre to centre.</summary>
    internal static SceneObject Tile(string name, SceneObject picture, out Text amount) =>
        Column(2f, picture, Label(out amount, TextStyle.Number).Named("Amount"))
            .Named(name).On(Theme.CardBox).Padded(new Insets(10f, 12f)).Size(166f, 196f).With(new Canvas());

    /// <summary>An amount goes before the name, as in "1.50KX GOLD"; a hero or a feature is named alone.</summary>
    public static string GiftName(Gift gift, IText texts) => gift.Amount > 0
        ? NumberUtils.ConvertToSuffixNotation(gift.Amount) + "X " + texts.GetText(gift.Name)
        : texts.GetText(gift.Name);

    public void Init(Sprite? sprite, string name, string titleText)
    {
        SetName(name);
        SetIcon(sprite);
        SetTitle(titleText);
    }

    private static SceneObject Build(float iconSize, float raysSize) =>
        Column(Theme.SmallGap,
                Label(out var title, TextStyle.Heading with { Color = Theme.Gold }).Named("Title"),
                Rays(Icon(out var image, iconSize).Named("Icon").At(Anchor.Center), raysSize),
                Label(out var name, TextStyle.Title).Named("Name"))
            .With(new Canvas())
            .With(new GiftRewardItem { icon = image, counter = name, title = title });

    private static SceneObject BuildLine()
    {
        var words = Column(2f,
                Label(out var title, TextStyle.Caption).Named("Title").Align(Anchor.Left),
                Label(out var name, TextStyle.Name).Named("Name").Align(Anchor.Left))
            .Grow();
        var picture = Shape(Theme.WellBox).Named("Picture").Size(112f).WithChildren(Icon(out var image, 92f).Named("Icon").At(Anchor.Center));
        return Card(picture, words).Padded(new Insets(20f, 14f)).On(Theme.SelectedCardBox)
            .With(new GiftRewardItem { icon = image, counter = name, title = title });
    }
}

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

using Ruda.Data;
using Vt.Sl;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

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

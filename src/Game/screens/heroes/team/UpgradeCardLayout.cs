/*
 * Lays out an upgrade card and hands its changeable parts back through out parameters. Build
 * returns the bare scene object; the caller attaches its own component and keeps the parts there,
 * as UnitUpgradeItemBig does. Names, texts, picture and price are left for that component to fill.
 */
using Vt.Ui;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>The card both kinds of upgrade are shown on: a picture, its words, and a gold buy button.</summary>
public static class UpgradeCardLayout
{
    public const string BuyButtonName = "BuyButton";

    public static SceneObject Build(
        out VtButton buy, out Image portrait, out Text name, out Text description, out Text cost, out Text requirement)
    {
        // The 104 icon centred in the 128 box leaves 12 on each side.
        var picture = Shape(Theme.WellBox).Named("Portrait").Size(128f).WithChildren(Icon(out portrait, 104f).Named("Icon").At(Anchor.Center));
        var words = Column(4f,
                Label(out name, TextStyle.Name).Named("Name").Align(Anchor.Left),
                Label(out description, TextStyle.Note with { Color = Theme.Cream }).Named("Description").Align(Anchor.Left),
                Label(out requirement, TextStyle.Note with { Color = Theme.Rose }).Named("Requirement").Align(Anchor.Left))
            .Named("Words").Grow();
        var button = PriceButton(out buy, out cost, BuyButtonName, "STR_BUY", "Gold").Size(258f, 136f);
        return Card(picture, words, button).Spaced(16f).Padded(new Insets(20f, 18f)).MinHeight(0f);
    }
}

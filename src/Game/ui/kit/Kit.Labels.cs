using Ruda.Ui.Components;

namespace Ruda.Ui;

public static partial class Kit
{
    /// <summary>The text of a key. Like every label it shrinks, down to the smallest font, where it would not fit.</summary>
    public static SceneObject Label(string key, TextStyle style) => PlainLabel("", style).With(new VtText { textId = key });

    /// <summary>A label that code fills.</summary>
    public static SceneObject Label(out Text text, TextStyle style) => PlainLabel("", style).Out(out text);

    /// <summary>For what needs no translation, such as a sign or a number.</summary>
    public static SceneObject PlainLabel(string value, TextStyle style) => new SceneObject("Text").With(style.Make(value));

    /// <summary>An amount after its currency's icon. The parts are "Currency" and "Amount".</summary>
    public static SceneObject Price(out Text amount, string currency, TextStyle? style = null)
    {
        style ??= TextStyle.Number;
        var icon = Icon(currency, MathF.Round(style.Size * 1.2f)).Named("Currency");
        return Row(Theme.SmallGap, icon, Label(out amount, style).Named("Amount")).Named("Price");
    }

    /// <summary>A value after a small icon, such as damage or health.</summary>
    public static SceneObject Stat(out Text value, string icon, TextStyle? style = null) =>
        Row(Theme.SmallGap, Icon(icon, Theme.SmallIcon), Label(out value, style ?? TextStyle.Stat)).Named("Stat");

    /// <summary>A count on a rose disc, at the upper right corner of the piece it is added to.</summary>
    public static SceneObject Badge(out Text count) =>
        Row(Label(out count, TextStyle.Tag)).Named("Badge").On(Theme.Disc(Theme.Rose) with { OutlineWidth = 5f })
            .Padded(new Insets(14f, 0f)).MinWidth(50f).Height(50f).CenteredAt(Anchor.TopRight, -14f, -14f);

    /// <summary>A word on a small coloured plate: a rarity, "new", "best value".</summary>
    public static SceneObject Chip(SceneObject label, Color color) =>
        Row(label).Named("Chip").On(Theme.Disc(color) with { OutlineWidth = 5f }).Padded(new Insets(22f, 6f)).Hug();

    /// <summary>Says why a list or panel has nothing in it.</summary>
    public static SceneObject EmptyState(string key, string icon = "Lantern") =>
        Column(Theme.SmallGap, Icon(icon, 96f).Tint(Color.White.WithAlpha(0.6f)), Label(key, TextStyle.Note with { Size = 32f }))
            .Named("EmptyState").Padded(Theme.LargeGap);
}

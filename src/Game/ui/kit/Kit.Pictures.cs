namespace Ruda.Ui;

public static partial class Kit
{
    private static readonly AnimatorGraph Turning =
        AnimatorGraph.Playing(new Clip(24f, loop: true).Rotate("", (0f, 0f), (24f, -360f, Ease.Linear)));

    /// <summary>A picture by its art name, fitted into a square.</summary>
    public static SceneObject Icon(string sprite, float size = Theme.IconSize) => Icon(out _, size, sprite);

    /// <summary>An icon that code sets. Until then it shows <paramref name="sprite"/>.</summary>
    public static SceneObject Icon(out Image image, float size = Theme.IconSize, string sprite = "Blank") =>
        new SceneObject("Icon").With(out image, new Image { Sprite = Art.Sprite(sprite), PreserveAspect = true }).Size(size);

    /// <summary>A round picture in a ring: ink, or the given colour.</summary>
    public static SceneObject Portrait(out Image face, float size = 144f, Color? ring = null)
    {
        var frame = Shape(Theme.Disc(ring ?? Theme.Ink)).Named("Portrait").Size(size);
        return frame.WithChildren(Icon(out face).Named("Face").Fill(ring is null ? Theme.Outline : 2f * Theme.Outline));
    }

    /// <summary>A portrait with a small icon, such as the element, at its lower right.</summary>
    public static SceneObject Portrait(out Image face, out Image mark, float size = 144f) =>
        Portrait(out face, size).WithChildren(Icon(out mark, MathF.Round(size * 0.4f)).Named("Mark").At(Anchor.BottomRight, 6f, -4f));

    /// <summary>A reward's icon over its amount, on a small card.</summary>
    public static SceneObject Tile(out Image icon, out Text amount) =>
        Column(0f, Icon(out icon, Theme.LargeIcon), Label(out amount, TextStyle.Number).Named("Amount"))
            .Named("Tile").On(Theme.CardBox).Padded(new Insets(14f, 10f)).Size(204f, 216f);

    /// <summary>Slowly turning light behind a reward. The light reaches a little beyond <paramref name="size"/>.</summary>
    public static SceneObject Rays(SceneObject reward, float size = 420f) =>
        Stack(
            Icon("Fx_Glow", size * 1.2f).Named("Glow").Tint(Theme.Gold.WithAlpha(0.4f)).At(Anchor.Center),
            Icon("Fx_Rays", size * 1.3f).Named("Light").Tint(Theme.Gold.WithAlpha(0.55f)).At(Anchor.Center).Playing(Turning),
            reward).Named("Rays").Size(size);

    /// <summary>As wide as there is room for, unless given a width. Set the fill's <see cref="FilledGraphic.FillAmount"/>.</summary>
    public static SceneObject Bar(out Box fill, Color color, float height = 32f)
    {
        var style = Theme.Flat(color) with { Gloss = 0.35f };
        var filled = Shape(style).Named("Fill").Fill(Theme.Outline).Out(out fill);
        return Shape(Theme.TrackBox).Named("Bar").Height(height).Grow().WithChildren(filled);
    }

    /// <summary>A bar with its value written on it.</summary>
    public static SceneObject Bar(out Box fill, out Text value, Color color, float height = 54f) =>
        Bar(out fill, color, height).WithChildren(Label(out value, TextStyle.Tag with { Size = 30f }).Fill());

    /// <summary>Steps towards something, as in a hero's levels.</summary>
    public static SceneObject SegmentedBar(out SegmentBar bar, int segments, Color? color = null, float height = 18f)
    {
        bar = new SegmentBar { Lit = Theme.Flat(color ?? Theme.Teal) };
        return Row(8f, [.. Enumerable.Range(0, segments).Select(_ => Shape(SegmentBar.Unlit).Named("Segment").Grow().GrowHeight())])
            .Named("Segments").Height(height).Grow().With(bar);
    }
}

namespace Ruda.Ui;

public static partial class Kit
{
    private const float KnobSize = 60f;

    /// <summary>A switch after a label (or any piece). The whole line takes the click.</summary>
    public static SceneObject Toggle(out Toggle toggle, string name, SceneObject label)
    {
        var knob = Shape(Theme.Disc(Theme.Cream)).Named("Knob").Size(KnobSize).CenteredAt(Anchor.Center);
        var track = Shape(Theme.TrackBox).Named("Track").Size(128f, 72f).Out(out Box box);
        var tick = Icon("Check", 42f).Named("Tick").CenteredAt(Anchor.Left, 38f);
        var line = Row(label.Align(Anchor.Left).Grow(), track.WithChildren(tick, knob));
        return line.AsToggle(out toggle, name, new ToggleSkin { Track = box, Tick = tick, Knob = knob.Transform });
    }

    /// <summary>A round tick box before a label. Below a <see cref="ToggleGroup"/>, one of them is on at a time.</summary>
    public static SceneObject Choice(out Toggle toggle, string name, SceneObject label)
    {
        var tick = Icon("Check", 50f).Named("Tick").At(Anchor.Center);
        var disc = Shape(Theme.TrackBox).Named("Track").Size(68f).Out(out Box box).WithChildren(tick);
        return Row(disc, label.Align(Anchor.Left).Grow()).AsToggle(out toggle, name, new ToggleSkin { Track = box, Tick = tick });
    }

    public static SceneObject Slider(out Slider slider, string name, float min, float max, float value)
    {
        var knob = Shape(Theme.Disc(Theme.Cream)).Named("Knob").Size(KnobSize).CenteredAt(Anchor.Left);
        var bar = Bar(out var fill, Theme.Sky).Across(Anchor.Center, margin: KnobSize / 2f).WithChildren(knob);
        var control = slider = new Slider { Handle = knob.Transform, MinValue = min, MaxValue = max, Value = value };
        fill.FillAmount = control.Fraction;
        control.ValueChanged += _ => fill.FillAmount = control.Fraction;
        return new SceneObject(name, bar).Height(Theme.SmallestTarget).Grow().CatchingPresses().With(control);
    }

    /// <summary>One line to type in, as wide as there is room for. Its outline turns gold while it has the keyboard.</summary>
    public static SceneObject InputField(out InputField field, string name, string? placeholderKey = null, int characterLimit = 200)
    {
        var style = TextStyle.Body with { Wraps = false };
        var caret = Shape(Theme.Flat(Theme.Gold)).Named("Caret").Size(4f, 48f).At(Anchor.Left).Inactive();
        var label = Label(out var text, style).Align(Anchor.Left).Fill().WithChildren(caret);
        (text.RichText, text.MinFontSize) = (false, 0f);
        var placeholder = LabelOrBlank(placeholderKey, style with { Color = Theme.Grey }).Named("Placeholder").Align(Anchor.Left).Fill();
        var control = field = new InputField { Label = text, Caret = caret.Transform, Placeholder = placeholder };
        control.CharacterLimit = characterLimit;

        var resting = Theme.TrackBox with { Radius = Theme.WellBox.Radius };
        var focused = resting with { Outline = Theme.Gold };
        var window = new SceneObject("Window", label, placeholder).Fill(new Insets(28f, 0f)).With(new RectMask());
        var well = Shape(resting).Named(name).Out(out Box box).WithChildren(window);
        control.StateChanged += () => box.Style = control.IsSelected ? focused : resting;
        return well.Height(104f).Grow().CatchingPresses().With(control);
    }

    /// <summary>A scrolling column that code fills. It takes the spare height of a sheet; in a popup give it a height.</summary>
    public static SceneObject ScrollList(out ScrollView scroll, out Transform items, float gap = 14f) =>
        Scroll(out scroll, Column(out items, gap).Named("Content"));

    /// <summary>Scrolls any piece, which is as wide as the view and as tall as it needs to be; or the other way round.</summary>
    public static SceneObject Scroll(out ScrollView scroll, SceneObject content, bool horizontal = false)
    {
        var thumb = Shape(Theme.Flat(Theme.Mute.WithAlpha(0.5f))).Named("Thumb").Fill();
        var rail = new SceneObject("Rail", thumb);
        if (horizontal)
        {
            content.At(Anchor.Left).Anchored(Anchor.BottomLeft, Anchor.TopLeft).GetOrAdd<ContentSizeFitter>().FitHeight = false;
            rail.Height(8f).Across(Anchor.Bottom, -14f, Theme.SmallGap);
        }
        else
        {
            content.Across(Anchor.Top);
            rail.Anchored(Anchor.BottomRight, Anchor.TopRight).Transform.SetOffsets(new(7f, Theme.SmallGap), new(15f, -Theme.SmallGap));
        }

        scroll = new ScrollView { Content = content.Transform, Thumb = thumb.Transform, Horizontal = horizontal };
        var viewport = Layer("Viewport", content).With(new RectMask());
        return new SceneObject("ScrollView", viewport, rail).Grow().GrowHeight().CatchingPresses().With(scroll);
    }

    private static SceneObject AsToggle(this SceneObject line, out Toggle toggle, string name, ToggleSkin skin) =>
        line.Named(name).MinHeight(Theme.SmallestTarget).CatchingPresses().With(out toggle, new Toggle()).With(skin);
}

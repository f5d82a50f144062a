using Vt.Ui;

namespace Ruda.Ui;

/// <summary>The pieces that screens are written with. Each call builds a tree off stage; see docs/screens.md.</summary>
public static partial class Kit
{
    /// <summary>
    /// The canvas of a scene's screens. Popups go on it, and the back key and the tutorial's button switch work through it.
    /// </summary>
    public static SceneObject MainCanvas(string name, params SceneObject[] children)
    {
        var root = new SceneObject(name, children) { Tag = "canvas" };
        var canvas = root.Add<Canvas>();
        return root.With(new Raycaster()).With(new UiCanvas { canvas = canvas })
            .With(new BackKeyResolver()).With(new ButtonTouchDeactivator());
    }

    /// <summary>Covers its parent, and leaves its children where their anchors put them.</summary>
    public static SceneObject Layer(string name, params SceneObject[] children) => new SceneObject(name, children).Fill();

    /// <summary>From left to right, centred both ways.</summary>
    public static SceneObject Row(float gap, params SceneObject[] children) =>
        new SceneObject("Row", children).With(new HorizontalLayout { Spacing = gap });

    public static SceneObject Row(params SceneObject[] children) => Row(Theme.Gap, children);

    /// <summary>A row that code fills.</summary>
    public static SceneObject Row(out Transform container, float gap = Theme.Gap) => Row(gap).Out(out container);

    /// <summary>From the top down. Children without a width of their own are as wide as the column.</summary>
    public static SceneObject Column(float gap, params SceneObject[] children) =>
        new SceneObject("Column", children).With(new VerticalLayout { Spacing = gap, Stretch = true });

    public static SceneObject Column(params SceneObject[] children) => Column(Theme.Gap, children);

    /// <summary>A column that code fills.</summary>
    public static SceneObject Column(out Transform container, float gap = Theme.Gap) => Column(gap).Out(out container);

    /// <summary>Equal cells that share the width, each as tall as the tallest child.</summary>
    public static SceneObject Grid(int columns, float gap, params SceneObject[] children) =>
        new SceneObject("Grid", children).With(new GridLayout { Columns = columns, Spacing = gap, Alignment = Anchor.Top });

    /// <summary>A grid that code fills.</summary>
    public static SceneObject Grid(out Transform container, int columns, float gap = Theme.Gap) => Grid(columns, gap).Out(out container);

    /// <summary>One over the other, the last on top; as large as the largest.</summary>
    public static SceneObject Stack(params SceneObject[] children) => new SceneObject("Stack", children).With(new StackLayout());

    /// <summary>Takes up the spare room of a row or column.</summary>
    public static SceneObject Spacer() => new SceneObject("Spacer").Grow().GrowHeight();

    /// <summary>A fixed length of nothing.</summary>
    public static SceneObject Space(float length) => new SceneObject("Space").Size(length);

    /// <summary>A box with nothing in it. Give it a size, or let it fill.</summary>
    public static SceneObject Shape(BoxStyle style) => new SceneObject("Shape").On(style);

    /// <summary>A column on a panel. It catches presses, so keep it off the battle field.</summary>
    public static SceneObject Panel(params SceneObject[] children) =>
        Column(children).Named("Panel").On(Theme.PanelBox).Padded(Theme.LargeGap).CatchingPresses();

    /// <summary>A row on a card: the item of a list.</summary>
    public static SceneObject Card(params SceneObject[] children) =>
        Row(children).Named("Card").On(Theme.CardBox).Padded(new Insets(24f, 20f));

    /// <summary>A column in a hollow.</summary>
    public static SceneObject Well(params SceneObject[] children) =>
        Column(Theme.SmallGap, children).Named("Well").On(Theme.WellBox).Padded(Theme.Margin);

    /// <summary>A short row on a rounded plate, such as a counter over the field.</summary>
    public static SceneObject Pill(params SceneObject[] children) =>
        Row(Theme.SmallGap, children).Named("Pill").On(Theme.PillBox).Padded(new Insets(20f, 8f, 30f, 8f)).MinHeight(76f).Hug();

    /// <summary>A line between the sections of a column.</summary>
    public static SceneObject Divider() => Shape(Theme.Flat(Theme.Mute.WithAlpha(0.2f))).Named("Divider").Height(4f).Grow();
}

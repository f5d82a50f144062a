namespace Ruda.Ui;

// Each modifier changes the object it is called on and returns it, so they chain.
public static partial class Kit
{
    public static SceneObject Named(this SceneObject piece, string name)
    {
        piece.Name = name;
        return piece;
    }

    /// <summary>Hands the object out of the layout, for a view to keep.</summary>
    public static SceneObject Out(this SceneObject piece, out SceneObject self) => self = piece;

    public static SceneObject Out(this SceneObject piece, out Transform transform)
    {
        transform = piece.Transform;
        return piece;
    }

    /// <summary>Hands out the first such component on or below the object, or below its part of that name.</summary>
    public static SceneObject Out<T>(this SceneObject piece, out T component, string part = "")
        where T : Component
    {
        component = piece.Part(part).GetComponentInChildren<T>(includeInactive: true)
            ?? throw new ArgumentException($"{piece.Name}/{part} has no {typeof(T).Name}.", nameof(piece));
        return piece;
    }

    /// <summary>The first object of that name below the piece, at any depth.</summary>
    public static SceneObject Part(this SceneObject piece, string name) =>
        name == "" ? piece : piece.Transform.FindDeepChild(name)?.SceneObject
            ?? throw new ArgumentException($"{piece.Name} has no part named {name}.", nameof(name));

    public static SceneObject Size(this SceneObject piece, float width, float height) => piece.Width(width).Height(height);

    public static SceneObject Size(this SceneObject piece, float side) => piece.Size(side, side);

    public static SceneObject Width(this SceneObject piece, float width)
    {
        var element = piece.GetOrAdd<LayoutElement>();
        (element.MinWidth, element.PreferredWidth, element.FlexibleWidth) = (width, width, 0f);
        piece.GetComponent<ContentSizeFitter>()?.FitWidth = false;
        piece.Transform.SetSizeDeltaX(width);
        return piece;
    }

    public static SceneObject Height(this SceneObject piece, float height)
    {
        var element = piece.GetOrAdd<LayoutElement>();
        (element.MinHeight, element.PreferredHeight, element.FlexibleHeight) = (height, height, 0f);
        piece.GetComponent<ContentSizeFitter>()?.FitHeight = false;
        piece.Transform.SetSizeDeltaY(height);
        return piece;
    }

    public static SceneObject MinWidth(this SceneObject piece, float width)
    {
        piece.GetOrAdd<LayoutElement>().MinWidth = width;
        return piece;
    }

    public static SceneObject MinHeight(this SceneObject piece, float height)
    {
        piece.GetOrAdd<LayoutElement>().MinHeight = height;
        return piece;
    }

    /// <summary>Takes the spare width of its row, shared by weight; or the whole width of its column.</summary>
    public static SceneObject Grow(this SceneObject piece, float weight = 1f)
    {
        piece.GetOrAdd<LayoutElement>().FlexibleWidth = weight;
        return piece.MinWidth(0f);
    }

    /// <summary>Takes the spare height of its column, shared by weight; or the whole height of its row.</summary>
    public static SceneObject GrowHeight(this SceneObject piece, float weight = 1f)
    {
        piece.GetOrAdd<LayoutElement>().FlexibleHeight = weight;
        return piece;
    }

    /// <summary>No larger than its content, where a column or stack would stretch it.</summary>
    public static SceneObject Hug(this SceneObject piece)
    {
        var (element, fitter) = (piece.GetOrAdd<LayoutElement>(), piece.GetOrAdd<ContentSizeFitter>());
        (fitter.FitWidth, fitter.FitHeight) = (element.PreferredWidth is null, element.PreferredHeight is null);
        return piece;
    }

    /// <summary>Out of its parent's flow, with its own <see cref="Anchor"/> point on the parent's, then moved right and up.</summary>
    public static SceneObject At(this SceneObject piece, Vector2 anchor, float x = 0f, float y = 0f)
    {
        piece.CenteredAt(anchor, x, y).Transform.Pivot = anchor;
        return piece;
    }

    /// <summary>Out of its parent's flow, with its centre on the parent's <see cref="Anchor"/> point, then moved right and up.</summary>
    public static SceneObject CenteredAt(this SceneObject piece, Vector2 anchor, float x = 0f, float y = 0f)
    {
        piece.Anchored(anchor, anchor).Hug().Transform.AnchoredPosition = new Vector2(x, y);
        return piece;
    }

    /// <summary>Out of its parent's flow, and covering the parent but for the insets.</summary>
    public static SceneObject Fill(this SceneObject piece, Insets insets = default)
    {
        piece.Anchored(Vector2.Zero, Vector2.One).Transform.SetOffsets(new(insets.Left, insets.Bottom), new(-insets.Right, -insets.Top));
        if (piece.GetComponent<ContentSizeFitter>() is { } fitter)
        {
            fitter.FitWidth = fitter.FitHeight = false;
        }

        return piece;
    }

    /// <summary>Like <see cref="At"/> for the top, centre or bottom, but as wide as the parent less the margin on each side.</summary>
    public static SceneObject Across(this SceneObject piece, Vector2 anchor, float y = 0f, float margin = 0f)
    {
        piece.At(anchor with { X = 0.5f }, 0f, y).Anchored(anchor with { X = 0f }, anchor with { X = 1f });
        piece.GetOrAdd<ContentSizeFitter>().FitWidth = false;
        piece.Transform.SetSizeDeltaX(-2f * margin);
        return piece;
    }

    /// <summary>For a row, column, grid or stack, and what is made of one.</summary>
    public static SceneObject Padded(this SceneObject group, Insets padding)
    {
        group.GetRequiredComponent<LayoutGroup>().Padding = padding;
        return group;
    }

    public static SceneObject Spaced(this SceneObject group, float gap)
    {
        group.GetRequiredComponent<LayoutGroup>().Spacing = gap;
        return group;
    }

    /// <summary>
    /// Where the letters of a label or the children of a group lie. A group passes left and right on to its bare labels and
    /// rows.
    /// </summary>
    public static SceneObject Align(this SceneObject piece, Vector2 anchor)
    {
        piece.GetComponent<Text>()?.VerticalAlignment = (VerticalAlign)(2f - (2f * anchor.Y));
        piece.GetComponent<LayoutGroup>()?.Alignment = anchor;
        AlignSideways(piece, anchor.X);
        return piece;
    }

    /// <summary>Gives the object a box as its ground.</summary>
    public static SceneObject On(this SceneObject piece, BoxStyle style)
    {
        piece.GetOrAdd<Box>().Style = style;
        return piece;
    }

    /// <summary>The colour of a label's letters, or the tint of a picture.</summary>
    public static SceneObject Tint(this SceneObject piece, Color color)
    {
        piece.GetRequiredComponent<Graphic>().Color = color;
        return piece;
    }

    /// <summary>Degrees, counter-clockwise.</summary>
    public static SceneObject Rotated(this SceneObject piece, float degrees)
    {
        piece.Transform.LocalRotation = degrees;
        return piece;
    }

    /// <summary>Presses on it do not reach what lies behind.</summary>
    public static SceneObject CatchingPresses(this SceneObject piece)
    {
        (piece.GetComponent<Graphic>() ?? piece.Add(new Box { Style = Theme.Unseen })).RaycastTarget = true;
        return piece;
    }

    /// <summary>
    /// Plays a clip from activation on, whatever the game's speed. Move only what is out of the flow: layout places the rest.
    /// </summary>
    public static SceneObject Playing(this SceneObject piece, AnimatorGraph clips) =>
        piece.With(new Animator(clips) { UsesRealTime = true });

    private static SceneObject Anchored(this SceneObject piece, Vector2 min, Vector2 max)
    {
        piece.GetOrAdd<LayoutElement>().IgnoreLayout = true;
        (piece.Transform.AnchorMin, piece.Transform.AnchorMax) = (min, max);
        return piece;
    }

    private static void AlignSideways(SceneObject piece, float x)
    {
        piece.GetComponent<Text>()?.Alignment = (TextAlign)(2f * x);
        if (piece.GetComponent<LayoutGroup>() is not { } group)
        {
            return;
        }

        group.Alignment = group.Alignment with { X = x };
        foreach (var child in piece.Transform.Children.Select(child => child.SceneObject))
        {
            var centered = child.GetComponent<Text>() is { Alignment: TextAlign.Center }
                || child.GetComponent<LayoutGroup>() is { Alignment.X: 0.5f };
            if (centered && child.GetComponent<Box>() is null && child.GetComponent<LayoutElement>() is not { IgnoreLayout: true })
            {
                AlignSideways(child, x);
            }
        }
    }
}

namespace Lanternfall.Engine.Ui;

/// <summary>
/// Sizes and places whatever changed since the last pass. Widths are settled before heights, because wrapped text is as tall as its
/// width makes it. What an object asks for never depends on the size it has now, so one pass is enough.
/// </summary>
public static class Layout
{
    /// <summary>The stage does this before it draws; call it to read sizes earlier in a frame.</summary>
    public static void Settle()
    {
        var roots = Stage.Current.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            if (roots[i].ActiveSelf)
            {
                Forget(roots[i].Transform);
                Fit(roots[i].Transform);
                Arrange(roots[i].Transform);
            }
        }
    }

    internal static bool TakesPart(Transform child) =>
        child.SceneObject.ActiveSelf && Enabled<LayoutElement>(child) is not { IgnoreLayout: true };

    internal static Demand WidthOf(Transform transform)
    {
        if (transform.Layout.Width is { } known)
        {
            return known;
        }

        var element = Enabled<LayoutElement>(transform);
        var content = element?.PreferredWidth is { } own
            ? new Demand(0f, own, Rigid: true)
            : Enabled<LayoutGroup>(transform)?.MeasureWidth() ?? new Demand(0f, MeasureGraphic(transform, float.PositiveInfinity).X);
        var demand = Combine(content, element?.MinWidth, element?.FlexibleWidth, Enabled<ContentSizeFitter>(transform)?.FitWidth);
        transform.Layout.Width = demand;
        return demand;
    }

    internal static Demand HeightOf(Transform transform, float width)
    {
        if (transform.Layout.Height is { } known && transform.Layout.HeightMeasuredAt == width)
        {
            return known;
        }

        var element = Enabled<LayoutElement>(transform);
        var content = element?.PreferredHeight is { } own
            ? new Demand(0f, own, Rigid: true)
            : Enabled<LayoutGroup>(transform)?.MeasureHeight(width) ?? new Demand(0f, MeasureGraphic(transform, width).Y);
        var demand = Combine(content, element?.MinHeight, element?.FlexibleHeight, Enabled<ContentSizeFitter>(transform)?.FitHeight);
        transform.Layout.Height = demand;
        transform.Layout.HeightMeasuredAt = width;
        return demand;
    }

    private static Demand Combine(Demand content, float? min, float? flexible, bool? fitted)
    {
        var least = MathF.Max(content.Min, min ?? 0f);
        return new Demand(least, MathF.Max(least, content.Preferred), flexible ?? 0f, content.Rigid || fitted == true);
    }

    private static Vector2 MeasureGraphic(Transform transform, float width) =>
        transform.SceneObject.GetComponent<Graphic>()?.Measure(width) ?? Vector2.Zero;

    private static T? Enabled<T>(Transform transform)
        where T : Component => transform.SceneObject.GetComponent<T>() is { Enabled: true } component ? component : null;

    private static void Forget(Transform transform)
    {
        if (transform.LayoutDirty && transform.SceneObject.ActiveSelf)
        {
            transform.Layout.Width = null;
            transform.Layout.Height = null;
            for (var i = 0; i < transform.ChildCount; i++)
            {
                Forget(transform.GetChild(i));
            }
        }
    }

    private static void Fit(Transform transform)
    {
        if (Enabled<ContentSizeFitter>(transform) is { } fitter)
        {
            var width = fitter.FitWidth ? WidthOf(transform).Preferred : transform.Size.X;
            transform.Size = new Vector2(width, fitter.FitHeight ? HeightOf(transform, width).Preferred : transform.Size.Y);
        }
    }

    private static void Arrange(Transform transform)
    {
        // Stretched anchors resize an object without marking it, so its size is compared too.
        if (!transform.LayoutDirty && transform.Size == transform.Layout.ArrangedSize)
        {
            return;
        }

        var group = Enabled<LayoutGroup>(transform);
        group?.Arrange();
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i);
            if (child.SceneObject.ActiveSelf)
            {
                if (group is null || !TakesPart(child))
                {
                    Fit(child);
                }

                Arrange(child);
            }
        }

        // Last, because sizing the children has marked this transform again.
        transform.Layout.ArrangedSize = transform.Size;
        transform.LayoutDirty = false;
    }
}

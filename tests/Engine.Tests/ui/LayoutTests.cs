/*
 * Checks the sizes and positions that rows, columns and grids give their children, and when a
 * layout runs again. Show puts a tree on a canvas at a given width and steps once, after which the
 * results can be read; later changes need another Step. Fitted adds a fitter that sets the group's
 * height from its content. Children are placed downwards from the top edge, so their vertical
 * offsets are zero or negative.
 */
namespace Lanternfall.Engine.Tests;

public sealed class LayoutTests : StageTest
{
    /// <summary>
    /// Of the 550 wide, two paddings of 15 and two gaps of 10 leave 500. In the first row 400
    /// remain after the preferred 100 and are split 1 to 3. In the second the minimum of 400 leaves
    /// 100 for two equal shares. In the third the wishes add up to 700, so the second item shrinks
    /// to 200, the first stays at its minimum and the flexible one gets nothing.
    /// </summary>
    public static TheoryData<LayoutElement[], float[]> Rows => new()
    {
        { [new() { PreferredWidth = 100 }, new() { FlexibleWidth = 1 }, new() { FlexibleWidth = 3 }], [100, 100, 300] },
        { [new() { FlexibleWidth = 1, MinWidth = 400 }, new() { FlexibleWidth = 1 }, new() { FlexibleWidth = 1 }], [400, 50, 50] },
        { [new() { PreferredWidth = 300, MinWidth = 300 }, new() { PreferredWidth = 400 }, new() { FlexibleWidth = 1 }], [300, 200, 0] },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_row_shares_its_width(LayoutElement[] elements, float[] widths)
    {
        var row = new SceneObject("Row", [.. elements.Select(element => new SceneObject("Item").With(element))]);
        Show(row.With(new HorizontalLayout { Spacing = 10, Padding = 15 }), 550);

        Assert.Equal(widths, row.Transform.Children.Select(child => child.Size.X));
        Assert.Equal(15 + widths[0] + 10, row.Transform.GetChild(1).OffsetMin.X);
    }

    [Fact]
    public void A_fitted_column_follows_order_activity_and_minimum_height_within_the_frame()
    {
        var (a, b, c) = (Item(50), Item(70), Item(30));
        var floating = new SceneObject("Floating").With(new LayoutElement { IgnoreLayout = true, MinHeight = 500 });
        var column = Show(Fitted(new VerticalLayout { Spacing = 10, Stretch = true }, a, floating, b, c), 200);
        // Each top edge is the one before, less that item's height and the gap of 10: -50 - 10 =
        // -60, then -60 - 70 - 10 = -140. The floating child takes up neither space nor a gap.
        Assert.Equal([0, -60, -140], new[] { a, b, c }.Select(item => item.Transform.OffsetMax.Y));
        Assert.Equal(new Vector2(200, 50), a.Transform.Size);
        Assert.Equal(170, column.Size.Y);

        b.SetActive(false);
        c.Transform.SetAsFirstSibling();
        // The minimum of 100 overrides the preferred 30. With c first and b inactive, a starts at
        // -(100 + 10) and the column is 100 + 10 + 50 = 160 tall.
        c.GetOrAdd<LayoutElement>().MinHeight = 100;
        Step();

        Assert.Equal(-110, a.Transform.OffsetMax.Y);
        Assert.Equal(160, column.Size.Y);
        Assert.Equal(Vector2.Zero, floating.Transform.Size);
    }

    [Fact]
    public void Wrapped_text_deep_in_a_tree_makes_it_taller_in_one_pass()
    {
        var text = new Text { Value = "Short", Wrap = true };
        var label = new SceneObject("Label").With(text).With(new LayoutElement { FlexibleWidth = 1 });
        var row = new SceneObject("Row", new SceneObject("Icon").With(new LayoutElement { MinWidth = 100 }), label)
            .With(new HorizontalLayout());
        var column = Show(Fitted(new VerticalLayout { Stretch = true }, row), 400);
        var oneLine = column.Size.Y;

        text.Value = "A sentence that is far too long for a single line of this label";
        Step();

        // Makes sure that the text really wraps, so that the next check does not pass on a single
        // line.
        Assert.True(column.Size.Y > 2 * oneLine);
        // The icon takes 100 of the 400, which leaves the label 300. The text's height depends on
        // that width and the column's on the text's, yet one step must settle both.
        Assert.Equal(text.Measure(300).Y, column.Size.Y);
    }

    [Fact]
    public void Only_what_changed_is_laid_out_again_and_stretching_counts_as_a_change()
    {
        var item = Item(50);
        var column = new SceneObject("Column", item).With(new VerticalLayout { Stretch = true });
        (column.Transform.AnchorMin, column.Transform.AnchorMax) = (Vector2.Zero, Vector2.One);
        var parent = Show(new SceneObject("Parent", column), 200);

        // A new layout of the column would overwrite this position, so it serves as a marker.
        // Adding a child to the parent must leave it alone.
        item.Transform.AnchoredPosition = new Vector2(7, 7);
        Item(1).Transform.SetParent(parent);
        Step();
        Assert.Equal(new Vector2(7, 7), item.Transform.AnchoredPosition);

        // The column is anchored to all sides of its parent, so it widens without being touched
        // itself, and its item must follow.
        parent.Size = new Vector2(300, 100);
        Step();
        Assert.Equal(300, item.Transform.Size.X);
    }

    [Fact]
    public void A_grid_fills_row_by_row_with_cells_as_tall_as_the_tallest_child()
    {
        var last = Item(10);
        var grid = Show(Fitted(new GridLayout { Columns = 2, Spacing = 20 }, Item(40), Item(60), last), 220);

        Assert.Equal(140, grid.Size.Y);
        // Cells are (220 - 20) / 2 = 100 wide and 60 tall, like the tallest child. The third child
        // opens the second row at -(60 + 20) = -80 and fills its cell down to -140, although it
        // prefers a height of 10.
        Assert.Equal((new Vector2(0, -140), new Vector2(100, -80)), (last.Transform.OffsetMin, last.Transform.OffsetMax));
    }

    private static SceneObject Item(float height) => new SceneObject("Item").With(new LayoutElement { PreferredHeight = height });

    private static SceneObject Fitted(LayoutGroup group, params SceneObject[] children) =>
        new SceneObject("Group", children).With(group).With(new ContentSizeFitter { FitHeight = true });

    private Transform Show(SceneObject tree, float width)
    {
        // The height of 100 is only a start for fitted groups, whose fitter replaces it during the
        // step.
        tree.Transform.Size = new Vector2(width, 100);
        Stage.Add(new SceneObject("Canvas", tree).With(new Canvas()));
        Step();
        return tree.Transform;
    }
}

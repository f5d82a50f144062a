/*
 * Checks the order in which DrawList.Collect gives the graphics, from the bottom up, and which of
 * them DrawList.Raycast hits, from the top down. Both tests build a small scene and need no frame
 * drawn.
 */
namespace Lanternfall.Engine.Tests;

public class DrawListTests : DrawingFixture
{
    [Fact]
    public void Layers_come_before_orders_and_groups_and_canvases_sort_as_one()
    {
        var lifted = Put(Ui, new Image());
        var panel = Put(Ui, new Image());
        var spell = Put(null, new SpriteRenderer { SortingLayer = SortingLayer.Spells, SortingOrder = -9 });
        var near = Put(null, new SortingGroup { SortingOrder = 2 }).SceneObject;
        var far = Put(null, new SortingGroup { SortingOrder = 1 }).SceneObject;
        // An order inside a group counts only there: 500 puts the bar above the body, yet both
        // stay under near, as their group has order 1 against its 2.
        var farBar = Put(Put(far, new SortingGroup { SortingOrder = 500 }).SceneObject, new SpriteRenderer());
        var farBody = Put(far, new SpriteRenderer { SortingOrder = 100 });
        var nearBody = Put(near, new SpriteRenderer());
        Assert.Equal<Graphic>([farBody, farBar, nearBody, spell, lifted, panel], DrawList.Collect());

        lifted.SceneObject.Add(new Canvas { OverrideSorting = true, SortingLayer = SortingLayer.Tutorial });
        Assert.Equal<Graphic>([farBody, farBar, nearBody, spell, panel, lifted], DrawList.Collect());
    }

    [Fact]
    public void Picking_goes_topmost_first_and_honours_masks_groups_and_disabled_canvases()
    {
        var back = Put(Ui, new Image { RaycastTarget = true, Alpha = 0 }, 800);
        var group = Put(Ui, new CanvasGroup());
        var masked = Put(Put(group.SceneObject, new RectMask(), 100).SceneObject, new Image { RaycastTarget = true }, 800);
        Put(Ui, new Image(), 800);
        // World x 1 is 160 canvas pixels from the centre: beyond the mask, which ends at 50, but
        // still on the back image, which ends at 400. The image on top is no raycast target.
        Assert.Equal([masked, back], Hits(0));
        Assert.Equal([back], Hits(1));

        // A canvas that sorts by itself takes the image out of its parent's mask, but not out of
        // the group, as the next check shows.
        masked.SceneObject.Add(new Canvas { OverrideSorting = true, SortingOrder = 1 });
        Assert.Equal([masked, back], Hits(1));

        group.BlocksRaycasts = false;
        Assert.Equal([back], Hits(0));

        Ui.GetOrAdd<Canvas>().Enabled = false;
        Assert.Empty(Hits(0));
    }

    private static List<Graphic> Hits(float worldX)
    {
        var hits = new List<Graphic>();
        DrawList.Raycast(new Vector2(worldX, 0), hits);
        return hits;
    }
}

/*
 * Gives other code fixed points on a view, looked up by name below the "Poi" child. Create reuses
 * a component already in the view or adds one, binds it, and then fills in missing points from the
 * box collider. Points that exist are left alone, so a second Create on the same view makes no
 * duplicates.
 */
using Ruda.Ui;

namespace Ruda.Vis;

/// <summary>Finds the named points of a view, and makes "center" and "bottom" from its box when the template lacks them.</summary>
public sealed class PoiComponent : VisComponent
{
    public string PoiLocationInsideVisual = "Poi";

    public static PoiComponent Create(string id, Visual visual)
    {
        var poi = visual.GetComponentInChildren<PoiComponent>(includeInactive: true) ?? visual.SceneObject.Add(new PoiComponent());
        poi.Visual = visual;
        poi.Id = id;
        poi.CustomCreateInit(visual);
        poi.AddPointsFromBox();
        return poi;
    }

    public Transform? GetPoi(string name, bool mustExists)
    {
        var found = Visual.Transform.Find(PoiLocationInsideVisual + "/" + name);
        if (found is null && mustExists)
        {
            Log.Error("No transform named " + name + " found in visual " + Visual.Id);
        }

        return found;
    }

    private void AddPointsFromBox()
    {
        // Without a box there is nothing to measure, and without the "Poi" child nowhere to put
        // the points, so none are made.
        if (Visual.GetComponent<BoxCollider2D>() is not { } box || Visual.Transform.Find(PoiLocationInsideVisual) is not { } holder)
        {
            return;
        }

        var center = box.Transform.ToWorld(box.Offset);
        if (holder.Find("bottom") is null)
        {
            // Half the height below the box's middle: offset (0, 1) and height 2 give (0, 0) in
            // the box's own space, before ToWorld.
            Place("bottom", box.Transform.ToWorld(box.Offset - new Vector2(0f, box.Size.Y / 2f)));
        }

        if (holder.Find("center") is null)
        {
            Place("center", center);
        }

        void Place(string name, Vector2 world)
        {
            var point = SceneObject.Spawn(name, holder);
            // Set in world space, so the holder's own offset does not shift the point.
            point.Transform.Position = world;
        }
    }
}

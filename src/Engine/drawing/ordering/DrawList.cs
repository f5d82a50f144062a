/*
 * Turns the scene tree into one flat sequence of draw items, back to front. Visit walks the tree
 * from the stage's roots, handing inherited state down by value and noting each enabled graphic in
 * Found and as an entry in a scope. The entries are then sorted, and Emit unfolds the nested
 * scopes into Ordered. Collect and Raycast both run this whole pass through CollectItems. The
 * lists are static and refilled on each pass, so a pass must not start while another one's result
 * is still being read.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Lanternfall.Engine;

/// <summary>The one order of all graphics, for drawing and for picking. Worked out on each call, drawn or not.</summary>
public static class DrawList
{
    private const int TopScope = 0;

    private static readonly List<DrawItem> Found = [];
    private static readonly List<DrawItem> Ordered = [];
    private static readonly List<Entry> Entries = [];
    /// <summary>
    /// Indexed by scope number: where that scope's entries begin in the sorted Entries, or -1 while
    /// it has none.
    /// </summary>
    private static readonly List<int> ScopeStarts = [];
    private static readonly List<Graphic> Graphics = [];

    /// <summary>The enabled graphics of enabled canvases and of the world, back to front. The list is reused by the next call.</summary>
    public static IReadOnlyList<Graphic> Collect()
    {
        Graphics.Clear();
        foreach (ref readonly var item in CollectItems())
        {
            Graphics.Add(item.Graphic);
        }

        return Graphics;
    }

    /// <summary>Fills <paramref name="hits"/> with the raycast targets under a point, topmost first.</summary>
    public static void Raycast(Vector2 worldPoint, List<Graphic> hits)
    {
        hits.Clear();
        var items = CollectItems();
        // Items come back to front, so walking from the end puts the topmost hit first.
        for (var i = items.Length - 1; i >= 0; i--)
        {
            ref readonly var item = ref items[i];
            if (item.Graphic.RaycastTarget && item.BlocksRaycasts && item.Graphic.Covers(worldPoint, item) && Admits(item.Mask, worldPoint))
            {
                hits.Add(item.Graphic);
            }
        }
    }

    /// <summary>
    /// The span looks straight into Ordered, so it holds only until the next pass.
    /// </summary>
    internal static ReadOnlySpan<DrawItem> CollectItems()
    {
        Found.Clear();
        Ordered.Clear();
        Entries.Clear();
        ScopeStarts.Clear();
        ScopeStarts.Add(-1);
        var roots = Stage.Current.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            Visit(roots[i], new Inherited(TopScope, 1, false, true, null, Camera.Main.WorldRect, null));
        }

        // This sort does not keep equal items in place; the sequence number in each entry breaks
        // ties by tree order.
        CollectionsMarshal.AsSpan(Entries).Sort();
        // Going backwards, the last write for a scope is its lowest index. With entries of scopes
        // 0, 0, 1, scope 1 starts at 2, and scope 0 is set to 1, then 0.
        for (var i = Entries.Count - 1; i >= 0; i--)
        {
            ScopeStarts[Entries[i].Scope] = i;
        }

        Emit(TopScope);
        return CollectionsMarshal.AsSpan(Ordered);
    }

    private static bool Admits(Mask? mask, Vector2 point) => mask is null || (mask.Admits(point) && Admits(mask.Outer, point));

    private static void Visit(SceneObject sceneObject, Inherited state)
    {
        if (!sceneObject.ActiveInHierarchy)
        {
            return;
        }

        // The kinds are known, so a component is taken as what it is without a test of its type: most are neither.
        var components = sceneObject.ComponentSpan;
        // Set when a graphic or mask is present, so that other objects skip the second pass.
        var heeded = false;
        for (var i = 0; i < components.Length; i++)
        {
            var component = components[i];
            switch (component.DrawRole)
            {
                case DrawRole.None:
                    break;
                case DrawRole.Canvas when !component.Enabled:
                    return;
                case DrawRole.Canvas:
                    EnterCanvas(Unsafe.As<Canvas>(component), ref state);
                    break;
                case DrawRole.SortingGroup when component.Enabled:
                    var group = Unsafe.As<SortingGroup>(component);
                    state.Scope = OpenScope(state.Scope, group.SortingLayer, group.SortingOrder);
                    break;
                case DrawRole.CanvasGroup when component.Enabled:
                    var fade = Unsafe.As<CanvasGroup>(component);
                    // Nested groups multiply: 0.5 within 0.5 leaves 0.25.
                    state.Alpha *= Mathf.Clamp01(fade.Alpha);
                    state.BlocksRaycasts &= fade.BlocksRaycasts;
                    break;
                case DrawRole.CachedLayer when component.Enabled:
                    var layer = Unsafe.As<CachedLayer>(component);
                    state.Layer = layer;
                    // Zeroed before the second pass counts this object's own graphics. A layer
                    // nested in another takes over the counting for what lies below it.
                    layer.Count = 0;
                    break;
                case DrawRole.Graphic or DrawRole.Mask:
                    heeded = true;
                    break;
            }
        }

        // The first pass has settled the state, so a graphic is faded by a group that comes after
        // it among the components. Masks change only this copy, which goes to the children.
        var below = state;
        for (var i = 0; heeded && i < components.Length; i++)
        {
            var component = components[i];
            if (!component.Enabled)
            {
                continue;
            }

            if (component.DrawRole == DrawRole.Graphic)
            {
                var graphic = Unsafe.As<Graphic>(component);
                // Found.Count is the index that the next line fills, so the entry must be added
                // first.
                Entries.Add(new Entry(state.Scope, graphic.SortingLayer, graphic.SortingOrder, Entries.Count, Found.Count, IsScope: false));
                Found.Add(new DrawItem(graphic, state.Alpha, state.OnCanvas, state.BlocksRaycasts, state.Mask, state.Clip, state.Layer));
                if (state.Layer is { } layer)
                {
                    layer.Count++;
                }
            }
            else if (component.DrawRole == DrawRole.Mask)
            {
                var mask = Unsafe.As<Mask>(component);
                // Read from the copy, so that several masks on one object chain together.
                mask.Outer = below.Mask;
                mask.PixelSize = state.OnCanvas ? 1 : 1 / Camera.PixelsPerUnit;
                below.Mask = mask;
                below.Clip = mask.Limit(below.Clip);
            }
        }

        var transform = sceneObject.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            Visit(transform.GetChild(i).SceneObject, below);
        }
    }

    private static void EnterCanvas(Canvas canvas, ref Inherited state)
    {
        // Alpha and press blocking are still inherited here. A nested canvas that does not
        // override opens no scope and sorts with its surroundings.
        if (canvas.OverrideSorting)
        {
            state.Scope = OpenScope(TopScope, canvas.SortingLayer, canvas.SortingOrder);
            state.Mask = null;
            state.Clip = Camera.Main.WorldRect;
            state.Layer = null;
        }
        else if (!state.OnCanvas)
        {
            // The camera may have moved after the canvas's own late update.
            canvas.FollowCamera();
            state.Scope = OpenScope(state.Scope, canvas.SortingLayer, canvas.SortingOrder);
        }

        state.OnCanvas = true;
    }

    private static int OpenScope(int outer, SortingLayer layer, int order)
    {
        // The new scope's number is the count before the add; the first one opened gets 1, as 0 is
        // the top.
        Entries.Add(new Entry(outer, layer, order, Entries.Count, ScopeStarts.Count, IsScope: true));
        ScopeStarts.Add(-1);
        return ScopeStarts.Count - 1;
    }

    /// <summary>
    /// Sorting keeps a scope's entries together, so the loop ends at the first foreign one; -1
    /// skips an empty scope. A group of order 1 between two graphics of order 0 comes out after
    /// both, with its contents in its place.
    /// </summary>
    private static void Emit(int scope)
    {
        for (var i = ScopeStarts[scope]; i >= 0 && i < Entries.Count && Entries[i].Scope == scope; i++)
        {
            if (Entries[i].IsScope)
            {
                Emit(Entries[i].Index);
            }
            else
            {
                Ordered.Add(Found[Entries[i].Index]);
            }
        }
    }

    private record struct Inherited(int Scope, float Alpha, bool OnCanvas, bool BlocksRaycasts, Mask? Mask, Rect Clip, CachedLayer? Layer);

    /// <summary>A graphic, or a scope (sorting group or canvas) that is sorted as one, within the scope around it.</summary>
    private readonly record struct Entry(int Scope, SortingLayer Layer, int Order, int Sequence, int Index, bool IsScope)
        : IComparable<Entry>
    {
        /// <summary>
        /// Orders can be any integer, and subtracting extremes would overflow and flip the sign,
        /// hence CompareTo there.
        /// </summary>
        public int CompareTo(Entry other) =>
            Scope != other.Scope ? Scope - other.Scope
            : Layer != other.Layer ? Layer - other.Layer
            : Order != other.Order ? Order.CompareTo(other.Order)
            : Sequence - other.Sequence;
    }
}

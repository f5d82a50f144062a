using System.Xml.Linq;

namespace Lanternfall.Engine;

/// <summary>A character's drawing, taken apart by its top-level groups. Places are in world units from the feet, y up.</summary>
public sealed class Figure
{
    private readonly XElement root;
    private readonly Vector2 feet;

    internal Figure(string id, XElement root)
    {
        this.root = root;
        Id = id;
        var size = new SvgDrawing(root).Size;
        feet = SvgDrawing.Point(root, root, "data-pivot") ?? new Vector2(size.X / 2, size.Y);

        var box = SvgDrawing.Numbers(root, "data-bounds", 4);
        var min = FromFeet(box is null ? new Vector2(0, size.Y) : SvgDrawing.Locate(root, box[0], box[1] + box[3]));
        var max = FromFeet(box is null ? new Vector2(size.X, 0) : SvgDrawing.Locate(root, box[0] + box[2], box[1]));
        Bounds = Rect.FromCorners(min, max);
        Mouth = Point("mouth") ?? (min + max) / 2;

        var groups = root.Elements().Where(element => element.Name.LocalName == "g" && element.Attribute("id") is not null).ToList();
        Parts = groups.Count == 0
            ? [new FigurePart("body", new Sprite(id, new SvgDrawing(root), feet), Vector2.Zero)]
            : groups.ConvertAll(group => CutOut(group, groups));

        // The facts and points are the root's own attributes; its children, copied into the parts, would stay parsed all day.
        this.root = new XElement(root.Name, root.Attributes());
    }

    public string Id { get; }

    /// <summary>Back to front.</summary>
    public IReadOnlyList<FigurePart> Parts { get; }

    /// <summary>The tight box of the body.</summary>
    public Rect Bounds { get; }

    /// <summary>Where shots and speech start.</summary>
    public Vector2 Mouth { get; }

    public string Motion => Fact("motion") ?? "walk";

    /// <summary>The root's attribute <c>data-</c><paramref name="name"/>.</summary>
    public string? Fact(string name) => (string?)root.Attribute("data-" + name);

    public Vector2? Point(string name) => SvgDrawing.Point(root, root, "data-" + name) is { } pixel ? FromFeet(pixel) : null;

    private Vector2 FromFeet(Vector2 pixel) => new Vector2(pixel.X - feet.X, feet.Y - pixel.Y) / Camera.PixelsPerUnit;

    private FigurePart CutOut(XElement group, List<XElement> groups)
    {
        // The other parts become definitions, since this one may refer to something in them. Loose shapes join the next group.
        var hidden = new XElement(root.Name.Namespace + "defs");
        var document = new XElement(root.Name, root.Attributes(), hidden);
        foreach (var element in root.Elements())
        {
            var owner = groups.Find(other => other == element || other.IsAfter(element)) ?? groups[^1];
            (owner == group || element.Name == hidden.Name ? document : hidden).Add(element);
        }

        var name = (string?)group.Attribute("id") ?? "";
        var joint = SvgDrawing.Point(root, group, "data-pivot") ?? feet;
        return new FigurePart(name, new Sprite($"{Id}/{name}", new SvgDrawing(document), joint), FromFeet(joint));
    }
}

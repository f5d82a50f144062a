using Vt;
using static Ruda.Ui.Kit;

namespace Ruda.Ui;

/// <summary>The line from a tree position to one that needs it. Its name is the two position ids joined by "-".</summary>
public sealed class SkillConnector : MonoGod
{
    public const float Thickness = 14f;

    public static readonly Color Dull = new(0.71f, 0.58f, 0.35f, 1f);

    public required Box image;

    /// <summary>A line from one centre to another, in the coordinates of the tree's middle.</summary>
    public static SceneObject Build(string parent, string child, Vector2 from, Vector2 to)
    {
        var way = to - from;
        var line = Shape(Theme.Flat(Color.White) with { Outline = Theme.Ink, OutlineWidth = 4f }).Named(parent + "-" + child)
            .Size(way.Length(), Thickness).CenteredAt(Anchor.Center, (from.X + to.X) / 2f, (from.Y + to.Y) / 2f)
            .Rotated(MathF.Atan2(way.Y, way.X) * 180f / MathF.PI)
            .Out(out Box box);
        return line.With(new SkillConnector { image = box });
    }

    public void SetShining(bool shining) => image.Color = shining ? Color.White : Dull;
}

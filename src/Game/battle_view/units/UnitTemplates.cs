using Ruda.Ui;
using Vt.ResModule;

namespace Ruda.Vis;

/// <summary>
/// A unit's view, built from its figure: the parts under "Unit-Container" move by the clips of its kind of motion, the named points
/// sit under "Poi". A hero whose figure has an "_Evolved" look carries it for the strength potion.
/// </summary>
public static class UnitTemplates
{
    public const string Container = "Unit-Container";
    public const string EvolvedSuffix = "_Evolved";

    /// <summary>How tall a figure stands on the field, and a boss; taller drawings are shrunk to it, smaller ones left as drawn.</summary>
    public const float FigureHeight = 1.12f;
    public const float BossHeight = 2.3f;

    private static readonly Dictionary<string, Template> Containers = [];

    public static bool Exists(string name) => Art.Names.Contains(name) && Art.GroupOf(name) == "figures";

    [ResourcePath(PathConst.UnitVisualPath, Exists = nameof(Exists))]
    private static SceneObject Build(string name)
    {
        var figure = Art.Figure(name);
        var bounds = figure.Bounds;
        var top = bounds.Max.Y;
        var view = new SceneObject(name,
            Shadow(bounds),
            Body(name),
            new SceneObject("Poi",
                Point("bar", 0f, top + 0.14f),
                Point("ui", 0.52f, top + 0.14f),
                Point("info", 0f, top + 0.4f),
                Point("mouth", figure.Mouth.X, figure.Mouth.Y),
                Point("impact", bounds.Max.X, bounds.Center.Y),
                Point("death", bounds.Center.X, bounds.Center.Y)))
            .With(new Visual())
            .With(new Animator(IsMoth(name) ? UnitClips.Moth : UnitClips.For(figure.Motion, figure.Mouth.X >= 0f)))
            .With(new BoxCollider2D { Offset = bounds.Center, Size = bounds.Size })
            .With(new AttackComponent { TemplateComponent = true, Id = ComponentConst.AttackComponent })
            .With(new PoolItem());
        view.Transform.LocalScale = new Vector2(StandingScale(bounds.Size.Y));
        if (!IsMoth(name))
        {
            view.Add(UnitVoice.For(name, bounds.Size.Y, IsHero(name)));
        }

        if (Exists(name + EvolvedSuffix))
        {
            view.Add(new EvolveComponent { TemplateComponent = true, Id = ComponentConst.EvolveComponent, evolutions = [EvolvedLook(name + EvolvedSuffix)] });
        }

        return view;
    }

    /// <summary>The scale that brings a figure drawn <paramref name="height"/> units tall to its height on the field.</summary>
    public static float StandingScale(float height) =>
        MathF.Min(1f, (height >= UnitVoice.BossHeight ? BossHeight : FigureHeight) / height);

    private static bool IsHero(string name) => Root.Instance.LoadedSession?.World.Units.Values.Any(unit => unit.Visual == name) ?? false;

    private static bool IsMoth(string name) => Root.Instance.LoadedSession?.World.Fairies.ContainsKey(name) ?? name.StartsWith("Moth", StringComparison.Ordinal);

    /// <summary>A figure's parts alone, as the evolved look that replaces a hero's own.</summary>
    public static Template EvolvedLook(string figure)
    {
        if (!Containers.TryGetValue(figure, out var template))
        {
            Containers[figure] = template = new Template(Container, () => Body(figure));
        }

        return template;
    }

    private static SceneObject Body(string figure) =>
        new(Container, [.. Art.Figure(figure).Parts.Select(part =>
        {
            var piece = new SceneObject(part.Name).With(new SpriteRenderer { Sprite = part.Sprite });
            piece.Transform.LocalPosition = part.Position;
            return piece;
        })]);

    private static SceneObject Shadow(Rect bounds)
    {
        var shadow = Sprite("Shadow", "Fx_Shadow", Theme.Ink.WithAlpha(0.45f));
        var art = Art.Sprite("Fx_Shadow").WorldSize;
        var width = MathF.Max(bounds.Width * 0.85f, 0.5f);
        shadow.Transform.LocalScale = new Vector2(width / art.X, width * 0.3f / art.Y);
        return shadow;
    }

    private static SceneObject Sprite(string name, string art, Color color) =>
        new SceneObject(name).With(new SpriteRenderer { Sprite = Art.Sprite(art), Color = color });

    private static SceneObject Point(string name, float x, float y)
    {
        var point = new SceneObject(name);
        point.Transform.LocalPosition = new Vector2(x, y);
        return point;
    }
}

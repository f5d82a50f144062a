using Ruda.Ui;
using Vt.ResModule;

namespace Ruda.Vis;

/// <summary>The building blocks of the battle's effects: tinted art in world units, labels over the field, and one-shot clips.</summary>
internal static class FxPieces
{
    /// <summary>Above every unit, whose orders run from 0 to 1000.</summary>
    public const int OverUnits = 1500;

    /// <summary>Under every unit and over the field.</summary>
    public const int BehindUnits = 0;

    private static readonly IStateBehaviour Finished = new EffectFinishedSMB();

    /// <summary>A picture <paramref name="width"/> world units wide, centred on its object.</summary>
    public static SceneObject Art(string name, string sprite, float width, Color color, float x = 0f, float y = 0f, float rotation = 0f, bool additive = false)
    {
        var art = Lanternfall.Engine.Art.Sprite(sprite);
        var piece = new SceneObject(name).With(new SpriteRenderer { Sprite = art, Color = color, Additive = additive });
        var scale = width / art.WorldSize.X;
        piece.Transform.LocalScale = new Vector2(scale);
        piece.Transform.LocalPosition = new Vector2(x, y);
        piece.Transform.LocalRotation = rotation;
        return piece;
    }

    /// <summary>Outlined numbers and words over the field, in the interface's own type.</summary>
    public static SceneObject Label(string name, float fontSize, Color color, string value = "", float width = 5f)
    {
        var text = TextStyle.Number.Make(value);
        text.FontSize = fontSize;
        text.MinFontSize = 0f;
        text.Color = color;
        text.RichText = true;
        text.OutlineWidth = MathF.Round(fontSize * 0.14f);
        text.ShadowOffset = new Vector2(0f, -fontSize * 0.06f);
        text.ShadowColor = Theme.Ink.WithAlpha(0.6f);
        var label = new SceneObject(name).With(text);
        label.Transform.Size = new Vector2(width, fontSize * 1.6f / Camera.PixelsPerUnit);
        return label;
    }

    /// <summary>A clip that plays once, after which the effect goes back to its pool. Build it once and share it.</summary>
    public static AnimatorGraph Once(Clip clip) => new(
        new AnimatorState("Play", clip) { Next = "Done" },
        new AnimatorState("Done", new Clip(0f)) { Behaviour = Finished });

    /// <summary>A clip that repeats until someone removes the effect.</summary>
    public static AnimatorGraph Loop(Clip clip) => AnimatorGraph.Playing(clip);

    /// <summary>An effect's top object: its own draw order, and its animation.</summary>
    public static SceneObject Effect(string name, AnimatorGraph graph, int order, params ReadOnlySpan<SceneObject> children) =>
        new SceneObject(name, children)
            .With(new SortingGroup { SortingOrder = order })
            .With(new Animator(graph));

    /// <summary>Pooled effects need a pool link on their top object.</summary>
    public static SceneObject Pooled(this SceneObject root) => root.With(new PoolItem());
}

/*
 * Builds the object trees of the small displays on a unit. Templates pairs each component id with
 * a private builder, which makes the child pieces and hands references to them to the component on
 * the root. Buff icons go one level deeper, as their component holds a template of its own for
 * single icons. Clips find the pieces by name, so a piece and the clip that drives it must be
 * renamed together.
 */
using Ruda.Ui;

namespace Ruda.Vis;

/// <summary>What the component factory hangs on unit views, in world units: the bar, the knock-out mark, the info panel and the buff icons.</summary>
public static class UnitParts
{
    public const float BarWidth = 0.7f;
    public const float BarHeight = 0.13f;

    /// <summary>
    /// World size of 128 pixels of art, the base from which Sprite works out its scale.
    /// </summary>
    private const float IconArt = 128f / Camera.PixelsPerUnit;

    public static IEnumerable<Template> Templates =>
    [
        new(ComponentConst.HpBar, HpBar),
        new(ComponentConst.KnockOut, KnockOut),
        new(ComponentConst.UnitInfo, UnitInfo),
        new(ComponentConst.BuffIcons, BuffIcons),
    ];

    private static SceneObject HpBar()
    {
        var fill = Rect("Fill", new BoxStyle { Fill = Theme.Leaf, Radius = 6f }, BarWidth - 0.04f, BarHeight - 0.04f);
        // With the pivot on the left edge, a change of horizontal scale keeps that edge in place
        // and moves only the right one.
        fill.Transform.Pivot = new Vector2(0f, 0.5f);
        // Puts the left edge 0.33 left of centre, so the 0.66 wide fill sits centred in the 0.7
        // track with a margin of 0.02 at each end.
        fill.Transform.LocalPosition = new Vector2(-(BarWidth - 0.04f) / 2f, 0f);
        var track = Rect("Track", new BoxStyle { Fill = Theme.Night, Radius = 10f, OutlineWidth = 4f, Outline = Theme.Ink }, BarWidth, BarHeight);
        var icon = Sprite("Element", 0.24f).At(-BarWidth / 2f - 0.06f, 0f);
        var flash = new Clip(0.2f).Drive("Fill", Channel.Brightness, (0f, 0f), (0.03f, 0.6f), (0.2f, 0f));
        // The null source lets "hit" be taken from either state, and the flash hands back to
        // "Still" at its end.
        var graph = new AnimatorGraph(new AnimatorState("Still", new Clip(0f)), new AnimatorState("Hit", flash) { Next = "Still" })
            .OnTrigger(null, "hit", "Hit");
        return new SceneObject(ComponentConst.HpBar, track, fill, icon)
            .With(new Animator(graph))
            .With(new HpBarComponent { fillBar = fill.Transform, elementIcon = icon.GetComponent<SpriteRenderer>()!, Id = ComponentConst.HpBar });
    }

    private static SceneObject KnockOut()
    {
        var mark = Sprite("Mark", 0.5f, "Status_KnockOut").At(0f, 0.2f);
        var time = new SceneObject("Countdown").With(out Text countdown, (TextStyle.Number with { Size = 40f }).Make(""));
        time.Transform.SizeDelta = new Vector2(1.2f, 0.4f);
        time.Transform.LocalPosition = new Vector2(0f, -0.25f);
        // Only the overlay starts switched off; the component sits on the root above it, which
        // stays on, and holds the reference.
        var overlay = new SceneObject("Overlay", mark, time).Inactive();
        return new SceneObject(ComponentConst.KnockOut, overlay)
            .With(new KnockOutComponent { timerText = countdown, visualContainer = overlay, Id = ComponentConst.KnockOut });
    }

    private static SceneObject UnitInfo()
    {
        var title = new SceneObject("Title").With(out Text name, TextStyle.Tag.Make(""));
        title.Transform.SizeDelta = new Vector2(1.6f, 0.3f);
        var line = new SceneObject("Description").With(out Text description, TextStyle.Note.Make(""));
        line.Transform.SizeDelta = new Vector2(1.6f, 0.3f);
        line.Transform.LocalPosition = new Vector2(0f, -0.3f);
        return new SceneObject(ComponentConst.UnitInfo, title, line)
            .With(new BoxCollider2D { Size = new Vector2(1.6f, 0.6f), Offset = new Vector2(0f, -0.15f) })
            .With(new UnitInfoComponent { title = name, description = description, Id = ComponentConst.UnitInfo });
    }

    private static SceneObject BuffIcons() =>
        new SceneObject(ComponentConst.BuffIcons).With(new BuffIconComponent
        {
            Id = ComponentConst.BuffIcons,
            iconSize = new Vector2(0.3f, 0.3f),
            buffIconTemplate = new Template<BuffIcon>("BuffIcon", BuffIcon),
            buffIcons = [new("Damage", Art.Sprite("Buff_Damage")), new("AttackSpeed", Art.Sprite("Buff_AttackSpeed"))],
        });

    /// <summary>
    /// Built once and shared by the icons. The root is switched on at time 0, grows from 0.3 past
    /// full size to 1.2, and settles at 1.
    /// </summary>
    private static readonly AnimatorGraph IconPop = AnimatorGraph.Playing(new Clip(0.25f)
        .Active("Root", (0f, true))
        .Scale("Root", (0f, 0.3f), (0.15f, 1.2f, Ease.Out), (0.25f, 1f)));

    private static SceneObject BuffIcon()
    {
        var icon = Sprite("Icon", 0.28f);
        var arrow = Sprite("Arrow", 0.16f).At(0.12f, -0.08f);
        var root = new SceneObject("Root", icon, arrow);

        // The icon hides its root as it wakes; each time it is switched on, this pops the root back in.
        return new SceneObject("BuffIcon", root).With(new BuffIcon
        {
            iconRenderer = icon.GetComponent<SpriteRenderer>()!,
            arrowRenderer = arrow.GetComponent<SpriteRenderer>()!,
            arrowUp = Art.Sprite("ArrowUp"),
            arrowDown = Art.Sprite("ArrowDown"),
            root = root,
        }).With(new Animator(IconPop));
    }

    private static SceneObject Rect(string name, BoxStyle style, float width, float height)
    {
        var rect = new SceneObject(name).With(new Box { Style = style });
        rect.Transform.SizeDelta = new Vector2(width, height);
        return rect;
    }

    /// <summary>
    /// Scales the piece so that art 128 pixels across comes out at the given size in world units;
    /// other art scales in proportion. Without an art name the renderer starts with no sprite, as
    /// for the element and buff icons.
    /// </summary>
    private static SceneObject Sprite(string name, float size, string? art = null)
    {
        var sprite = new SceneObject(name).With(new SpriteRenderer { Sprite = art is null ? null : Art.Sprite(art) });
        sprite.Transform.LocalScale = new Vector2(size / IconArt);
        return sprite;
    }

    private static SceneObject At(this SceneObject piece, float x, float y)
    {
        piece.Transform.LocalPosition = new Vector2(x, y);
        return piece;
    }
}

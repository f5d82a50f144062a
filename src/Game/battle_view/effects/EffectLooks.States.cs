using Ruda.Sfx;
using Ruda.Ui;
using static Ruda.Vis.FxPieces;

namespace Ruda.Vis;

internal static partial class EffectLooks
{
    private const int Stars = 3;
    private static readonly Color Venom = Color.Hex(0xB6F25E);
    private static readonly Color Toxic = Color.Hex(0x6E2FA0);

    private static readonly AnimatorGraph Dizzy = Loop(StarOrbit());

    private static readonly AnimatorGraph Dome = Loop(new Clip(1.6f, loop: true)
        .Scale("Dome", (0f, 1f), (0.8f, 1.05f), (1.6f, 1f))
        .Fade("Dome", (0f, 0.55f), (0.8f, 0.75f), (1.6f, 0.55f)));

    private static readonly AnimatorGraph Ooze = Loop(new Clip(1.2f, loop: true)
        .Scale("Puddle", (0f, 1f), (0.6f, 1.1f), (1.2f, 1f))
        .Fade("Puddle", (0f, 0.8f), (0.6f, 1f), (1.2f, 0.8f)));

    private static readonly AnimatorGraph BuffRise = Once(new Clip(1f)
        .Scale("Body", (0f, 0.3f), (0.14f, 1.2f, Ease.Out), (0.26f, 1f))
        .MoveY("Body", (0f, 0.1f), (1f, 0.9f, Ease.Out))
        .MoveY("Body/Arrow", (0f, -0.08f), (0.5f, 0.08f), (1f, -0.02f))
        .Fade("Body", (0f, 1f), (0.7f, 1f), (1f, 0f)));

    // Bright enough to be seen across the field, not so bright that the hero inside it is lost.
    private static readonly AnimatorGraph Radiance = Once(new Clip(1.3f)
        .Event(0f, VtAnimationSound.BuiltInEvent)
        .Scale("Rays", (0f, 0.2f), (0.3f, 1.1f, Ease.Out), (1.3f, 1.2f))
        .Rotate("Rays", (0f, 0f), (1.3f, 60f, Ease.Linear))
        .Fade("Rays", (0f, 0f), (0.2f, 0.6f), (0.9f, 0.6f), (1.3f, 0f))
        .Scale("Glow", (0f, 0.3f), (0.25f, 1.1f, Ease.Out), (1.3f, 1f))
        .Fade("Glow", (0f, 0.5f), (0.9f, 0.35f), (1.3f, 0f)));

    private static readonly AnimatorGraph SkillCircle = Once(new Clip(1.5f)
        .Event(0f, VtAnimationSound.EventFor(SoundEventType.hero_spellRune))
        .Scale("Rune", (0f, 0.2f), (0.25f, 1.05f, Ease.Out), (1.5f, 1f))
        .Rotate("Rune", (0f, 0f), (1.5f, 120f, Ease.Linear))
        .Fade("Rune", (0f, 0f), (0.15f, 1f), (1.1f, 1f), (1.5f, 0f))
        .Scale("Glow", (0f, 0.2f), (0.3f, 1f, Ease.Out))
        .Fade("Glow", (0f, 0f), (0.2f, 0.9f), (1.1f, 0.9f), (1.5f, 0f)));

    /// <summary>
    /// Stars circling over the head of a stunned or knocked-out unit, on a faint golden ring. They orbit above the bar, so that
    /// neither hides the other.
    /// </summary>
    public static SceneObject Stun()
    {
        var stars = Enumerable.Range(0, Stars).Select(i => Art($"Star{i}", "Fx_Star", 0.3f, Theme.Gold)).ToArray();
        var ring = Art("Ring", "Fx_Ring", 0.95f, Theme.Gold.WithAlpha(0.55f), additive: true).Flattened();
        var halo = new SceneObject("Halo", [ring, .. stars]);
        halo.Transform.LocalPosition = new Vector2(0f, 0.3f);
        return Effect("Stun", Dizzy, OverUnits - 10, halo);
    }

    /// <summary>A dome of light over a shielded unit.</summary>
    public static SceneObject Shield() => Effect("Shield", Dome, OverUnits - 10, Art("Dome", "Fx_ShieldDome", 1.6f, Theme.Sky.WithAlpha(0.6f), additive: true));

    /// <summary>
    /// A dark pool ringed with venom at the feet of a poisoned unit, with bubbles rising out of it: a green glow alone is lost on
    /// a meadow.
    /// </summary>
    public static SceneObject Poison()
    {
        var bubbles = new SceneObject("Bubbles").With(new ParticleSystem
        {
            Sprite = Lanternfall.Engine.Art.Sprite("Fx_Bubble"),
            Color = Venom,
            Loop = true,
            Rate = 9f,
            Shape = EmitterShape.Disc,
            ShapeSize = new Vector2(0.7f, 0.12f),
            Lifetime = (0.8f, 1.3f),
            Direction = (80f, 100f),
            Speed = (0.4f, 0.9f),
            Size = (0.12f, 0.24f),
            AlphaOverLife = new Curve((0f, 0f), (0.2f, 1f), (0.8f, 1f), (1f, 0f)),
        });
        var pool = new SceneObject(
            "Puddle",
            Art("Pool", "Fx_Glow", 1.7f, Toxic).Flattened(),
            Art("Rim", "Fx_Ring", 1.15f, Venom, additive: true).Flattened()).With(new CanvasGroup());
        pool.Transform.LocalPosition = new Vector2(0f, 0.02f);
        return Effect("Poison", Ooze, OverUnits - 10, pool, bubbles);
    }

    /// <summary>What rose or fell on a unit: the buff's icon with an arrow.</summary>
    public static SceneObject BuffAdded(string name, string icon, bool positive)
    {
        var arrow = Art("Arrow", positive ? "ArrowUp" : "ArrowDown", 0.32f, positive ? Theme.Leaf : Theme.Rose, x: 0.3f);
        var body = new SceneObject("Body", Art("Icon", icon, 0.5f, Color.White, x: -0.1f), arrow).With(new CanvasGroup());
        return Effect(name, BuffRise, OverUnits + 10, body).Pooled();
    }

    /// <summary>
    /// Rays around a hero that grows stronger. It shines from behind the figures; the evolution, which the manager lifts over its
    /// hero, is the one drawn in front.
    /// </summary>
    public static SceneObject Radiant(string name, Color color, SoundEventType sound) => Effect(
            name,
            Radiance,
            BehindUnits,
            Art("Rays", "Fx_Rays", 2f, color.WithAlpha(0.8f), additive: true),
            Art("Glow", "Fx_Glow", 1.3f, color, additive: true))
        .With(new VtAnimationSound { eventName = sound });

    /// <summary>A turning circle of runes below a hero whose skill fires; it lies behind the hero, which stays readable inside its glow.</summary>
    public static SceneObject SkillAction() => Effect(
        "SkillAction",
        SkillCircle,
        BehindUnits,
        Art("Glow", "Fx_Glow", 1.8f, Theme.Gold.WithAlpha(0.4f), y: 0.5f, additive: true),
        new SceneObject("Base", Art("Rune", "Fx_Rune", 1.6f, Theme.Gold, additive: true)).Flattened())
        .With(new VtAnimationSound());

    private static Clip StarOrbit()
    {
        var clip = new Clip(1.2f, loop: true);
        for (var i = 0; i < Stars; i++)
        {
            // Five keys a turn, a third of a turn apart: an ellipse, with the stars behind the head drawn smaller.
            var keys = Enumerable.Range(0, 5).Select(k => (k * 0.3f, (k / 4f) + (i / (float)Stars))).ToArray();
            clip.MoveX($"Halo/Star{i}", [.. keys.Select(key => new Keyframe(key.Item1, 0.44f * MathF.Cos(key.Item2 * MathF.Tau)))]);
            clip.MoveY($"Halo/Star{i}", [.. keys.Select(key => new Keyframe(key.Item1, 0.14f * MathF.Sin(key.Item2 * MathF.Tau)))]);
            clip.Scale($"Halo/Star{i}", [.. keys.Select(key => new Keyframe(key.Item1, 0.85f - (0.25f * MathF.Sin(key.Item2 * MathF.Tau))))]);
        }

        return clip;
    }
}

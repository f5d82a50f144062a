/*
 * Builds the lightning, fire and healing effects from named pieces and pairs each with a one-shot
 * animator graph. The graphs are static and address pieces by name, so one graph serves all levels
 * of a spell, and renaming a piece means renaming it in its clip. Quick taps get their own recipes
 * laid out along the x axis, while charged spells stand upright on the target's feet and take
 * their size from the level. Two small helpers at the end flatten pieces onto the ground and stand
 * a picture on its origin.
 */
using Ruda.Ui;
using static Ruda.Vis.FxPieces;

namespace Ruda.Vis;

internal static partial class EffectLooks
{
    /// <summary>How far a quick bolt reaches back towards the finger before the manager shortens it.</summary>
    public const float ReachOfTappedBolt = 2.5f;

    private static readonly Color Lightning = Color.Hex(0xA8D8FF);

    /// <summary>
    /// The dip to 0.4 at 0.06 seconds and the return at 0.1 make the bolt flicker once before it
    /// fades.
    /// </summary>
    private static readonly AnimatorGraph TappedBolt = Once(new Clip(0.35f)
        .Fade("Bolt", (0f, 1f), (0.06f, 0.4f), (0.1f, 1f), (0.2f, 1f), (0.35f, 0f))
        .Scale("Hit", (0f, 0.4f), (0.1f, 1.2f, Ease.Out), (0.35f, 0.6f))
        .Fade("Hit", (0f, 1f), (0.35f, 0f)));

    /// <summary>
    /// Animates the "Bolts" parent and not the single bolts, so the clip need not know how many
    /// there are.
    /// </summary>
    private static readonly AnimatorGraph Strike = Once(new Clip(0.7f)
        .Fade("Bolts", (0f, 0f), (0.04f, 1f), (0.1f, 0.3f), (0.16f, 1f), (0.45f, 1f), (0.7f, 0f))
        .ScaleY("Bolts", (0f, 0.6f), (0.08f, 1f, Ease.Out))
        .Scale("Flash", (0f, 0.3f), (0.12f, 1.2f, Ease.Out), (0.7f, 1.5f))
        .Fade("Flash", (0f, 1f), (0.7f, 0f))
        .Scale("Ring", (0f, 0.2f), (0.6f, 1.6f, Ease.Out))
        .Fade("Ring", (0f, 1f), (0.6f, 0f)));

    /// <summary>
    /// The burst stays at scale zero until 0.15, just before the ball arrives at x = 0 at 0.16, so
    /// that the hit seems to cause it.
    /// </summary>
    private static readonly AnimatorGraph Fireball = Once(new Clip(0.5f)
        .MoveX("Ball", (0f, -1.6f), (0.16f, 0f, Ease.In))
        .Fade("Ball", (0f, 1f), (0.16f, 1f), (0.2f, 0f))
        .Scale("Burst", (0f, 0f), (0.15f, 0f), (0.25f, 1.2f, Ease.Out), (0.5f, 1.4f))
        .Fade("Burst", (0f, 0f), (0.15f, 1f), (0.5f, 0f)));

    private static readonly AnimatorGraph Pillar = Once(new Clip(1.1f)
        .ScaleY("Pillar", (0f, 0.05f), (0.18f, 1.1f, Ease.Out), (0.8f, 1f), (1.1f, 0.1f, Ease.In))
        .Fade("Pillar", (0f, 1f), (0.85f, 1f), (1.1f, 0f))
        .Scale("Scorch", (0f, 0.3f), (0.2f, 1f, Ease.Out))
        .Fade("Scorch", (0f, 1f), (0.8f, 1f), (1.1f, 0f))
        .Scale("Smoke", (0f, 0.4f), (1.1f, 1.4f, Ease.Out))
        .MoveY("Smoke", (0f, 0.4f), (1.1f, 1.6f, Ease.Out))
        .Fade("Smoke", (0f, 0f), (0.4f, 0.7f), (1.1f, 0f)));

    private static readonly AnimatorGraph Heal = Once(new Clip(1.4f)
        .Scale("Glow", (0f, 0.4f), (0.3f, 1.1f, Ease.Out), (1.4f, 1f))
        .Fade("Glow", (0f, 0f), (0.2f, 0.8f), (1f, 0.8f), (1.4f, 0f))
        .Scale("Ring", (0f, 0.3f), (0.7f, 1.3f, Ease.Out))
        .Fade("Ring", (0f, 1f), (0.7f, 0f)));

    /// <summary>One bolt from the finger to the target, for a quick tap: it lies along negative x and ends on the target.</summary>
    public static SceneObject TappedLightning()
    {
        // The picture is centred, so half the reach to the left makes it span x = -2.5 to 0, with
        // its end on the target.
        var bolt = Art("Bolt", "Fx_Bolt", 0.55f, Lightning, x: -ReachOfTappedBolt / 2f, rotation: 90f, additive: true);
        // Dividing by the sprite's own height makes the bolt 2.5 units long whatever the size of
        // the picture; X keeps the thickness.
        bolt.Transform.LocalScale = bolt.Transform.LocalScale with { Y = ReachOfTappedBolt / Lanternfall.Engine.Art.Sprite("Fx_Bolt").WorldSize.Y };
        return Effect("Lightning_0", TappedBolt, OverUnits, bolt, Art("Hit", "Fx_Spark", 0.9f, Color.White, additive: true));
    }

    /// <summary>Bolts from the sky onto the target's feet; a stronger charge brings more of them, and a wider flash.</summary>
    public static SceneObject SkyLightning(int level)
    {
        // Gives 5.4, 6.4 and 7.4 units for levels 1 to 3.
        var height = 4.4f + level;
        // The canvas group lets the clip fade all the bolts as one.
        var bolts = new SceneObject("Bolts").With(new CanvasGroup());
        for (var i = 0; i < level; i++)
        {
            // Centres the row on the target: level 2 gives -0.19 and 0.19, level 3 gives -0.38, 0
            // and 0.38. The float division keeps the half step for even levels. The same offset
            // tilts the outer bolts, by 9 degrees either way at level 3.
            var x = (i - ((level - 1) / 2f)) * 0.38f;
            var bolt = Art($"Bolt{i}", "Fx_Bolt", 0.5f + (0.14f * level), Lightning, x: x, y: height / 2f, rotation: (i - ((level - 1) / 2f)) * -9f);
            bolt.Transform.LocalScale = bolt.Transform.LocalScale with { Y = height / Lanternfall.Engine.Art.Sprite("Fx_Bolt").WorldSize.Y };
            bolts.WithChildren(bolt);
        }

        return Effect(
            $"Lightning_{level}",
            Strike,
            OverUnits,
            Art("Ring", "Fx_Ring", 0.8f + (0.4f * level), Lightning, y: 0.05f, additive: true).Flattened(),
            bolts,
            Art("Flash", "Fx_Glow", 1.2f + (0.5f * level), Lightning.WithAlpha(0.55f), y: 0.2f, additive: true));
    }

    /// <summary>A fireball from the finger's side, for a quick tap: it flies along positive x into the target.</summary>
    public static SceneObject TappedFirePillar() => Effect(
        "FirePillar_0",
        Fireball,
        OverUnits,
        Art("Ball", "Fx_Flame", 0.7f, Theme.Ember, rotation: -90f),
        Art("Burst", "Fx_Burst", 1f, Theme.Gold, additive: true));

    /// <summary>A column of fire from the target's feet; it grows with the charge.</summary>
    public static SceneObject FirePillar(int level)
    {
        var width = 0.8f + (0.25f * level);
        var pillar = Art("Pillar", "Fx_FirePillar", width, Color.White);
        // The wrapper takes the name the clip animates, and its picture stands on the wrapper's
        // origin, so stretching it grows the fire upwards from the feet and not from the middle.
        var column = new SceneObject("Pillar", pillar.WithFeetAtOrigin());
        column.Transform.LocalScale = new Vector2(1f, 0.85f + (0.2f * level));
        return Effect(
            $"FirePillar_{level}",
            Pillar,
            OverUnits,
            Art("Scorch", "Fx_Glow", width * 1.8f, Theme.Ember, additive: true).Flattened(),
            column,
            Art("Smoke", "Fx_Smoke", width * 1.2f, Theme.Mute.WithAlpha(0.45f)));
    }

    /// <summary>Green light, a ring and rising crosses and leaves around a unit.</summary>
    public static SceneObject Healing()
    {
        // Does not start on its own; the HealingSpell component below receives this same particle
        // system along with a list of particle counts.
        var particles = new ParticleSystem
        {
            Sprite = Lanternfall.Engine.Art.Sprite("Fx_Plus"),
            Color = Theme.Leaf,
            PlayOnEnable = false,
            Duration = 0.6f,
            Bursts = [new Burst(12)],
            Shape = EmitterShape.Disc,
            ShapeSize = new Vector2(1.2f, 0.5f),
            Lifetime = (0.7f, 1.2f),
            Direction = (80f, 100f),
            Speed = (0.8f, 1.6f),
            Size = (0.14f, 0.26f),
            Drag = 0.6f,
            AlphaOverLife = new Curve((0f, 0f), (0.15f, 1f), (0.7f, 1f), (1f, 0f)),
        };
        var sparkles = new SceneObject("Particles").With(particles);
        sparkles.Transform.LocalPosition = new Vector2(0f, 0.4f);
        return Effect(
                "Healing",
                Heal,
                OverUnits,
                Art("Glow", "Fx_Glow", 1.8f, Theme.Leaf.WithAlpha(0.7f), y: 0.5f, additive: true),
                Art("Ring", "Fx_Ring", 1.3f, Theme.Leaf, y: 0.05f).Flattened(),
                sparkles)
            .With(new HealingSpell { ps = particles, particlesCount = [8, 14, 22, 32] });
    }

    /// <summary>Squashed to lie on the ground.</summary>
    private static SceneObject Flattened(this SceneObject piece)
    {
        // Multiplies the scale, so a piece keeps its width and gets 35% of its height; flattening
        // twice would leave about 12%.
        piece.Transform.LocalScale *= new Vector2(1f, 0.35f);
        return piece;
    }

    /// <summary>Moves a centred picture up by half its height, so that it stands on its object's origin.</summary>
    private static SceneObject WithFeetAtOrigin(this SceneObject piece)
    {
        // The renderer must sit on the piece itself and have a sprite, or this throws.
        var renderer = piece.GetComponent<SpriteRenderer>()!;
        // Reads the current scale, so set the scale first: a sprite 2 units high at scale 1.5
        // moves up by 1.5. Any earlier position is replaced.
        piece.Transform.LocalPosition = new Vector2(0f, renderer.Sprite!.WorldSize.Y * piece.Transform.LocalScale.Y / 2f);
        return piece;
    }
}

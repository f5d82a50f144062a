using Ruda.Ui;
using Vt;
using static Ruda.Vis.FxPieces;

namespace Ruda.Vis;

internal static partial class EffectLooks
{
    private static readonly AnimatorGraph ImpactFlash = Once(new Clip(0.32f)
        .Scale("Star", (0f, 0.4f), (0.08f, 1.2f, Ease.Out), (0.32f, 0.2f, Ease.In))
        .Rotate("Star", (0f, 0f), (0.32f, 45f, Ease.Linear))
        .Scale("Ring", (0f, 0.3f), (0.32f, 1.4f, Ease.Out))
        .Fade("Ring", (0f, 0.9f), (0.32f, 0f))
        .Fade("Star", (0f, 1f), (0.2f, 1f), (0.32f, 0f)));

    private static readonly AnimatorGraph GroundThump = Once(new Clip(0.5f)
        .ScaleX("Ring", (0f, 0.3f), (0.5f, 1.6f, Ease.Out))
        .ScaleY("Ring", (0f, 0.1f), (0.5f, 0.5f, Ease.Out))
        .Fade("Ring", (0f, 1f), (0.5f, 0f))
        .Scale("Dust", (0f, 0.5f), (0.5f, 1.3f, Ease.Out))
        .Fade("Dust", (0f, 0.8f), (0.5f, 0f)));

    private static readonly AnimatorGraph SlashSweep = Once(new Clip(0.3f)
        .ScaleX("Slash", (0f, 0.2f), (0.12f, 1.1f, Ease.Out), (0.3f, 1.2f))
        .Fade("Slash", (0f, 1f), (0.15f, 1f), (0.3f, 0f)));

    private static readonly AnimatorGraph Blast = Once(new Clip(0.55f)
        .Scale("Burst", (0f, 0.3f), (0.12f, 1.2f, Ease.Out), (0.55f, 1.4f))
        .Fade("Burst", (0f, 1f), (0.25f, 1f), (0.55f, 0f))
        .Scale("Smoke", (0f, 0.5f), (0.55f, 1.5f, Ease.Out))
        .Fade("Smoke", (0f, 0f), (0.15f, 0.7f), (0.55f, 0f)));

    private static readonly AnimatorGraph Flicker = Once(new Clip(0.8f)
        .ScaleY("Flame", (0f, 0.3f), (0.15f, 1.1f, Ease.Out), (0.45f, 0.9f), (0.8f, 0.2f))
        .Fade("Flame", (0f, 1f), (0.55f, 1f), (0.8f, 0f)));

    private static readonly AnimatorGraph WideRing = Once(new Clip(0.7f)
        .Scale("Ring", (0f, 0.2f), (0.7f, 3f, Ease.Out))
        .Fade("Ring", (0f, 0.8f), (0.7f, 0f)));

    private static readonly AnimatorGraph CollectSpin = Once(new Clip(0.45f)
        .Scale("Ring", (0f, 0.2f), (0.45f, 1.2f, Ease.Out))
        .Fade("Ring", (0f, 1f), (0.45f, 0f))
        .Scale("Spark", (0f, 1.2f), (0.45f, 0f, Ease.In))
        .Rotate("Spark", (0f, 0f), (0.45f, 90f, Ease.Linear)));

    /// <summary>A blow landing: a white star and a ring, at a random point of the unit.</summary>
    public static SceneObject Impact() => Effect(
            "Impact",
            ImpactFlash,
            OverUnits,
            Art("Ring", "Fx_Ring", 0.9f, Theme.Cream, additive: true),
            Art("Star", "Fx_Spark", 0.8f, Color.White))
        .Pooled();

    /// <summary>A heavy blow on the ground: a flat ring and a puff of dust.</summary>
    public static SceneObject GroundAttack() => Effect(
            "GroundAttack",
            GroundThump,
            OverUnits,
            Art("Dust", "Fx_Smoke", 1.1f, Theme.Mute.WithAlpha(0.8f), y: 0.2f),
            Art("Ring", "Fx_Ring", 1.4f, Theme.Cream))
        .Pooled();

    /// <summary>A thrust or a cut in the way the unit faces.</summary>
    public static SceneObject SpearAttack() => Effect("SpearAttack", SlashSweep, OverUnits, Art("Slash", "Fx_Slash", 1.3f, Theme.Cream, additive: true)).Pooled();

    /// <summary>A burst of yellow fire and smoke.</summary>
    public static SceneObject Explosion() => Effect(
        "ExplosionYellow",
        Blast,
        OverUnits,
        Art("Smoke", "Fx_Smoke", 1.4f, Theme.Mute.WithAlpha(0.7f)),
        Art("Burst", "Fx_Burst", 1.2f, Theme.Gold, additive: true));

    /// <summary>A lick of flame, for a unit whose attack sets it alight.</summary>
    public static SceneObject Flame() => Effect("FlameEffect", Flicker, 1, Art("Flame", "Fx_Flame", 0.7f, Theme.Ember, y: 0.35f));

    /// <summary>A ring across the middle of the screen.</summary>
    public static SceneObject CircleCamera() => Effect("CircleCamera", WideRing, OverUnits, Art("Ring", "Fx_Ring", 3f, Theme.Gold.WithAlpha(0.8f), additive: true));

    /// <summary>A twinkle where something was picked up.</summary>
    public static SceneObject CollectCircular() => Effect(
        "CollectCircular",
        CollectSpin,
        OverUnits,
        Art("Ring", "Fx_Ring", 0.8f, Theme.Gold, additive: true),
        Art("Spark", "Fx_Spark", 0.7f, Theme.Cream));

    /// <summary>Bumps the unit it is put on: a squash and a stretch.</summary>
    public static SceneObject Bump() => new SceneObject("Bump").With(new RelativeScaleAnimation
    {
        curveX = new Curve((0f, 1f), (0.08f, 1.12f), (0.2f, 0.96f), (0.3f, 1f)),
        curveY = new Curve((0f, 1f), (0.08f, 0.9f), (0.2f, 1.04f), (0.3f, 1f)),
    });
}

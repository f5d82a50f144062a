using Ruda.Sfx;
using Ruda.Ui;
using static Ruda.Vis.FxPieces;

namespace Ruda.Vis;

internal static partial class EffectLooks
{
    /// <summary>Shared by every burst, so that they draw from one pool.</summary>
    public static Template<JumpingParticle> Particle { get; } = new("JumpingParticle", JumpingParticle);

    /// <summary>One coin, gem or potion of a burst, with a shadow for when it lies on the ground.</summary>
    public static SceneObject JumpingParticle()
    {
        var shadow = Art("Shadow", "Fx_Shadow", 0.34f, Theme.Ink.WithAlpha(0.35f), y: -0.13f);
        var collider = new BoxCollider2D { Size = new Vector2(0.3f) };
        return new SceneObject("JumpingParticle", shadow, Art("Icon", "Gold", 0.3f, Color.White))
            .With(new SortingGroup { SortingOrder = OverUnits + 5 })
            .With(new EnvironmentSorter { Enabled = false })
            .With(collider)
            .With(new JumpingParticle { Collider = collider, shadow = shadow.Transform, flySpeedAccel = 0.5f })
            .Pooled();
    }

    public static SceneObject CoinBurst(string name, Template<JumpingParticle> particle, string sprite, int count, bool big = false) =>
        new SceneObject(name)
            .With(new CoinsParticleSystem
            {
                particleTemplate = particle,
                particleSprite = Lanternfall.Engine.Art.Sprite(sprite),
                particlesCount = count,
                particleSpeed = big ? 5.5f : 4.5f,
                emitAngle = big ? new Vector2(60f, 120f) : new Vector2(68f, 112f),
                gravity = 22f,
                randomizedGround = big ? 0.45f : 0.25f,
                leavingTime = big ? 0.9f : 0.45f,
                bumpEffectGoName = "CoinsText",
                pariclesHitGroundSoundEvent = big ? SoundEventType.UI_coinsBigDrop : SoundEventType.UI_coinsSmallDrop,
                pariclesHitDestinationSoundEvent = big ? SoundEventType.UI_coinsBigCount : SoundEventType.UI_coinsSmallCount,
            })
            .Pooled();
}

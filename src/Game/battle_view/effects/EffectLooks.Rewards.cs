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

    /// <summary>What a burst sounds like as its pieces land and as they reach their counter, and which counter bumps.</summary>
    public sealed record BurstFeel(SoundEventType Landing, SoundEventType Arriving, string Counter);

    /// <summary>Coins ring, gems and prestige gems chime, potions clink; each bumps the counter it flies to.</summary>
    public static BurstFeel Coins(bool big) => big
        ? new(SoundEventType.UI_coinsBigDrop, SoundEventType.UI_coinsBigCount, CoinCounter)
        : new(SoundEventType.UI_coinsSmallDrop, SoundEventType.UI_coinsSmallCount, CoinCounter);

    public static BurstFeel Gems { get; } = new(SoundEventType.UI_gemsDrop, SoundEventType.UI_gemsCount, ResourceCounter);

    public static BurstFeel PrestigeGems { get; } = new(SoundEventType.UI_prestigeGemsDrop, SoundEventType.UI_prestigeGemsCount, ResourceCounter);

    public static BurstFeel Potion { get; } = new(SoundEventType.UI_potionDrop, SoundEventType.UI_gemsCount, ResourceCounter);

    public const string CoinCounter = "Coins/CoinsText/Icon";
    public const string ResourceCounter = "ResourcePanel/Root/Icon";

    public static SceneObject CoinBurst(string name, Template<JumpingParticle> particle, string sprite, int count, BurstFeel feel, bool big = false) =>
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
                bumpEffectGoName = feel.Counter,
                pariclesHitGroundSoundEvent = feel.Landing,
                pariclesHitDestinationSoundEvent = feel.Arriving,
            })
            .Pooled();
}

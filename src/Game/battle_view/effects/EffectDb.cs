/*
 * Builds the table that gives each battle effect a template: a name paired with a recipe from
 * EffectLooks that makes the scene object. The first read of Shipped runs Build and keeps the
 * result, so later reads get the same template instances. Build hands the recipes over uncalled,
 * through small local helpers for plain effects, banners and coin bursts. Frequent picks from the
 * same table and adds the particle template that the bursts share. The text colours are the
 * exception: they have defaults of their own and Build leaves them alone.
 */
using Ruda.Sfx;
using Ruda.Ui;

namespace Ruda.Vis;

/// <summary>The battle's effect templates and text colours, as the effect manager plays them.</summary>
public sealed class EffectDb
{
    /// <summary>
    /// Carries the template name "GoldText", not the field's name; look for that name when tracing
    /// a spawned object.
    /// </summary>
    public required Template dummyCoinEffect;
    public required Template attackImproveEffect;
    /// <summary>
    /// The four banners share one recipe and differ in name, ribbon look and landing sound. The
    /// type argument is the component that holds a banner's two labels and two camera shakes.
    /// </summary>
    public required Template<BossIntroduction> bossIntroduction;
    public required Template<BossIntroduction> bossDefeated;
    public required Template<BossIntroduction> bossFailed;
    public required Template<BossIntroduction> nextStageIntroduction;
    public required Template groundAttackEffect;
    public required Template spearAttackEffect;
    /// <summary>
    /// The index is the charge level: entry 0 is the bolt of a quick tap, entries 1 to 3 are sky
    /// lightning with one to three bolts. Keep the order, and note that an index above 3 throws.
    /// </summary>
    public required List<Template> spellLightning;
    /// <summary>
    /// Indexed like the lightning: entry 0 is the flying fireball of a quick tap, and entries 1 to
    /// 3 are pillars of growing width, 1.05, 1.3 and 1.55.
    /// </summary>
    public required List<Template> spellFirePillar;
    /// <summary>
    /// Evolution, unlock and level-up share one recipe and one clip of 1.3 seconds; colour and
    /// sound alone tell them apart, so a change to the clip shows in all three.
    /// </summary>
    public required Template evolutionEffect;
    public required Template newUnitUnlockedEffect;
    public required Template levelUpEffect;
    /// <summary>
    /// Has no picture and no animator, just a scale animation of 0.3 seconds. Both of its curves
    /// start and end at 1, which leaves the unit at its own size.
    /// </summary>
    public required Template bumpEffect;
    public required Template impactEffectBoss;
    public required Template circleCameraEffect;
    public required Template collectCircularEffect;
    /// <summary>
    /// Runs on a looping clip, as the shield and poison effects do, so the clip itself has no end
    /// at which the effect could be removed.
    /// </summary>
    public required Template knockOutStatusTemplate;
    public required Template shieldStatusEffect;
    public required Template healingEffect;
    /// <summary>
    /// Counter, reflect, critical and miss come from one comic-text recipe, each with its own text
    /// key, colour and icon.
    /// </summary>
    public required Template counterAttackEffect;
    public required Template reflectAttackEffect;
    public required Template criticalAttackEffect;
    /// <summary>
    /// Shows the dodge text and the dodge icon, so a miss reads on the field as the target's dodge.
    /// </summary>
    public required Template missEffect;
    public required Template poisonEffect;
    /// <summary>
    /// The eight buff effects form pairs: both halves of a pair show the same icon, and the
    /// positive flag picks a green arrow up or a rose arrow down.
    /// </summary>
    public required Template buffPositiveDamageAddedEffect;
    public required Template buffNegativeDamageAddedEffect;
    public required Template buffPositiveCriticalChanceAddedEffect;
    public required Template buffNegativeCriticalChanceAddedEffect;
    public required Template buffPositiveAttackSpeedAddedEffect;
    public required Template buffNegativeAttackSpeedAddedEffect;
    public required Template buffPositiveDefenceAddedEffect;
    public required Template buffNegativeDefenceAddedEffect;
    /// <summary>
    /// The colours are not required members and Build does not set them, so these defaults stand.
    /// They are writable, and a change made through Shipped is seen by all who read the shared
    /// table.
    /// </summary>
    public Color whiteTextColor = Theme.Cream;
    public Color greenTextColor = Theme.Leaf;
    public Color goldenColor = Theme.Gold;
    public Color greyColor = Theme.Mute;
    /// <summary>
    /// Throws 5 coins and belongs to the frequent set; the arrow's burst has the same feel with 3
    /// coins, the fairy's with 12.
    /// </summary>
    public required Template<CoinsParticleSystem> coinsDrop;
    /// <summary>
    /// Asks for "big" twice in Build: once for the louder set of sounds and once for the burst's
    /// speed, angle, spread and leaving time. Change both together, or look and sound part ways.
    /// </summary>
    public required Template<CoinsParticleSystem> bigCoinsDrop;
    public required Template<CoinsParticleSystem> fairyCoinsDrop;
    /// <summary>
    /// Gems and potions bump the resource counter, where gold bumps the coin counter.
    /// </summary>
    public required Template<CoinsParticleSystem> fairyHcDrop;
    public required Template<CoinsParticleSystem> fairyPrestigeGemsDrop;
    /// <summary>
    /// The five potion bursts throw a single piece each and share one feel; they differ in name and
    /// sprite.
    /// </summary>
    public required Template<CoinsParticleSystem> fairySkipPotionDrop;
    public required Template<CoinsParticleSystem> fairyHyperPotionDrop;
    public required Template<CoinsParticleSystem> fairyStrengthPotionDrop;
    public required Template<CoinsParticleSystem> fairyManaNormalPotionDrop;
    public required Template<CoinsParticleSystem> fairyManaInfinitePotionDrop;
    public required Template<CoinsParticleSystem> arrowCoinDrop;

    /// <summary>Shown at a hero whose skill fires.</summary>
    public required Template skillActionEffect;

    /// <summary>Looked up by name: "SpellTextMessage", "FlameEffect", "ExplosionYellow".</summary>
    public required List<Template> effects;

    /// <summary>The game's own table. Its templates are made once, so that pools and loads agree on them.</summary>
    public static EffectDb Shipped => field ??= Build();

    /// <summary>Those that play many times a fight, and so are kept ready in pools.</summary>
    public IEnumerable<Template> Frequent => [attackImproveEffect, dummyCoinEffect, impactEffectBoss, coinsDrop, EffectLooks.Particle];

    /// <summary>
    /// Every required member has to be set in the initializer, or the code does not compile; a new
    /// effect therefore needs both a field above and an entry here.
    /// </summary>
    private static EffectDb Build()
    {
        // The recipe names its own object, so most names are written twice, here and in
        // EffectLooks or in the lambda. Rename both to keep template and object alike.
        static Template T(string name, Func<SceneObject> recipe) => new(name, recipe);
        // Uses one name for both template and object, so the two cannot drift apart.
        static Template<BossIntroduction> Banner(string name, ButtonLook band, SoundEventType sound) =>
            new(name, () => EffectLooks.Banner(name, band, sound));
        // Passes the one shared particle template to each burst; a template made per burst would
        // split the particles over several pools.
        static Template<CoinsParticleSystem> Burst(string name, string sprite, int count, EffectLooks.BurstFeel feel, bool big = false) =>
            new(name, () => EffectLooks.CoinBurst(name, EffectLooks.Particle, sprite, count, feel, big));

        // In the spell lists the tapped variant comes first and Range(1, 3) adds levels 1, 2 and
        // 3, which makes index and level agree. Each lambda captures its own level, so a recipe
        // run later still builds the right strength.
        return new EffectDb
        {
            dummyCoinEffect = T("GoldText", EffectLooks.GoldText),
            attackImproveEffect = T("FlyingText", EffectLooks.FlyingText),
            bossIntroduction = Banner("BossIntroduction", ButtonLook.Ember, SoundEventType.UI_bossAnnouncement),
            bossDefeated = Banner("BossDefeated", ButtonLook.Gold, SoundEventType.UI_bossDefeated),
            bossFailed = Banner("BossFailed", ButtonLook.Refused, SoundEventType.UI_menuPopDown),
            nextStageIntroduction = Banner("NextStageIntroduction", ButtonLook.Confirm, SoundEventType.UI_stageNumber),
            groundAttackEffect = T("GroundAttack", EffectLooks.GroundAttack),
            spearAttackEffect = T("SpearAttack", EffectLooks.SpearAttack),
            spellLightning = [T("Lightning_0", EffectLooks.TappedLightning), .. Enumerable.Range(1, 3).Select(level => T($"Lightning_{level}", () => EffectLooks.SkyLightning(level)))],
            spellFirePillar = [T("FirePillar_0", EffectLooks.TappedFirePillar), .. Enumerable.Range(1, 3).Select(level => T($"FirePillar_{level}", () => EffectLooks.FirePillar(level)))],
            evolutionEffect = T("Evolution", () => EffectLooks.Radiant("Evolution", Theme.Gold, SoundEventType.hero_upgradeBall)),
            newUnitUnlockedEffect = T("NewUnitUnlocked", () => EffectLooks.Radiant("NewUnitUnlocked", Theme.Cream, SoundEventType.UI_unlockSlot)),
            levelUpEffect = T("LevelUp", () => EffectLooks.Radiant("LevelUp", Theme.Leaf, SoundEventType.UI_levelUpHero)),
            bumpEffect = T("Bump", EffectLooks.Bump),
            impactEffectBoss = T("Impact", EffectLooks.Impact),
            circleCameraEffect = T("CircleCamera", EffectLooks.CircleCamera),
            collectCircularEffect = T("CollectCircular", EffectLooks.CollectCircular),
            knockOutStatusTemplate = T("Stun", EffectLooks.Stun),
            shieldStatusEffect = T("Shield", EffectLooks.Shield),
            healingEffect = T("Healing", EffectLooks.Healing),
            counterAttackEffect = T("CounterAttack", () => EffectLooks.ComicText("CounterAttack", "STR_FX_COUNTER", Theme.Ember, "Buff_Counter")),
            reflectAttackEffect = T("Reflect", () => EffectLooks.ComicText("Reflect", "STR_FX_REFLECT", Theme.Sky, "Status_Shield")),
            criticalAttackEffect = T("Critical", () => EffectLooks.ComicText("Critical", "STR_FX_CRITICAL", Theme.Gold, "Buff_Critical")),
            missEffect = T("Miss", () => EffectLooks.ComicText("Miss", "STR_FX_DODGE", Theme.Teal, "Buff_Dodge")),
            poisonEffect = T("Poison", EffectLooks.Poison),
            buffPositiveDamageAddedEffect = T("BuffDamageUp", () => EffectLooks.BuffAdded("BuffDamageUp", "Buff_Damage", positive: true)),
            buffNegativeDamageAddedEffect = T("BuffDamageDown", () => EffectLooks.BuffAdded("BuffDamageDown", "Buff_Damage", positive: false)),
            buffPositiveCriticalChanceAddedEffect = T("BuffCriticalUp", () => EffectLooks.BuffAdded("BuffCriticalUp", "Buff_Critical", positive: true)),
            buffNegativeCriticalChanceAddedEffect = T("BuffCriticalDown", () => EffectLooks.BuffAdded("BuffCriticalDown", "Buff_Critical", positive: false)),
            buffPositiveAttackSpeedAddedEffect = T("BuffSpeedUp", () => EffectLooks.BuffAdded("BuffSpeedUp", "Buff_AttackSpeed", positive: true)),
            buffNegativeAttackSpeedAddedEffect = T("BuffSpeedDown", () => EffectLooks.BuffAdded("BuffSpeedDown", "Buff_AttackSpeed", positive: false)),
            buffPositiveDefenceAddedEffect = T("BuffDefenceUp", () => EffectLooks.BuffAdded("BuffDefenceUp", "Buff_Defence", positive: true)),
            buffNegativeDefenceAddedEffect = T("BuffDefenceDown", () => EffectLooks.BuffAdded("BuffDefenceDown", "Buff_Defence", positive: false)),
            coinsDrop = Burst("CoinsDrop", "Gold", 5, EffectLooks.Coins(big: false)),
            bigCoinsDrop = Burst("BigCoinsDrop", "Gold", 24, EffectLooks.Coins(big: true), big: true),
            fairyCoinsDrop = Burst("FairyCoinsDrop", "Gold", 12, EffectLooks.Coins(big: false)),
            fairyHcDrop = Burst("FairyHcDrop", "Gem", 5, EffectLooks.Gems),
            fairyPrestigeGemsDrop = Burst("FairyPrestigeGemsDrop", "PrestigeGem", 10, EffectLooks.PrestigeGems),
            fairySkipPotionDrop = Burst("FairySkipPotionDrop", "PotionSkip", 1, EffectLooks.Potion),
            fairyHyperPotionDrop = Burst("FairyHyperPotionDrop", "PotionHyper", 1, EffectLooks.Potion),
            fairyStrengthPotionDrop = Burst("FairyStrengthPotionDrop", "PotionStrength", 1, EffectLooks.Potion),
            fairyManaNormalPotionDrop = Burst("FairyManaNormalPotionDrop", "PotionMana", 1, EffectLooks.Potion),
            fairyManaInfinitePotionDrop = Burst("FairyManaInfinitePotionDrop", "PotionInfiniteMana", 1, EffectLooks.Potion),
            arrowCoinDrop = Burst("ArrowCoinDrop", "Gold", 3, EffectLooks.Coins(big: false)),
            skillActionEffect = T("SkillAction", EffectLooks.SkillAction),
            effects = [T("SpellTextMessage", EffectLooks.SpellTextMessage), T("FlameEffect", EffectLooks.Flame), T("ExplosionYellow", EffectLooks.Explosion)],
        };
    }
}

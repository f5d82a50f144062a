/*
 * Answers battle events by picking a template from effectDb, making an instance through the
 * resource manager, then placing, sorting and labelling it. AwakeMe has to run first, because it
 * resolves the resource and text services that the play methods use, and fills the pools.
 * Free-standing effects go through At, usually at a named point of the unit found by Poi. Reward
 * bursts go through Launch, which needs a counter on the stage to fly to, and banners go through
 * ShowBanner, which returns them to the caller. A status effect is handed to the unit's effector,
 * which is later asked by name to stop it.
 */
using System.Collections;
using Ruda.Gesture;
using Ruda.Data;
using Ruda.Sfx;
using Ruda.Shop;
using Ruda.Ui;
using Vt;
using Vt.ResModule;
using Vt.Sl;

namespace Ruda.Vis;

/// <summary>
/// Turns the battle's presentation requests into effects. It keeps nothing between calls: each effect plays and disposes of
/// itself, apart from the status effects, which the unit's effector removes.
/// </summary>
public sealed class EffectManager : MonoGod
{
    private const int FrequentPoolSize = 8;
    private const string PoolTag = "Effects";
    /// <summary>
    /// These names serve twice: Launch looks them up as paths on the stage, and PlayFairyDropEffect
    /// compares against ResourceTarget to decide whether to open the resource panel.
    /// </summary>
    private const string CoinsTarget = EffectLooks.CoinCounter;
    private const string ResourceTarget = EffectLooks.ResourceCounter;
    /// <summary>
    /// Kept squared so that PlaySpellOnTarget can compare it with LengthSquared and needs no square
    /// root.
    /// </summary>
    private const float TappedBoltReachSquared = EffectLooks.ReachOfTappedBolt * EffectLooks.ReachOfTappedBolt;

    /// <summary>The banners lie on the canvas over the field.</summary>
    public required Transform bannerLayer;
    /// <summary>
    /// AwakeMe reads the Frequent list from here to fill the pools, so another set of effects has
    /// to be assigned before that.
    /// </summary>
    public EffectDb effectDb = EffectDb.Shipped;

    private IResourceManager resMan = null!;
    private IText textMan = null!;

    // A spell strikes every target in one frame; its sound is heard once for them all.
    private long spellSoundFrame = -1;

    // Banners.

    public BossIntroduction ShowBossFightIntro(string bossName) => ShowBanner(effectDb.bossIntroduction, textMan.GetText("STR_BOSS"), bossName);

    /// <summary>
    /// Stage 0 has wording of its own; any other number fills the placeholder, so 3 gives "Stage 3
    /// clear".
    /// </summary>
    public BossIntroduction ShowBossDefeated(int stage) => ShowBanner(
        effectDb.bossDefeated,
        textMan.GetText("STR_BOSS_DEFEATED"),
        stage == 0 ? "First stage clear" : "Stage {0} clear".Replace("{0}", Number(stage), StringComparison.Ordinal));

    /// <summary>The top line stays as its template has it.</summary>
    public BossIntroduction ShowNextStageIntro(int stage) => ShowBanner(effectDb.nextStageIntroduction, null, $"{textMan.GetText("STR_STAGE")} {Number(stage)}");

    /// <summary>
    /// The top argument is a string and not null, so ShowBanner writes over the template's top
    /// line, which ShowNextStageIntro leaves alone.
    /// </summary>
    public BossIntroduction ShowBossTimeLeft() => ShowBanner(effectDb.bossFailed, "", textMan.GetText("STR_TIME_LEFT"));

    // Unit effects.

    public void PlayGroundAttackEffect(Transform tr, Visual visual) => At(effectDb.groundAttackEffect, tr.Position);

    /// <summary>
    /// The effect is not parented to the attacker: it takes position, draw order and facing once,
    /// at the start, and does not follow later moves.
    /// </summary>
    public void PlaySpearAttackEffect(Transform tr, Visual visual)
    {
        var effect = resMan.MakeInstance(effectDb.spearAttackEffect);
        // One above the sorting group found from tr upwards; with no group there the base is 0 and
        // the effect gets order 1.
        effect.GetComponent<SortingGroup>()!.SortingOrder = (tr.SceneObject.GetComponentInParent<SortingGroup>()?.SortingOrder ?? 0) + 1;
        effect.Transform.Position = tr.Position;
        var scale = effect.Transform.LocalScale;
        // Only the sign of the unit's scale is used, so the effect faces the same way but keeps
        // its own width: 0.8 on a unit scaled -1.2 becomes -0.8.
        effect.Transform.LocalScale = scale with { X = MathF.Abs(scale.X) * MathF.Sign(visual.Transform.LocalScale.X) };
    }

    /// <summary>
    /// Finds the template by the name of its prototype, and a name that is not in the list plays
    /// nothing. The instance becomes a child of tr and so moves with it.
    /// </summary>
    public void PlayEffectOnVisual(string effectName, Transform tr, Visual visual)
    {
        if (effectDb.effects.Find(template => template.Prototype.Name == effectName) is not { } template)
        {
            return;
        }

        var effect = resMan.MakeInstance(template, tr);
        effect.Transform.LocalPosition = Vector2.Zero;
        // The width comes from the prototype and is made positive, so any mirroring is left to the
        // parent tr.
        effect.Transform.LocalScale = effect.Transform.LocalScale with { X = MathF.Abs(template.Prototype.Transform.LocalScale.X) };
        if (effect.GetComponent<SortingGroup>() is { } group)
        {
            group.SortingOrder = OrderOf(visual) + 1;
        }
    }

    /// <summary>
    /// The bump object is a child of the unit, but what it animates is the unit's own transform.
    /// </summary>
    public void PlayBumpEffect(Visual visual)
    {
        var bump = resMan.MakeInstance(effectDb.bumpEffect, visual.Transform).GetRequiredComponent<RelativeScaleAnimation>();
        bump.DestroyAfterFinish = true;
        bump.TargetTransform = visual.Transform;
        // The routine belongs to the unit and not to this manager, so it is the unit that carries
        // it on. The target and the finish flag are set before Play is asked for.
        visual.StartRoutine(bump.Play());
    }

    /// <summary>
    /// A new random point in the unit's box for each call keeps repeated hits from landing on one
    /// spot.
    /// </summary>
    public void PlayUnitImpactEffectOnTarget(Visual visual) => At(effectDb.impactEffectBoss, visual.GetBox().GetRandomPointInside());

    /// <summary>
    /// The order is taken from the unit at this moment and raised by one; the level-up and unlock
    /// effects below keep the order of their template.
    /// </summary>
    public void PlayEvolutionEffect(Visual visual) =>
        At(effectDb.evolutionEffect, Poi(visual, "center")).GetComponent<SortingGroup>()!.SortingOrder = OrderOf(visual) + 1;

    public void PlayLevelUpEffect(Visual visual) => At(effectDb.levelUpEffect, Poi(visual, "center"));

    public void PlayNewUnitUnlockedEffect(Visual visual) => At(effectDb.newUnitUnlockedEffect, Poi(visual, "center"));

    /// <summary>
    /// A child of the unit, so the heal follows it and the 0.7 scale multiplies the unit's own.
    /// Power may lie outside the list of counts, since HealingSpell.Play clamps it: with four
    /// counts, 5 uses the last.
    /// </summary>
    public void PlayHealingEffect(Visual visual, int power)
    {
        var effect = resMan.MakeInstance(effectDb.healingEffect, visual.Transform);
        effect.Transform.LocalPosition = Vector2.Zero;
        effect.Transform.LocalScale = new Vector2(0.7f, 0.7f);
        effect.GetComponent<SortingGroup>()!.SortingOrder = OrderOf(visual) + 20;
        effect.GetRequiredComponent<HealingSpell>().Play(power);
    }

    /// <summary>
    /// The Transparency component is added on the first call and reused afterwards, so passing
    /// false restores full alpha on the same one. A unit without a "Unit-Container" child is left
    /// as it is.
    /// </summary>
    public void SetVisualSemiTransparent(bool semitransparent, Visual visual)
    {
        if (visual.Transform.Find("Unit-Container")?.SceneObject is { } body)
        {
            body.GetOrAdd<Transparency>().SetAlpha(semitransparent ? 0.25f : 1f);
        }
    }

    /// <summary>
    /// Plays nothing while there is no SkillActivationEffect instance.
    /// </summary>
    public void PlaySkillActivated(Visual visual) => SkillActivationEffect.Instance?.Play(visual);

    // Flying texts.

    public void PlayFlyingTextEffect(string text, Visual visual, Color fontColor, float scale)
    {
        var effect = At(effectDb.attackImproveEffect, Poi(visual, "bar"));
        var label = effect.GetComponentInChildren<Text>(includeInactive: true)!;
        label.Value = text;
        label.Color = fontColor;
        effect.Transform.LocalScale = new Vector2(scale, scale);
        // Has to come after the text and the scale are set, because the reach is worked out from
        // the measured text and the same scale.
        KeepOnScreen(effect, label, scale);
    }

    /// <summary>
    /// A long line over a hero at the edge would run off the screen: it is slid in, as far as its widest pop reaches from where
    /// the scatter put it as it came on.
    /// </summary>
    private static void KeepOnScreen(SceneObject effect, Text label, float scale)
    {
        var nudge = label.Transform.Position.X - effect.Transform.Position.X;
        // Half the text's width in world units at the peak of the pop. A text 2 units wide at
        // scale 2 gives 2 * 1.3 / 2 * 2 = 2.6 to each side.
        var half = label.Measure().X / Camera.PixelsPerUnit * EffectLooks.NumberPopPeak / 2f * scale;
        SlideOnScreen(effect, nudge - half, nudge + half);
    }

    /// <summary>Slides an effect along x until all it reaches, from <paramref name="left"/> to <paramref name="right"/> of its point, is on the screen.</summary>
    private static void SlideOnScreen(SceneObject effect, float left, float right)
    {
        var screen = Camera.Main.WorldRect;
        var x = effect.Transform.Position.X;
        // On a screen from -5 to 5, an effect reaching from -1 to 2 may stand between -4 and 3.
        // One wider than the screen is centred by its reach: -4 to 8 puts it at -2, so it sticks
        // out equally on both sides. That branch also keeps Math.Clamp from getting a minimum
        // above its maximum, on which it throws.
        var inside = right - left >= screen.Size.X
            ? screen.Center.X - ((left + right) / 2f)
            : Math.Clamp(x, screen.Min.X - left, screen.Max.X - right);
        effect.Transform.Position = effect.Transform.Position with { X = inside };
    }

    public void PlayUnitHitTextEffect(double damage, Visual hitVisual, float elementMultiplier, ElementType attackerElement, float scale)
    {
        var number = "-" + NumberUtils.ConvertToSuffixNotation(damage);
        // Above 1 the hit is golden, twice as large and carries the attacker's element icon; below
        // 1 it is grey, and exactly 1 is plain white.
        if (elementMultiplier > 1f)
        {
            // The {0} stays in the string as the place where the icon goes, after the number.
            var text = TextUtils.InsertElementIconToText(number + " {0}", attackerElement.ToString());
            PlayFlyingTextEffect(text, hitVisual, effectDb.goldenColor, scale * 2f);
        }
        else
        {
            PlayFlyingTextEffect(number, hitVisual, elementMultiplier < 1f ? effectDb.greyColor : effectDb.whiteTextColor, scale);
        }
    }

    public void PlayAttackIncreaseEffect(double attack, Visual visual) =>
        PlayFlyingTextEffect("+" + NumberUtils.ConvertToSuffixNotation(attack) + " ATTACK", visual, effectDb.greenTextColor, 1f);

    public void PlayHPIncreaseEffect(double hp, Visual visual) =>
        PlayFlyingTextEffect("+" + NumberUtils.ConvertToSuffixNotation(hp), visual, effectDb.greenTextColor, 1f);

    /// <summary>
    /// The value is a factor, so it is written in full with a decimal point in any culture, and not
    /// shortened with a suffix: 2.5 gives "2.5 x ATTACK".
    /// </summary>
    public void PlayEvolutionIncreaseEffect(double attack, Visual visual) =>
        PlayFlyingTextEffect(attack.ToString(System.Globalization.CultureInfo.InvariantCulture) + " x ATTACK", visual, effectDb.greenTextColor, 1f);

    public void PlayFlyingGoldRewardEffect(double count, Visual visual)
    {
        // A reward of zero or less shows nothing.
        if (count > 0)
        {
            // An enemy struck as it walks in at the edge would show only half its coin and number.
            var effect = At(effectDb.dummyCoinEffect, Poi(visual, "bar"));
            var label = effect.GetComponentInChildren<Text>(includeInactive: true)!;
            label.Value = NumberUtils.ConvertToSuffixNotation(count);
            // The text must be set before it is measured. A number 1 unit wide reaches from -0.3 -
            // 1.15 * 0.42 = -0.783 to -0.3 + 1.15 * 0.96 = 0.804, and the two sides differ because
            // the coin is on the left.
            var (left, right) = EffectLooks.GoldTextReach(label.Measure().X / Camera.PixelsPerUnit);
            SlideOnScreen(effect, left, right);
        }
    }

    // Comic texts and buffs.

    public void PlayCartoonTextEffect(Visual visual, string name)
    {
        // The names are matched exactly, including case.
        Template? template = name switch
        {
            "reflect" => effectDb.reflectAttackEffect,
            "critical" => effectDb.criticalAttackEffect,
            "dodge" => effectDb.missEffect,
            "counterAttack" => effectDb.counterAttackEffect,
            _ => null,
        };
        Dbg.Get().Assert(template is not null, "Not supported cartoon text effect " + name);
        // Still needed after the assertion: if that lets the call go on, an unknown name plays
        // nothing.
        if (template is not null)
        {
            At(template, Poi(visual, "bar"));
        }
    }

    public void PlayBuffAdded(Visual visual, string type, double value)
    {
        // The sign of the value picks the template, and 0 counts as negative; for defence the
        // dividing line is 1, so 0.8 is negative. An unknown type is passed over without an
        // assertion.
        Template? template = type switch
        {
            "Damage" => value > 0 ? effectDb.buffPositiveDamageAddedEffect : effectDb.buffNegativeDamageAddedEffect,
            "AttackSpeed" => value > 0 ? effectDb.buffPositiveAttackSpeedAddedEffect : effectDb.buffNegativeAttackSpeedAddedEffect,
            "CriticalChance" => value > 0 ? effectDb.buffPositiveCriticalChanceAddedEffect : effectDb.buffNegativeCriticalChanceAddedEffect,

            // A defence buff is a factor: 1 changes nothing.
            "Defence" => value > 1 ? effectDb.buffPositiveDefenceAddedEffect : effectDb.buffNegativeDefenceAddedEffect,
            _ => null,
        };
        if (template is not null)
        {
            At(template, Poi(visual, "bar"));
        }
    }

    /// <summary>
    /// Makes no effect: it passes the balance on to the unit's own icon component, which the unit
    /// is required to have.
    /// </summary>
    public void UpdateBuffIcon(Visual visual, string buffName, double buffBalance) =>
        visual.Components.FindComponent<BuffIconComponent>(ComponentConst.BuffIcons, required: true)!.UpdateState(buffName, buffBalance);

    // Statuses.

    public void PlayStatusEffectOnVisual(string effectName, Visual visual)
    {
        (Template Template, string Point)? choice = effectName switch
        {
            "KnockOut" or "Stun" => (effectDb.knockOutStatusTemplate, "bar"),
            "Shield" => (effectDb.shieldStatusEffect, "center"),
            "Poison" => (effectDb.poisonEffect, "bottom"),
            _ => null,
        };
        Dbg.Get().Assert(choice is not null, "PlayStatusEffectOnVisual - uknown effect name " + effectName);
        if (choice is not { } chosen)
        {
            return;
        }

        var effect = At(chosen.Template, Poi(visual, chosen.Point));
        // The effector is given no separate name, so the object's own name has to carry the one
        // that StopStatusEffect is later called with. "KnockOut" and "Stun" share a template but
        // remain two names.
        effect.Name = effectName;
        Effector(visual).PlayStatusEffect(effect, chosen.Point);
    }

    public void StopStatusEffectOnVisual(string effectName, Visual visual) => Effector(visual).StopStatusEffect(effectName);

    public void ChangeStunStatus(Visual visual, bool started) => ToggleStatus("Stun", visual, started);

    public void ChangePoisenStatus(Visual visual, bool started) => ToggleStatus("Poison", visual, started);

    /// <summary>Invisibility shows as a see-through unit instead.</summary>
    public void ChangeInvisibleStatus(Visual visual, bool started)
    {
    }

    // Spells.

    public void PlayLightningEffectOnTarget(Visual visual, int power)
    {
        PlaySpellSound(power, SoundEventType.spl_thunderCastSmall, SoundEventType.spl_thunderCastMedium, SoundEventType.spl_thunderCastBig);
        PlaySpellOnTarget(effectDb.spellLightning, visual, power, lightning: true);
    }

    public void PlayFirePillarEffectOnTarget(Visual visual, int power)
    {
        PlaySpellSound(power, SoundEventType.spl_fireballCastSmall, SoundEventType.spl_fireballCastMedium, SoundEventType.spl_fireballCastBig);
        PlaySpellOnTarget(effectDb.spellFirePillar, visual, power, lightning: false);
    }

    public void PlayTextSpellMessage(string textKey)
    {
        // Without such a template no message appears. The instance is not moved, so it shows where
        // its template puts it.
        if (effectDb.effects.Find(template => template.Prototype.Name == "SpellTextMessage") is { } template)
        {
            resMan.MakeInstance(template).GetComponentInChildren<Text>(includeInactive: true)!.Value = textMan.GetText(textKey);
        }
    }

    // Reward bursts.

    public void PlayCoinsDropEffect(Visual visual, bool big)
    {
        var burst = resMan.Make(big ? effectDb.bigCoinsDrop : effectDb.coinsDrop);
        burst.Transform.Position = Poi(visual, "bar");
        // The height at which the burst has its ground: the unit's own position, or half a unit
        // higher for the big burst.
        var ground = visual.Transform.Position.Y + (big ? 0.5f : 0f);
        Launch(burst, CoinsTarget, ground, useEnvSorting: false);
    }

    /// <summary>
    /// FairyBurst chooses the template, the count and the counter; a reward it does not know ends
    /// the call before anything is made or opened.
    /// </summary>
    public void PlayFairyDropEffect(Visual visual, string rewardType, double count)
    {
        var choice = FairyBurst(rewardType, count);
        if (choice is not var (template, particles, targetPath))
        {
            return;
        }

        // The panel is opened before Launch looks for the counter inside it. Coins fly to their
        // own counter and do not open it.
        if (targetPath == ResourceTarget)
        {
            GameUiController.Instance.ResourcePanel.Open(rewardType, 100, 4f);
        }

        var burst = resMan.Make(template);
        // Null leaves the count that the template has. It has to be set before Launch, which
        // starts the burst.
        if (particles is { } fixedCount)
        {
            burst.particlesCount = fixedCount;
        }

        burst.Transform.Position = Poi(visual, "mouth");
        Launch(burst, targetPath, ArrowCoinLine(), useEnvSorting: false);
    }

    public void PlayArrowCoinDropEffect()
    {
        var burst = resMan.Make(effectDb.arrowCoinDrop);
        // The middle of the lower screen edge, for a camera centred on the origin.
        burst.Transform.Position = new Vector2(0f, -Camera.Main.HalfHeight);
        Launch(burst, CoinsTarget, ArrowCoinLine(), useEnvSorting: true);
    }

    // The rest.

    public void PlayCircleCameraEffect() => At(effectDb.circleCameraEffect, Camera.Main.ViewportToWorld(new Vector2(0.5f, 0.5f)));

    public void PlayCollectParticle(Vector2 pos, bool ui)
    {
        var effect = resMan.MakeInstance(effectDb.collectCircularEffect);
        if (ui && Stage.Current.Find<UiCanvas>() is { } canvas)
        {
            effect.Transform.SetParent(canvas.Transform);
            effect.Transform.SetAsLastSibling();
        }

        // Set after the parent, so that pos is a world position whether the effect lies on the
        // canvas or in the field.
        effect.Transform.Position = pos;
    }

    /// <summary>
    /// An iterator: nothing happens, not even the check for a template, until the caller runs it,
    /// and it has to run to its end for the copy to be given back.
    /// </summary>
    public IEnumerator PlayUpgradeTextEffect(string text, Transform src, Color color)
    {
        var copy = resMan.MakeInstance(src.SceneObject.Template ?? throw new ArgumentException($"{src} has no template.", nameof(src)));
        copy.Transform.SetParent(src.Parent);
        // Placed right after src among its siblings, which puts the copy next to it in the
        // hierarchy.
        copy.Transform.SiblingIndex = src.SiblingIndex + 1;
        copy.Transform.Position = src.Position;
        copy.Transform.LocalScale = Vector2.One;
        var label = copy.GetComponentInChildren<Text>(includeInactive: true)!;
        label.Value = text;
        label.Color = color;
        // Read once before the move, as the callback changes the same position. With y at 10 and
        // src 30 high, the copy travels from 40 to 80 and only then fades.
        var y = copy.Transform.LocalPosition.Y;
        yield return VisualUtils.Iterate(y + src.Size.Y, y + 70f, 0.5f, at => copy.Transform.LocalPosition = copy.Transform.LocalPosition with { Y = at });
        yield return VisualUtils.Iterate(1f, 0f, 0.2f, alpha => label.Alpha = alpha);
        resMan.DestroyInstance(copy);
    }

    /// <summary>
    /// Runs before any effect can be played, since resMan and textMan are null until then.
    /// </summary>
    protected override void AwakeMe()
    {
        resMan = Root.Resolve<IResourceManager>();
        textMan = Root.Resolve<IText>();
        var pools = resMan.GetPoolManager();
        foreach (var template in effectDb.Frequent)
        {
            // The pool size is a starting stock and no limit, because the pools may grow.
            pools.PopulatePool(template, FrequentPoolSize, allowGrow: true, template.Name, PoolTag);
        }
    }

    /// <summary>
    /// Falls back to the unit's own position when the point comes back as null; the component
    /// itself is required.
    /// </summary>
    private static Vector2 Poi(Visual visual, string name) =>
        visual.Components.FindComponent<PoiComponent>(ComponentConst.Poi, required: true)!.GetPoi(name, mustExists: true)?.Position ?? visual.Transform.Position;

    /// <summary>
    /// A unit without a sorting group counts as order 0, so callers that add to it still get a
    /// usable order.
    /// </summary>
    private static int OrderOf(Visual visual) => visual.GetComponent<SortingGroup>()?.SortingOrder ?? 0;

    private static VisualEffectorComponent Effector(Visual visual) =>
        visual.Components.FindComponent<VisualEffectorComponent>(ComponentConst.VisualEffector, required: true)!;

    private static Transform? FindTarget(string path) => Stage.Current.Find(path)?.Transform;

    /// <summary>A burst with no counter to fly to would lie on the field for good, so it goes back at once.</summary>
    private void Launch(CoinsParticleSystem burst, string targetPath, float ground, bool useEnvSorting)
    {
        if (FindTarget(targetPath) is { } target)
        {
            // The burst runs its own routine, so its position and particle count must be set
            // before this call.
            burst.StartRoutine(burst.Play(target, ground, useEnvSorting));
        }
        else
        {
            Log.Warning($"No {targetPath} for the reward burst to fly to");
            resMan.DestroyInstance(burst.SceneObject);
        }
    }

    /// <summary>
    /// The world height of the battle scene's "ArrowCoinLine" point, or 0 if the scene has none.
    /// </summary>
    private static float ArrowCoinLine() => BattleVisual.Instance.env.GetPoi("ArrowCoinLine")?.Position.Y ?? 0f;

    /// <summary>
    /// Looked up on each use and not stored, so it follows the current session.
    /// </summary>
    private static World World => Root.Instance.Session.World;

    private (Template<CoinsParticleSystem> Template, int? Count, string Target)? FairyBurst(string rewardType, double count)
    {
        switch (rewardType)
        {
            case "sc":
                return (effectDb.fairyCoinsDrop, null, CoinsTarget);
            case "hc":
                // The fraction is cut off: a count of 7.9 gives 7 particles. Gems below show 10
                // whatever the count, and coins keep the template's number.
                return (effectDb.fairyHcDrop, (int)count, ResourceTarget);
            case "prestige_gems":
                return (effectDb.fairyPrestigeGemsDrop, 10, ResourceTarget);
        }

        // Any other reward type is taken as a key in the shop catalogue. A missing key gives null
        // quietly, while a product that has no burst here also trips the assertion.
        if (!World.ShopProductCatalogue.TryGetValue(rewardType, out var product))
        {
            return null;
        }

        Template<CoinsParticleSystem>? template = product.Type switch
        {
            ShopProductType.mana_normal_potion => effectDb.fairyManaNormalPotionDrop,
            ShopProductType.mana_infinite_potion => effectDb.fairyManaInfinitePotionDrop,
            ShopProductType.skip_potion => effectDb.fairySkipPotionDrop,
            ShopProductType.hyper_potion => effectDb.fairyHyperPotionDrop,
            ShopProductType.strength_potion => effectDb.fairyStrengthPotionDrop,
            _ => null,
        };
        Dbg.Get().Assert(template is not null, "Not supported reward type " + rewardType);
        return template is null ? null : (template, 1, ResourceTarget);
    }

    private void ToggleStatus(string name, Visual visual, bool started)
    {
        if (started)
        {
            PlayStatusEffectOnVisual(name, visual);
        }
        else
        {
            StopStatusEffectOnVisual(name, visual);
        }
    }

    private void PlaySpellSound(int power, SoundEventType small, SoundEventType medium, SoundEventType big)
    {
        // The stamp is shared by lightning and fire, so the first spell sound in a frame silences
        // the other as well. It starts at -1, which no frame count equals.
        if (spellSoundFrame != Time.FrameCount)
        {
            spellSoundFrame = Time.FrameCount;
            // Powers 0 and 1 share the small sound, 2 has the medium one and anything higher the
            // big one.
            VtAudio.TriggerEvent(power switch { <= 1 => small, 2 => medium, _ => big }, SceneObject);
        }
    }

    private void PlaySpellOnTarget(List<Template> levels, Visual visual, int power, bool lightning)
    {
        var tap = Camera.Main.ScreenToWorld(Stage.Current.Input.PointerPosition);
        // A power past the end of the list uses the last template: with three of them, 5 gives
        // index 2. The list must not be empty, nor the power negative.
        var effect = resMan.MakeInstance(levels[Math.Min(levels.Count - 1, power)]);
        // A charged spell stands at the unit's feet and keeps its template's rotation; only power
        // 0 is aimed from the pointer.
        if (power != 0)
        {
            effect.Transform.Position = Poi(visual, "bottom");
            return;
        }

        var at = Poi(visual, "center");
        // Fire lands up to 0.3 units off the centre, while lightning strikes it exactly. This
        // comes before the angle is worked out, so the effect is turned towards the shifted point.
        if (!lightning)
        {
            at += 0.3f * Dice.InsideUnitCircle();
        }

        effect.Transform.Position = at;
        var along = at - tap;
        // Turns the effect's x axis along the line from the tap to the hit: a hit 1 right and 1 up
        // of the tap gives 45 degrees.
        effect.Transform.LocalRotation = float.RadiansToDegrees(MathF.Atan2(along.Y, along.X));
        var reach = along.LengthSquared();
        if (lightning && reach < TappedBoltReachSquared)
        {
            var scale = effect.Transform.LocalScale;
            // The ratio is of squared distances, so a hit at half the reach gets a quarter of the
            // width. The base width comes from the prototype and not from the instance, so
            // shortening cannot build up.
            effect.Transform.LocalScale = scale with { X = levels[0].Prototype.Transform.LocalScale.X * reach / TappedBoltReachSquared };
        }
    }

    /// <summary>
    /// The instance gets no parent, so it stays where it was put even when the unit moves on.
    /// </summary>
    private SceneObject At(Template template, Vector2 position)
    {
        var effect = resMan.MakeInstance(template);
        effect.Transform.Position = position;
        return effect;
    }

    private static string Number(int stage) => stage.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// A null top leaves the template's line in place. The banner is returned so that the caller
    /// can go on working with it.
    /// </summary>
    private BossIntroduction ShowBanner(Template<BossIntroduction> template, string? top, string main)
    {
        var banner = resMan.Make(template, bannerLayer);
        if (top is not null)
        {
            banner.SetTopText(top);
        }

        banner.SetMainText(main);
        return banner;
    }
}

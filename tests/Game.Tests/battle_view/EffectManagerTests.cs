/*
 * Plays battle effects directly through the effect manager and checks what appears on the stage,
 * what is heard and when it goes away. Every test gets a fresh battle, because the test framework
 * builds a new instance of the class for each case, and Dispose closes it. Effects are found by
 * the names of their scene objects, through Shown and Newest. Time.Scale is static and is shared
 * with the running game, which is why several tests follow it past the end of an effect or into a
 * restarted battle.
 */
using Lanternfall.Workbench;
using Ruda;
using Ruda.Data;
using Ruda.Ui;
using Ruda.Vis;

namespace Lanternfall.Game.Tests;

public sealed class EffectManagerTests : IDisposable
{
    private readonly GameDriver game = GameDriver.InBattle();

    private static EffectManager Effects => BattleVisual.Instance.effects;

    private static EffectDb Db => Effects.effectDb;

    /// <summary>
    /// Reading this can move the game forward until the first enemy view exists, so tests read it
    /// once, up front, and keep the result.
    /// </summary>
    private Visual Enemy
    {
        get
        {
            game.RunUntil(() => BattleVisual.Instance.EnemyUnits.Count > 0);
            return BattleVisual.Instance.EnemyUnits[0];
        }
    }

    private static Visual Hero => BattleVisual.Instance.PlayerUnits[0];

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_hit_pops_its_damage_white_grey_or_golden_with_the_element_after_the_number()
    {
        var enemy = Enemy;
        // 12,400 is written as -12.4K. Only a multiplier above 1 adds the element's icon and
        // doubles the size from 0.6 to 1.2; one below 1 changes just the color.
        var cases = new (float Multiplier, string Text, Color Color, float Scale)[]
        {
            (1f, "-12.4K", Db.whiteTextColor, 0.6f),
            (0.5f, "-12.4K", Db.greyColor, 0.6f),
            (1.5f, "-12.4K <sprite name=\"Fire\">", Db.goldenColor, 1.2f),
        };
        foreach (var (multiplier, text, color, scale) in cases)
        {
            Effects.PlayUnitHitTextEffect(12_400, enemy, multiplier, ElementType.Fire, 0.6f);
            var label = Newest("FlyingText").GetComponentInChildren<Text>()!;
            // Read before any frame passes, so the pop animation has not yet changed the scale,
            // which sits two levels above the label.
            Assert.Equal((text, color, scale), (label.Value, label.Color, label.SceneObject.Transform.Parent!.Parent!.LocalScale.X));
        }

        game.Run(1.2);
        Assert.Empty(Shown("FlyingText"));
    }

    [Fact]
    public void Gold_and_hits_over_a_unit_at_an_edge_of_the_screen_are_slid_wholly_onto_it()
    {
        var enemy = Enemy;
        var screen = Camera.Main.WorldRect;
        // The enemy is put 0.05 units inside the right and then the left edge, where text centered
        // on it would stick out.
        foreach (var edge in new[] { screen.Max.X - 0.05f, screen.Min.X + 0.05f })
        {
            enemy.Transform.Position = enemy.Transform.Position with { X = edge };
            Effects.PlayFlyingGoldRewardEffect(123_456, enemy);
            var gold = Newest("GoldText");
            Effects.PlayUnitHitTextEffect(12_400_000, enemy, 1.5f, ElementType.Fire, 1f);
            var hit = Newest("FlyingText");

            // Both at about their widest pop.
            game.Run(0.15);
            var coin = gold.Transform.Find("Body/Coin")!.SceneObject.GetComponent<SpriteRenderer>()!.WorldBounds;
            var number = gold.GetComponentInChildren<Text>()!;
            // The number is measured from its left edge and the hit line from its middle, as each
            // is aligned. The drawn width is used because the text's rectangle can be wider than
            // its letters.
            var numberEnd = number.Transform.WorldRect.Min.X + Drawn(number);
            Assert.InRange(coin.Min.X, screen.Min.X, screen.Max.X);
            Assert.InRange(numberEnd, screen.Min.X, screen.Max.X);

            var line = hit.GetComponentInChildren<Text>()!;
            Assert.InRange(line.Transform.Position.X - (Drawn(line) / 2f), screen.Min.X, screen.Max.X);
            Assert.InRange(line.Transform.Position.X + (Drawn(line) / 2f), screen.Min.X, screen.Max.X);
        }

        static float Drawn(Text text) => text.Measure().X / Camera.PixelsPerUnit * text.Transform.WorldScale.X;
    }

    [Fact]
    public void Statuses_sit_on_their_points_and_a_stop_removes_one_of_them()
    {
        var enemy = Enemy;
        Effects.ChangeStunStatus(enemy, started: true);
        Effects.ChangeStunStatus(enemy, started: true);
        Effects.ChangePoisenStatus(enemy, started: true);
        // Two starts give two stun effects, and one stop takes away one of them. The remaining
        // stun comes before the poison, and both last until stopped, as the 3 seconds below show.
        Effects.ChangeStunStatus(enemy, started: false);
        game.Step();

        var effector = enemy.Components.FindComponent<VisualEffectorComponent>(ComponentConst.VisualEffector)!;
        Assert.Equal(["Stun", "Poison"], effector.StatusEffects.Select(effect => effect.Name));
        Assert.Equal("bottom", effector.StatusEffects[1].Transform.Parent!.SceneObject.Name);
        game.Run(3);
        Assert.Equal(2, effector.StatusEffects.Count(effect => effect.ActiveInHierarchy));
    }

    /// <summary>
    /// Defence at exactly 1.0 counts as a fall, while 1.2 is a rise. A type without an effect of
    /// its own, such as Gold, shows nothing however large its value.
    /// </summary>
    [Theory]
    [InlineData("Defence", 1.0, "BuffDefenceDown")]
    [InlineData("Defence", 1.2, "BuffDefenceUp")]
    [InlineData("Damage", 0.0, "BuffDamageDown")]
    [InlineData("AttackSpeed", 5.0, "BuffSpeedUp")]
    [InlineData("Gold", 5.0, null)]
    public void A_buff_shows_its_rise_or_fall(string type, double value, string? shown)
    {
        var hero = Hero;
        // With no effect expected, the prefix Buff is used, so any buff effect at all would be
        // noticed. Counting before and after leaves out those already on show.
        var before = Shown(shown ?? "Buff").Count;
        Effects.PlayBuffAdded(hero, type, value);
        Assert.Equal(shown is null ? 0 : 1, Shown(shown ?? "Buff").Count - before);
    }

    [Fact]
    public void A_quick_lightning_reaches_back_to_the_finger_and_charges_beyond_the_last_use_the_last()
    {
        var enemy = Enemy;
        var center = enemy.Components.FindComponent<PoiComponent>(ComponentConst.Poi)!.GetPoi("center", mustExists: true)!.Position;
        var template = Db.spellLightning[0].Prototype.Transform.LocalScale.X;
        // The finger is placed level with the target, to its left, so the bolt must lie flat. At a
        // distance of 3 it has the template's full length, at 1 only 0.16 of it.
        foreach (var (away, stretch) in new[] { (1f, 0.16f), (3f, 1f) })
        {
            game.Stage.Input.MovePointer(Camera.Main.WorldToScreen(center - new Vector2(away, 0f)));
            game.Step();
            Effects.PlayLightningEffectOnTarget(enemy, 0);
            var bolt = Newest("Lightning_0");
            Assert.Equal(template * stretch, bolt.Transform.LocalScale.X, tolerance: 0.01f);
            Assert.Equal(0f, bolt.Transform.LocalRotation, tolerance: 0.5f);
        }

        // A charge of 7 lies beyond the list and falls back to its last entry, which has index 3.
        Effects.PlayFirePillarEffectOnTarget(enemy, 7);
        Assert.Single(Shown("FirePillar_3"));
    }

    /// <summary>
    /// A count of 3.7 gives 3 particles, so the fraction is dropped and not rounded. A single
    /// prestige gem gives 10, so the number of particles is not always the size of the reward.
    /// </summary>
    [Theory]
    [InlineData("hc", 3.7, 3)]
    [InlineData("prestige_gems", 1.0, 10)]
    public void A_moth_drop_sends_its_reward_to_the_resource_panel(string reward, double count, int particles)
    {
        Effects.PlayFairyDropEffect(Hero, reward, count);
        game.Step();
        var burst = game.Stage.FindAll<CoinsParticleSystem>().Single();
        Assert.Equal(particles, burst.GetComponentsInChildren<JumpingParticle>().Count);
    }

    [Fact]
    public void A_skill_slows_the_game_for_two_real_seconds_and_a_second_hero_extends_it()
    {
        var hero = Hero;
        Effects.PlaySkillActivated(hero);
        Assert.Equal(0.45f, Time.Scale);
        Assert.Equal(SortingLayer.Spells, hero.GetComponent<SortingGroup>()!.SortingLayer);

        game.Run(1.5);
        Effects.PlaySkillActivated(BattleVisual.Instance.PlayerUnits[^1]);
        Assert.Equal(0.45f, Time.Scale);
        // This is 3.4 seconds after the first skill but 1.9 after the second. The slow motion
        // still holds, so the second skill restarted the two seconds, and the 0.2 below carries it
        // past them.
        game.Run(1.9);
        Assert.Equal(0.45f, Time.Scale);
        game.Run(0.2);

        Assert.Equal(1f, Time.Scale);
        Assert.Equal(SortingLayer.Default, hero.GetComponent<SortingGroup>()!.SortingLayer);
    }

    [Fact]
    public void A_potion_set_during_the_slow_motion_keeps_its_own_speed()
    {
        Effects.PlaySkillActivated(Hero);
        // The speed changes while the slow motion runs. Its end must reset the speed only if that
        // is still its own 0.45, or it would wipe out the potion's 2.
        Time.Scale = 2f;
        game.Run(2.2);
        Assert.Equal(2f, Time.Scale);
    }

    [Fact]
    public void A_battle_restarted_in_the_slow_motion_runs_at_full_speed_again()
    {
        Effects.PlaySkillActivated(Hero);
        ((BattleState)Root.Instance.States.CurrentState!).Restart();
        game.WaitForBattle();
        Assert.Equal(1f, Time.Scale);
    }

    [Fact]
    public void Buff_icons_show_with_their_arrow_and_stack_upwards_in_the_order_their_buffs_first_came()
    {
        // Names the battle itself does not report, so that it leaves them as set here; its own icons lie hidden before them.
        var hero = Hero;
        Effects.UpdateBuffIcon(hero, "Warded", 0.05);
        Effects.UpdateBuffIcon(hero, "Hastened", 0.11);
        game.Run(0.5);
        var icons = hero.Components.FindComponent<BuffIconComponent>(ComponentConst.BuffIcons, required: true)!.Icons;
        BuffIcon Icon(string name) => icons.Single(icon => icon.SceneObject.Name == name);
        bool Seen(string name) => Icon(name).iconRenderer.SceneObject.ActiveInHierarchy;

        // A change of 0.05 is too small to show and 0.11 is enough. Further down, -0.2 shows as
        // well, so size decides whether an icon is seen and the sign picks its arrow.
        Assert.False(Seen("Warded"));
        Assert.True(Seen("Hastened"));
        Assert.Equal((0f, Icon("Hastened").arrowUp), (Icon("Hastened").Transform.LocalPosition.Y, Icon("Hastened").arrowRenderer.Sprite));

        Effects.UpdateBuffIcon(hero, "Warded", -0.2);
        game.Run(0.5);
        Assert.True(Seen("Warded"));
        Assert.Equal(Icon("Warded").arrowDown, Icon("Warded").arrowRenderer.Sprite);
        // The first icon kept its place in the order while hidden, so once seen it takes the lower
        // position and pushes the other up.
        Assert.True(Icon("Hastened").Transform.LocalPosition.Y > Icon("Warded").Transform.LocalPosition.Y);
    }

    [Fact]
    public void An_upgrade_line_rises_from_over_its_source_fades_and_is_handed_back()
    {
        var template = new Template("UpgradeLine", () => new SceneObject("UpgradeLine").Size(200f, 40f).With(new Text()));
        var source = Ruda.Root.Resolve<Vt.ResModule.IResourceManager>().MakeInstance(template, game.Find("GameCanvas").Transform);
        var y = source.Transform.LocalPosition.Y;
        BattleVisual.Instance.StartRoutine(Effects.PlayUpgradeTextEffect("+5%", source.Transform, Db.greenTextColor));

        var copy = game.Stage.FindAll<Text>().Single(text => text.Value == "+5%");
        // The copy sits directly after its source among the siblings. It climbs from 40 to 70
        // above the source, reaches the top by 0.55 seconds and is gone by 0.85, while the source
        // remains.
        Assert.Equal(source.Transform.SiblingIndex + 1, copy.Transform.SiblingIndex);
        game.Run(0.25);
        Assert.InRange(copy.Transform.LocalPosition.Y, y + 40f, y + 70f);
        game.Run(0.3);
        Assert.Equal(y + 70f, copy.Transform.LocalPosition.Y, tolerance: 0.01f);
        game.Run(0.3);

        Assert.True(copy.IsDestroyed || !copy.SceneObject.ActiveInHierarchy);
        Assert.False(source.IsDestroyed);
    }

    [Fact]
    public void A_moth_flies_when_woken_holds_still_while_it_drops_its_reward_and_then_only_goes_out_of_sight()
    {
        var moth = BattleVisual.Instance.factory.CreateFairy("MothGold", new Activator());
        BattleVisual.Instance.env.AddFairy(moth);
        var fairy = moth.Components.FindComponent<FairyComponent>(ComponentConst.FairyComponent, required: true)!;
        game.Step();
        // The box stays off until the moth is woken, so it cannot be hit while waiting.
        Assert.False(moth.GetBox().Enabled);

        fairy.StartFlying();
        game.Run(1);
        Assert.Equal(("Fly", true), (moth.Animator.StateName, moth.GetBox().Enabled));

        fairy.DropRewardAndFlyAway();
        // The steps let the collecting state begin before the position is noted; the moth must
        // then stay at exactly that spot for the next half second.
        game.Step(2);
        var held = moth.Transform.LocalPosition;
        game.Run(0.5);
        Assert.Equal(("Collect", held), (moth.Animator.StateName, moth.Transform.LocalPosition));
        game.Run(2);

        // The moth ends up inactive but not destroyed, so its owner can still hold on to it.
        Assert.False(moth.SceneObject.ActiveSelf);
        Assert.False(moth.IsDestroyed);
        var heard = ((Lanternfall.Engine.Audio.SilentSound)game.Host.Sound).Posts;
        Assert.Equal((1, 1), (heard.GetValueOrDefault("NPC_goldFairyFlyIn"), heard.GetValueOrDefault("NPC_goldFairyCollected")));
    }

    [Fact]
    public void A_spell_striking_many_targets_at_once_is_heard_once_at_the_loudness_of_its_charge()
    {
        var enemy = Enemy;
        var heard = ((Lanternfall.Engine.Audio.SilentSound)game.Host.Sound).Posts;
        foreach (var _ in Enumerable.Range(0, 4))
        {
            // All four strikes fall in the same frame and give one sound. Charge 3 picks the big
            // cast, while charge 1 of the fire pillar below picks the small one.
            Effects.PlayLightningEffectOnTarget(enemy, 3);
        }

        game.Step();
        Effects.PlayFirePillarEffectOnTarget(enemy, 1);

        Assert.Equal((1, 1), (heard.GetValueOrDefault("spl_thunderCastBig"), heard.GetValueOrDefault("spl_fireballCastSmall")));
    }

    /// <summary>
    /// Creating a moth takes an activator, but these checks concern only how it looks and sounds,
    /// so activation does nothing.
    /// </summary>
    private sealed class Activator : Ruda.Battle.IFairyActivator
    {
        public void ActivateFairy()
        {
        }
    }

    /// <summary>
    /// Names are matched by prefix, which lets one call cover a family of effects. Objects directly
    /// under Pools are left out, since those have been handed back and are no longer on show.
    /// </summary>
    private List<SceneObject> Shown(string prefix) =>
        game.Stage.ActiveObjects().FindAll(item => item.Name.StartsWith(prefix, StringComparison.Ordinal) && item.Transform.Parent?.SceneObject.Name != "Pools");

    /// <summary>
    /// Takes the last match in stage order as the newest, and fails with an index error if nothing
    /// is shown.
    /// </summary>
    private SceneObject Newest(string name) => Shown(name)[^1];
}

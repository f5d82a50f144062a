/*
 * Plays a running game and checks what the player sees of spells: the charge display while the
 * field is held, the icons and clicks of the switcher, and the effects a cast leaves on its
 * targets. HudStage gives each test its game, launcher and battle, and a callback may shape the
 * player before the start. The tests then move time on themselves with Run, RunUntil or Step, in
 * amounts chosen against the tap time and the step length of the charge. Shown finds the effects
 * in the scene, leaving out those that rest in the pool.
 */
using Lanternfall.Workbench;
using Ruda.Ui;
using Ruda.Vis;
using Vt.Ui;

namespace Lanternfall.Game.Tests;

public sealed class SpellPresentationTests
{
    private const string Lightning = "Spell_Attack_Lightning";
    private const string FirePillar = "Spell_Attack_FirePillar";
    private const string Healing = "Spell_Healing_Default";

    private static readonly Vector2 Field = HudTests.FieldPoint(540, 820);

    [Fact]
    public void Holding_on_the_field_fills_the_charge_segment_by_segment_and_the_release_hides_it()
    {
        // One rekindling unlocks charging; without it the launcher stays hidden, as the next test
        // shows with a default start.
        using var hud = HudStage.Start(start => start.Player.Progress.Prestige = 1);
        var (game, launcher) = (hud.Game, hud.Launcher);

        game.PressAt(Field);
        // Shorter than the least tap time, so the press may still turn out to be a tap and nothing
        // shows yet.
        game.Run(0.1);
        Assert.False(launcher.SceneObject.ActiveSelf);

        // The least tap time is 0.2 s and each step 0.4 s: 1.2 s is level 2 and half way to 3.
        game.Run(1.1);
        Assert.True(launcher.SceneObject.ActiveSelf);
        Assert.Equal("SpellIcon", launcher.spellIcon.SceneObject.Name);
        // The cutoff runs against the fill: 0 is a full segment. The charge is at (1.2 - 0.2) /
        // 0.4 = 2.5 steps, so two masks are at 0 and the third at 0.5, and only the full segments
        // are active.
        Assert.Equal([0f, 0f, 0.5f], launcher.segmentsMasks.Select(mask => MathF.Round(mask.AlphaCutoff, 2)));
        Assert.Equal([true, true, false], launcher.activeSegments.Select(segment => segment.ActiveSelf));
        Assert.Equal("Charging", launcher.animator.StateName);

        // Held for 1.7 s now, past the 0.2 + 3 * 0.4 = 1.4 s that three segments take.
        game.Run(0.5);
        Assert.True(launcher.FullyCharged);
        Assert.Equal([true, true, true], launcher.activeSegments.Select(segment => segment.ActiveSelf));
        game.Step(2);
        Assert.Equal("Charged", launcher.animator.StateName);

        game.Release();
        Assert.False(launcher.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_first_segment_shows_alone_and_charging_stays_hidden_until_it_is_unlocked()
    {
        using var hud = HudStage.Start(start => start.Player.Progress.Prestige = 1);
        var (game, launcher) = (hud.Game, hud.Launcher);
        game.PressAt(Field);
        game.Run(0.4);
        // (0.4 - 0.2) / 0.4 is half of the first segment. The later masks wait for their turn, and
        // a segment becomes active only when it is full.
        Assert.Equal([0.5f], launcher.segmentsMasks.Take(1).Select(mask => MathF.Round(mask.AlphaCutoff, 2)));
        Assert.Equal([true, false, false], launcher.segmentsMasks.Select(mask => mask.SceneObject.ActiveSelf));
        Assert.DoesNotContain(launcher.activeSegments, segment => segment.ActiveSelf);
        game.Release();

        using var locked = HudStage.Start();
        locked.Game.PressAt(Field);
        // Two seconds would be enough for a full charge, so only the lock can keep the launcher
        // hidden.
        locked.Game.Run(2);
        Assert.False(locked.Launcher.SceneObject.ActiveSelf);
        locked.Game.Release();
    }

    [Fact]
    public void The_launcher_and_the_switcher_show_the_selected_spell()
    {
        using var hud = HudStage.Start(start => start.AddSpell(FirePillar));
        var game = hud.Game;
        Assert.Equal($"{Lightning}_Ingame", hud.Launcher.spellIcon.Sprite!.Name);
        Assert.Equal($"{Lightning}_Button", game.Find<SpellSwitcher>().buttonImage.Sprite!.Name);

        game.Click("SpellSwitcher");
        Assert.Equal(FirePillar, game.Session.Helper.GetSelectedSliderSpell()!.Id);
        Assert.Equal($"{FirePillar}_Ingame", hud.Launcher.spellIcon.Sprite!.Name);
        Assert.Equal($"{FirePillar}_Ingame", game.Find<SpellSwitcher>().spellImage.Sprite!.Name);
    }

    /// <summary>
    /// Each row gives the slots, the index selected at the start and the spell expected after each
    /// click. In the second row the start is index 2, so the first click wraps round to Lightning
    /// at 0 and the next passes over the unfilled slot 1 to FirePillar.
    /// </summary>
    [Theory]
    [InlineData(new[] { Lightning, FirePillar, Healing }, 1, new[] { Healing, Lightning, FirePillar })]
    [InlineData(new[] { Lightning, "", FirePillar }, 2, new[] { Lightning, FirePillar, Lightning })]
    [InlineData(new[] { Lightning, "", FirePillar }, 0, new[] { FirePillar, Lightning, FirePillar })]
    public void The_switcher_selects_the_next_filled_slot_round_the_slots(string[] slots, int selected, string[] clicks)
    {
        using var hud = HudStage.Start(start =>
        {
            var spells = start.Player.Spells;
            spells.EquippedSpells.Clear();
            for (var i = 0; i < slots.Length; i++)
            {
                // Unfilled slots are unlocked too, so the switcher has to pass over them for being
                // empty and not for being locked.
                spells.SpellSlots[i] = new() { Unlocked = true, SpellEquipped = slots[i] };
                if (slots[i] != "")
                {
                    spells.EquippedSpells.Add(new() { Id = slots[i], Level = 1, Selected = i == selected });
                    // Union keeps a spell the player already has from being listed twice.
                    spells.UnlockedSpells = [.. spells.UnlockedSpells.Union([slots[i]])];
                }
            }

            start.Link();
        });
        var chosen = new List<string>();
        foreach (var _ in clicks)
        {
            hud.Game.Click("SpellSwitcher");
            chosen.Add(hud.Game.Session.Helper.GetSelectedSliderSpell()!.Id);
        }

        Assert.Equal(clicks, chosen);
    }

    [Fact]
    public void With_one_spell_the_switcher_does_not_react_and_with_none_it_shows_nothing()
    {
        using var hud = HudStage.Start();
        var switcher = hud.Game.Find<SpellSwitcher>();
        Assert.False(switcher.selectorButton.Enabled);

        switcher.Refresh(null);
        // Fails if either image is enabled, so both have to be off.
        Assert.False(switcher.buttonImage.Enabled || switcher.spellImage.Enabled);
    }

    [Fact]
    public void A_cast_strikes_every_view_it_reached_even_one_it_killed_and_skips_a_target_without_a_view()
    {
        using var hud = HudStage.Start();
        var game = hud.Game;
        // Enemies can be aimed at once they have walked on.
        game.RunUntil(() => BattleVisual.Instance.EnemyUnits.Count > 1);
        game.Run(4);
        var reached = new List<int>();
        // The targets are counted from the battle's own event, so that the effects on screen can
        // be compared with what the cast reached.
        hud.Battle.Actions.SpellUsed += args => reached.Add(args.Targets.Count);

        hud.Battle.UseSpell(Lightning, new Ruda.Battle.SpellPower(3), BattleVisual.Instance.EnemyUnits[0].Transform.Position);
        game.Step();
        Assert.Single(reached);
        Assert.True(reached[0] > 0);
        Assert.Equal(reached[0], Shown(game, "Lightning_3").Count);
        // Some unit is dying by now and the counts above still match, so a killed target got its
        // effect as well.
        Assert.NotEmpty(BattleVisual.Instance.DyingEntities);

        // A target without a view, and a spell without a look, show nothing and stop nothing.
        BattleVisual.Instance.spellVisual.CastSpell(new(0, Lightning, [new Ruda.Battle.BattleEntity()]));
        BattleVisual.Instance.spellVisual.CastSpell(new(0, "Spell_Unknown", [hud.Battle.UnitManager.EnemyUnits[0]]));
        Assert.Empty(Shown(game, "Lightning_0"));
    }

    /// <summary>
    /// An effect under "Pools" waits for reuse and is not on show. One without a parent is counted,
    /// since null differs from the name.
    /// </summary>
    private static List<SceneObject> Shown(GameDriver game, string name) =>
        game.Stage.ActiveObjects().FindAll(item => item.Name == name && item.Transform.Parent?.SceneObject.Name != "Pools");
}

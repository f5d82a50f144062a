/*
 * Checks that what the battle screen shows follows the battle behind it: places, bars, element
 * icons, knock-outs, boss transitions, sounds, potion looks and the death of an enemy. Each test
 * starts its own game through Fight, causes an event by a session action or by raising a battle
 * action directly, lets game time pass and then inspects the views. The views are reached through
 * the static BattleVisual.Instance, so they belong to the game started last and are read only
 * after Fight has returned. The lengths of the runs matter, since many assertions look at a moment
 * inside or just after an animation.
 */
using Lanternfall.Engine.Audio;
using Lanternfall.Workbench;
using Ruda;
using Ruda.Battle;
using Ruda.Data;
using Ruda.Ui;
using Ruda.Vis;

namespace Lanternfall.Game.Tests;

public sealed class BattleViewTests
{
    private static BattleVisual View => BattleVisual.Instance;

    /// <summary>
    /// The prepare step runs after the two heroes have joined, so it can change them, for example
    /// set the health of Fennel to 0 before the battle begins.
    /// </summary>
    private static GameDriver Fight(Action<FixturePlayer>? prepare = null) =>
        GameDriver.InBattle(start =>
        {
            start.AddHero(FixtureWorld.Fennel);
            start.AddHero(FixtureWorld.Marisol);
            prepare?.Invoke(start);
        }, FixtureWorld.Create());

    // Only a timer that runs out by the clock is announced as finished.
    private static void RunOut(GameDriver game, string timerId)
    {
        // The duration is cut to the time already counted, so nothing is left and the next update
        // ends the timer by itself. A manual timer with 7 on its counter gets a duration of 7; one
        // on absolute time gets 0. Removing the timer by hand would skip the announcement that the
        // view reacts to.
        var timer = game.Player.Timers[timerId];
        timer.Duration = timer.UseAbsoluteTime ? 0 : timer.ManualTimeCounter;
        game.Run(0.5);
        Assert.False(game.Player.Timers.ContainsKey(timerId));
    }

    [Fact]
    public void Each_hero_stands_on_its_place_and_enemies_walk_to_their_lines_facing_the_heroes_with_bars_that_follow_the_hits()
    {
        using var game = Fight();

        Assert.Equal(game.Player.Team.Units.Select(unit => unit.Id), View.PlayerUnits.Select(view => view.Id));
        for (var i = 0; i < View.PlayerUnits.Count; i++)
        {
            Assert.Equal($"HeroPlace{i}", View.PlayerUnits[i].Transform.Parent!.SceneObject.Name);
            Assert.Equal(BattleViewLayout.HeroPlaces[i], View.PlayerUnits[i].Transform.Position);
        }

        game.Run(3);
        var enemies = game.Battle.UnitManager.EnemyUnits;
        // Both lists are sorted because their order need not agree; the views are then paired with
        // their units by id.
        Assert.Equal(enemies.Select(enemy => enemy.Id).Order(), View.EnemyUnits.Select(view => view.Id).Order());
        foreach (var (view, enemy) in View.EnemyUnits.Select(view => (view, enemies.Single(enemy => enemy.Id == view.Id))))
        {
            var slot = enemy.GetComponent<IndexComponent>()!.Index;
            // Slots 0 and 3 form the front column at x = 1, the other slots stand behind at 2.1,
            // and the slot also picks the line that gives the height.
            Assert.Equal(slot is 0 or 3 ? 1f : 2.1f, view.Transform.Position.X, 3);
            Assert.Equal(BattleViewLayout.EnemyLines[slot], view.Transform.Position.Y, 3);
            Assert.Equal(enemy.GetComponent<Ruda.Battle.PositionComponent>()!.Position, view.Transform.Position);
            var bar = view.Components.FindComponent<HpBarComponent>(ComponentConst.HpBar, required: true)!;
            Assert.Equal(enemy.GetHp() / enemy.Hp!.GetTotalHp(), bar.Progress, 4);
        }

        // Without at least one wounded enemy, the comparison above would hold for bars that never
        // move.
        Assert.Contains(View.EnemyUnits, view => view.Components.FindComponent<HpBarComponent>(ComponentConst.HpBar)!.Progress < 1f);
    }

    [Fact]
    public void The_bars_show_the_elements_that_the_factorys_icon_table_holds_and_a_name_it_lacks_has_the_one_fallback()
    {
        using var game = Fight();
        var factory = View.factory;
        // The element is looked up through the battle unit with the same id, so this works only
        // while that enemy is still among the living units.
        ElementType Of(Visual view) => game.Battle.UnitManager.EnemyUnits.OfType<RuntimeEnemyUnit>().Single(enemy => enemy.Id == view.Id).Definition.Element;
        Assert.All(View.PlayerUnits, view => Assert.Same(Icons.Load("Element" + game.Session.World.Units[view.Id].Element), ElementMark(view)));
        Assert.All(View.EnemyUnits, view => Assert.Same(Icons.Load("Element" + Of(view)), ElementMark(view)));

        // Marks of their own, as the art's pictures of the same names would not tell the two ways apart.
        List<Sprite> marks = [.. Enum.GetNames<ElementType>().Select(element => Sprite.FromSvg("Element" + element, "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"8\" height=\"8\"/>"))];
        // Views built earlier keep the sprite they were given, so the new table shows up only on
        // views made from here on.
        factory.iconDb = new IconDb { DefaultIcons = marks };
        Sprite MarkOf(ElementType element) => marks.Single(mark => mark.Name == "Element" + element);

        // The next wave's views are built with the new table.
        game.Battle.UnitManager.EnemyUnits.ToList().ForEach(game.Battle.Actions.CallEntityKilled);
        game.Run(4);
        Assert.NotEmpty(View.EnemyUnits);
        Assert.All(View.EnemyUnits, view => Assert.Same(MarkOf(Of(view)), ElementMark(view)));

        var hero = factory.CreateTeamUnit(game.Player.Team.Units[0]);
        Assert.Same(MarkOf(game.Session.World.Units[hero.Id].Element), ElementMark(hero));
        // This extra view was made outside the battle's own flow, so the test has to remove it
        // itself.
        hero.DieImmediately();

        // A short element name finds the table entry that carries the Element prefix, while a name
        // outside the table, such as Gold, comes from the general icons.
        Assert.Same(MarkOf(ElementType.Fire), factory.LoadIcon("Fire"));
        Assert.Same(Icons.Load("Gold"), factory.LoadIcon("Gold"));
        var missing = factory.LoadIcon("ElementNoSuchThing");
        // The missing name is asked for twice, here and through the factory. Both calls return the
        // same fallback sprite, and the log still holds one entry for it.
        Assert.Same(Icons.Load("ElementNoSuchThing"), missing);
        Assert.Contains("ElementNoSuchThing", Art.Missing);
        Assert.Single(game.Logged, entry => entry.Message.Contains("ElementNoSuchThing", StringComparison.Ordinal));
    }

    /// <summary>
    /// The icon sits on the health bar, so a view without a bar fails here instead of passing as
    /// one without an icon.
    /// </summary>
    private static Sprite? ElementMark(Visual view) =>
        view.Components.FindComponent<HpBarComponent>(ComponentConst.HpBar, required: true)!.elementIcon.Sprite;

    [Fact]
    public void A_hero_knocked_out_at_the_start_is_dark_slow_and_counts_down_and_a_revival_lights_it_again()
    {
        using var game = Fight(start => start.Hero(FixtureWorld.Fennel).HP = 0);
        game.Session.Actions.KnockOutUnit(FixtureWorld.Fennel);
        game.Run(1.1);

        var fennel = View.FindPlayerVisual(FixtureWorld.Fennel)!;
        var knockOut = fennel.Components.FindComponent<KnockOutComponent>(ComponentConst.KnockOut, required: true)!;
        Assert.True(knockOut.Active);
        Assert.Equal(0.6f, fennel.Animator.Speed);
        // Only renderers below the unit's container are checked; anything else attached to the
        // view, such as its bar, lies outside this rule.
        Assert.All(fennel.GetComponentsInChildren<SpriteRenderer>().Where(r => r.Transform.IsWithin(fennel.Transform.Find(UnitTemplates.Container)!)),
            renderer => Assert.True(renderer.Darkened));
        Assert.False(fennel.Components.FindComponent<HpBarComponent>(ComponentConst.HpBar)!.SceneObject.ActiveSelf);
        // The countdown reads either as bare digits or with two digits after a colon, such as 45
        // or 1:05.
        Assert.Matches(@"^\d+(:\d\d)?$", knockOut.timerText.Value);

        // The revival is reached by letting the hero's own timer expire, so the test covers the
        // way from timer to view and not just the final look.
        var timerId = game.Player.Team.Units.Single(unit => unit.Id == FixtureWorld.Fennel).ReviveTimerId!;
        RunOut(game, timerId);
        Assert.False(knockOut.Active);
        Assert.Equal(1f, fennel.Animator.Speed);
        Assert.True(fennel.Components.FindComponent<HpBarComponent>(ComponentConst.HpBar)!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Beating_the_last_boss_of_the_ladder_fades_out_and_back_in_without_a_next_stage()
    {
        // Fights count from 0 across the whole ladder, so the product less one is the final boss.
        using var game = Fight(start => start.GoToFight(FixtureWorld.Stages * FixtureWorld.FightsPerStage - 1));
        var fight = game.Session.World.Fights[^1];
        game.Battle.Actions.CallFightFinished(game.Session.World.Fights.Count - 1, fight, null, grinding: false);

        Assert.True(View.State.PlayingBossOutro);
        // This stops 0.2 seconds into the fade-out, where the amount must already be below its
        // full 100.
        game.Run(BattleVisual.BossDefeatedHold + 0.2);
        Assert.True(View.env.loading.Amount < 100f);
        // Two fades and the dark pause remain. With the 0.2 already spent, the check falls half a
        // second after the planned end.
        game.Run(Ruda.Vis.Environment.FadeTime * 2 + BattleVisual.TimeInBlackAfterBoss + 0.3);

        Assert.False(View.State.PlayingBossOutro);
        Assert.Equal(100f, View.env.loading.Amount);
        Assert.DoesNotContain(game.Stage.FindAll<BossIntroduction>(), banner => banner.bossName.Value.StartsWith("Stage", StringComparison.Ordinal));
    }

    [Fact]
    public void A_boss_fight_sounds_its_banners_the_blows_of_each_side_and_its_coins()
    {
        using var game = Fight(start => start.GoToFight(FixtureWorld.FightsPerStage - 1));
        // The counts go on growing in this same collection, so the later checks read totals since
        // the game began. A count of 1 therefore means once in the whole fight, and a sound not
        // yet played counts as 0.
        var heard = ((SilentSound)game.Host.Sound).Posts;
        game.Run(4);

        Assert.Equal(1, heard.GetValueOrDefault("UI_bossAnnouncement"));
        Assert.Contains("hero_wolfgangSwing", heard.Keys);
        Assert.Contains("hero_mirandaHit", heard.Keys);
        Assert.Contains(heard.Keys, sound => sound.StartsWith("boss_attack", StringComparison.Ordinal));

        var boss = game.Battle.UnitManager.EnemyUnits.Single();
        // The reward is dropped before the win, while the boss is still there to drop it.
        game.Battle.Actions.CallUnitDroppedReward(boss, 10);
        game.Battle.WinFight();
        game.Run(BattleVisual.BossDefeatedHold + (Ruda.Vis.Environment.FadeTime * 2) + BattleVisual.TimeInBlackAfterBoss + 0.3);

        Assert.Equal(1, heard.GetValueOrDefault("UI_bossDefeated"));
        Assert.Equal(1, heard.GetValueOrDefault("UI_stageNumber"));
        Assert.True(heard.GetValueOrDefault("UI_coinsBigDrop") > 0 && heard.GetValueOrDefault("UI_coinsBigCount") > 0);
    }

    [Fact]
    public void A_boss_lost_at_the_first_fight_still_shows_a_field_after_the_fade()
    {
        using var game = Fight();
        game.Battle.Actions.CallFightLost(0);
        // Unlike after a boss's defeat, no dark pause is added here: the wait is the hold, two
        // fades and a margin.
        game.Run(BattleVisual.BossTimeLeftHold + (Ruda.Vis.Environment.FadeTime * 2) + 0.3);

        Assert.Equal(100f, View.env.loading.Amount);
        Assert.NotNull(View.env.background.Sprite);
        Assert.Empty(View.EnemyUnits);
    }

    [Fact]
    public void A_strength_potion_that_ends_before_the_look_changes_leaves_the_heroes_as_they_were()
    {
        using var game = Fight(start => start.Wallet.HC = 20);
        game.Session.Actions.BuyShopProduct("strength_potion_upgrade");
        // The potion is bought and gone within about 0.7 seconds, counting the half second inside
        // RunOut. The 3 seconds that follow give a late change of look time to show itself if the
        // end failed to cancel it.
        game.Run(0.2);
        RunOut(game, "StrengthPotion");
        game.Run(3);

        Assert.All(View.PlayerUnits, view =>
        {
            Assert.Equal(0, view.Components.FindComponent<EvolveComponent>(ComponentConst.EvolveComponent, required: true)!.Level);
            Assert.True(view.Transform.Find(UnitTemplates.Container)!.SceneObject.ActiveSelf);
        });
    }

    [Fact]
    public void A_strength_potion_swaps_every_hero_for_its_evolved_look_until_it_ends()
    {
        using var game = Fight(start => start.Wallet.HC = 20);
        game.Session.Actions.BuyShopProduct("strength_potion_upgrade");
        game.Run(2);

        var brannock = View.FindPlayerVisual(FixtureWorld.Brannock)!;
        Assert.Equal(1, brannock.Components.FindComponent<EvolveComponent>(ComponentConst.EvolveComponent)!.Level);
        // While evolved, the usual container name leads to the new look and the ordinary one
        // waits, inactive, under the name with a 0 added. Code that finds parts by path thus gets
        // whichever look is on show, and the path leads back to the ordinary body after the potion
        // ends.
        Assert.False(brannock.Transform.Find(UnitTemplates.Container + "0")!.SceneObject.ActiveSelf);
        Assert.Equal("Brannock_Evolved/body", brannock.Transform.Find(UnitTemplates.Container + "/body")!.SceneObject.GetComponent<SpriteRenderer>()!.Sprite!.Name);

        RunOut(game, "StrengthPotion");
        Assert.Equal(0, brannock.Components.FindComponent<EvolveComponent>(ComponentConst.EvolveComponent)!.Level);
        Assert.Equal("Brannock/body", brannock.Transform.Find(UnitTemplates.Container + "/body")!.SceneObject.GetComponent<SpriteRenderer>()!.Sprite!.Name);
    }

    [Fact]
    public void A_killed_enemy_falls_goes_up_in_a_puff_fades_and_goes_back_to_its_pool_stripped_of_what_the_factory_gave_it()
    {
        using var game = Fight();
        game.Run(3);
        var victim = View.EnemyUnits[0];
        var enemy = game.Battle.UnitManager.EnemyUnits.Single(candidate => candidate.Id == victim.Id);
        game.Battle.Actions.CallEntityKilled(enemy);

        // The kill moves the view from the living to the dying list at once, before any frame has
        // run.
        Assert.DoesNotContain(victim, View.EnemyUnits);
        Assert.Contains(victim, View.DyingEntities);
        game.Step(2);
        Assert.Equal(UnitClips.DieState, victim.Animator.StateName);
        game.Run(0.55);
        Assert.Contains(game.Stage.ActiveObjects(), piece => piece.Name == "ExplosionYellow");
        game.Run(1);

        Assert.DoesNotContain(victim, View.DyingEntities);
        // The bar and the spawn component came from the factory and must be gone, or the next
        // enemy to use this pooled view would inherit them. The attack component stays with the
        // view.
        Assert.Null(victim.Components.FindComponent<HpBarComponent>(ComponentConst.HpBar));
        Assert.Null(victim.Components.FindComponent<Ruda.Vis.SpawnComponent>(ComponentConst.SpawnComponent));
        Assert.NotNull(victim.Components.FindComponent<AttackComponent>(ComponentConst.AttackComponent));
    }
}

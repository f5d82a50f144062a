/*
 * Checks how a press on the battlefield becomes a spell: the damage and mana a hold is worth, the
 * charging events it raises, when a release is refused and whom a heal reaches. Most tests open an
 * arena, attach event handlers and then call Hold, which plays press, wait and release through the
 * flags on Host while stepping the battle. The last test uses real pointer clicks instead.
 */
using Lanternfall.Workbench;
using Ruda;
using Ruda.Battle;
using Vt;
using Vt.Sl;
using static System.FormattableString;

namespace Lanternfall.Game.Tests;

public sealed class SpellTests : BattleTest
{
    private float Mana => Game.Session.Helper.GetCurrentMana();

    /// <summary>
    /// The rows fit a start of 100 mana and a price of 10 mana per 20 damage: 1.25 seconds gives 60
    /// damage and leaves 70. In the last row charging is still locked, so even 5 seconds is worth
    /// no more than a tap.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 20, 90)]
    [InlineData(0.5, 0, 20, 90)]
    [InlineData(0.75, 0, 40, 80)]
    [InlineData(1.25, 0, 60, 70)]
    [InlineData(5, 0, 80, 60)]
    [InlineData(5, 1, 20, 90)]
    public void The_hold_decides_power_and_cost_once_charging_is_unlocked(double hold, int unlockFight, double damage, float manaLeft)
    {
        StartArena(world: world => world.Settings.ChargedSpellUnlockFight = unlockFight);
        Enemies[2].GetComponent<PositionComponent>()!.SetPosition(new(3, 1));
        Host.PointerWorldPosition = new(2, 1);
        Hold(hold);
        var hit = Assert.Single(Hits);
        Assert.Equal((Enemies[2], damage, manaLeft), (hit.Target, hit.Damage, Mana));
    }

    [Fact]
    public void A_second_press_during_a_hold_does_not_make_a_second_cast()
    {
        StartArena();
        List<SpellPower> shown = [];
        Events.SpellPowerChanged += args => shown.Add(args.Power);
        // The flag stays raised over these ticks, so the press repeats while the hold runs.
        // Progress must go on climbing by 0.3125 instead of starting over.
        Host.FieldPressed = true;
        Tick(4);
        Hold(0);
        Assert.Single(Hits);
        Assert.Equal([0.125, 0.4375, 0.75], shown.Select(power => Math.Round(power.Progress, 4)));
    }

    [Fact]
    public void Charging_is_shown_from_the_minimum_tap_on_started_once_and_every_release_ends_it()
    {
        StartArena();
        List<string> shown = [];
        Events.SpellChargingStarted += _ => shown.Add("started");
        Events.SpellPowerChanged += args => shown.Add(Invariant($"{args.Power.Level} {Math.Round(args.Power.Progress, 4)}"));
        Events.SpellChargingFinished += _ => shown.Add("finished");
        Hold(0);
        Hold(0.5);
        System<SpellLauncherSystem>().DisableCharged = true;
        Hold(0.5);
        // The tap gives just a finish, the charged hold the full run, and the hold with charging
        // disabled just a finish again, though all three cast.
        Assert.Equal(["finished", "started", "0 0.125", "0 0.4375", "0 0.75", "finished", "finished"], shown);
        Assert.Equal(3, Hits.Count);
    }

    [Fact]
    public void A_release_casts_nothing_without_more_mana_than_the_cost_or_against_the_tutorial()
    {
        StartArena();
        List<string> messages = [];
        Events.SpellMessageGenerated += args => messages.Add(args.Text);
        var launcher = System<SpellLauncherSystem>();

        launcher.AllowMaxChargedSpellOnly = true;
        Hold(1.25);
        (launcher.AllowMaxChargedSpellOnly, launcher.DisableCharged) = (false, true);
        Hold(1.25);
        launcher.DisableAll = true;
        Hold(0);
        (launcher.DisableAll, Battle.Overriders.SpellEnabled) = (false, false);
        Hold(0);
        Battle.Overriders.SpellEnabled = true;
        (Player.Mana.Value, Player.Mana.LastTimeStamp) = (10, TimeUtils.CreateTimeStamp());
        // Mana of 10 equals the price of a tap, so a cast needs strictly more than it costs. The
        // five releases give three messages, which means two are refused silently.
        Hold(0);
        Assert.Equal(["HIDE_UI", "HIDE_UI", "SPELL_NO_MANA"], messages);
        Assert.Empty(Hits);
    }

    [Fact]
    public void A_heal_reaches_only_the_wounded_and_is_free_when_there_are_none()
    {
        StartArena(
            heroes: 3,
            player => player.AddSpell(FixtureWorld.Healing),
            world => world.SliderSpellsProgression[FixtureWorld.Healing].ForEach(level => level.EffectValue = 0.25));
        List<string> reached = [];
        Events.SpellUsed += args => reached.Add(string.Join(' ', args.Targets.Select(target => target.Id)));
        System<SpellLauncherSystem>().Cast(FixtureWorld.Healing, new SpellPower(1), default);
        Tick();
        SetHp(Heroes[0], 90);
        SetHp(Heroes[1], 0);
        SetHp(Heroes[2], 100);
        // The hero at 0 is passed over. The earlier cast found nobody wounded: it still raised its
        // event, with no targets, but took no mana, so the 80 left reflects one paid cast.
        System<SpellLauncherSystem>().Cast(FixtureWorld.Healing, new SpellPower(1), default);
        Tick();
        Assert.Equal(["", "Brannock Marisol"], reached);
        Assert.Equal([100, 0, 400], Heroes.Select(hero => hero.GetHp()));
        Assert.Equal(80, Mana);
    }

    [Fact]
    public void The_real_pointer_casts_where_it_is_released_unless_another_reader_took_the_press()
    {
        Game.WithSession(new FixturePlayer());
        var battle = Game.StartHeadlessBattle(new SceneBattleHost((_, _) => { }, (_, _, _) => { }));
        List<Vector2> casts = [];
        battle.Actions.EntityKilled += args => casts.AddRange(
            EntitySystem.GetAllComponents<PositionComponent>(args.Entity).Select(position => Vector2.Round(position.Position)));
        var taken = false;
        Root.Resolve<IScheduler>().RegisteredUpdates += dt =>
        {
            // Set again ahead of each battle update, so the battle reads the flag as the test
            // wants it.
            VtInput.Instance.InputConsumed = taken;
            battle.Update(dt, dt);
        };

        Game.ClickAt(new Vector2(2, 1));
        taken = true;
        Game.ClickAt(new Vector2(-2, 3));
        battle.Quit();
        Assert.Equal([new Vector2(2, 1)], casts);
    }

    /// <summary>
    /// The press is lowered after one tick while the hold goes on, and that tick is taken off the
    /// wait, so the release tick comes the given time after the press tick. At zero both flags are
    /// up in the same tick, which makes a tap.
    /// </summary>
    private void Hold(double seconds)
    {
        Host.FieldPressed = true;
        if (seconds > 0)
        {
            Tick();
            Host.FieldPressed = false;
            Run(seconds - Step);
        }

        Host.PointerReleased = true;
        Tick();
        (Host.FieldPressed, Host.PointerReleased) = (false, false);
    }
}

/*
 * Steps a fixture game and its timers by hand to check which clock a timer follows and when it
 * ends. RunTimers gives the timer system, while purchases, knock-outs and a prestige add or remove
 * the timers in the profile.
 */
using Ruda.User;

namespace Lanternfall.Game.Tests;

public sealed class TimerSystemTests : ServerTest
{
    [Fact]
    public void A_hyper_potion_doubles_the_game_speed_and_so_halves_a_revival()
    {
        Start(player => player.Wallet.HC = 10);
        var timers = Game.RunTimers();
        List<string> finished = [];
        timers.TimerFinished += finished.Add;
        Actions.BuyShopProduct("shop_hyper_potion");
        Actions.SetUnitHP(Brannock, 0);
        Actions.KnockOutUnit(Brannock);

        Game.Run(5);
        Assert.Equal((2f, 0d), (Time.Scale, Hero.HP));
        // At double speed the five seconds so far count as ten, the length of a revival, and this
        // last tenth carries it over the end. The potion itself is not sped up: it still runs at
        // 59.1 seconds and is over at 61.1.
        Game.Run(0.1);
        Assert.Equal((100d, null), (Hero.HP, Hero.ReviveTimerId));

        Game.Run(54);
        Assert.Equal(2f, Time.Scale);
        Game.Run(2);
        Assert.Equal(["ReviveTimer_Brannock", "HyperPotion"], finished);
        Assert.Equal((1f, 0), (Time.Scale, Player.Timers.Count));
    }

    [Fact]
    public void Infinite_mana_runs_out_by_the_clock_while_strength_waits_for_the_battle()
    {
        Start(player => player.Wallet.HC = 20);
        Actions.BuyShopProduct("shop_mana_infinite_potion");
        Actions.BuyShopProduct("strength_potion_upgrade");
        Game.Restart(away: TimeSpan.FromMinutes(5));

        var timers = Game.RunTimers();
        Game.Step();
        // Stands for leaving the battle: the strength potion must keep its time through these 70
        // seconds, as it did through the five minutes away.
        timers.Deactivate();
        Game.Run(70);
        Assert.Equal(["StrengthPotion"], Player.Timers.Keys);

        timers.Activate(0);
        Game.Run(61);
        Assert.Empty(Player.TimerUpgrades);
    }

    [Fact]
    public void Timers_may_be_unknown_or_come_and_go_in_the_middle_of_a_pass()
    {
        Start(player =>
        {
            player.GoToFight(3);
            player.AddHero(Fennel).HP = 0;
            player.Hero().HP = 0;
            player.Player.Timers["odd"] = new Timer { Type = (TimerType)9 };
        });
        var timers = Game.RunTimers();
        Actions.KnockOutUnit(Brannock);
        // Brannock's revival knocks out Fennel from inside the pass, which adds a timer while the
        // timers are being gone through.
        Events.UnitRevived += _ => Actions.KnockOutUnit(Fennel);

        Game.Run(11);
        Assert.True(timers.IsTimerRunning("ReviveTimer_Fennel"));

        Actions.Prestige(false);
        Game.Step();
        Assert.False(timers.IsTimerRunning("ReviveTimer_Fennel"));
        Assert.Equal(["odd"], Player.Timers.Keys);
    }
}

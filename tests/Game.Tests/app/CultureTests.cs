/*
 * Runs the same piece of the game twice, once under the invariant culture and once under one with
 * a decimal comma, and compares the results as text. Play compares the save after a scripted
 * session, and TabTexts compares the texts on the stage after each tab is opened. Under sets the
 * culture around either of them.
 */
using System.Globalization;
using Lanternfall.Workbench;
using Ruda;
using Ruda.Ui;

namespace Lanternfall.Game.Tests;

public sealed class CultureTests
{
    [Fact]
    public void A_device_that_writes_a_decimal_comma_plays_the_same_game()
    {
        Assert.Equal(Under(CultureInfo.InvariantCulture, Play), Under(DecimalComma.Culture, Play));
    }

    [Fact]
    public void Every_tab_reads_the_same_under_a_decimal_comma()
    {
        Assert.Equal(Under(CultureInfo.InvariantCulture, TabTexts), Under(DecimalComma.Culture, TabTexts));
    }

    // The save holds nearly every number that the game reads or writes.
    private static string Play()
    {
        // The fixed seed makes both runs roll the same dice, so only the culture can set them
        // apart.
        using var game = new GameDriver(seed: 5).WithSession(GameDriver.ShippedWorld());
        Assert.Null(new ScriptedPlayer(game).Play(TimeSpan.FromMinutes(20)).Failure);
        return WithTrinketIdsInOrder(game.Player, Utils.DefaultJsonSerializer.ToJson(game.Player));
    }

    // Trinket ids come from the system's random source, not the seeded dice, so two runs name the same trinkets differently.
    private static string WithTrinketIdsInOrder(Ruda.User.Player player, string json)
    {
        var index = 0;
        foreach (var trinket in player.TrinketInventory.List)
        {
            // The quotes keep an id from matching inside a longer string. The first trinket of the
            // list becomes "trinket-0" wherever the save names it.
            json = json.Replace($"\"{trinket.Id}\"", $"\"trinket-{index++}\"", StringComparison.Ordinal);
        }

        return json;
    }

    private static List<string> TabTexts()
    {
        using var game = GameDriver.InBattle(start =>
        {
            start.UnlockHero(FixtureWorld.Marisol);
            start.AddHero(FixtureWorld.Fennel);
            start.Wallet.HC = 200;
            start.Wallet.PrestigeGem = 30;
            start.GoToFight(start.World.Fights.FindIndex(fight => fight.Stage == 34));
            start.Player.Gifts.LastStageClaimedGift = 34;
        });
        var texts = new List<string>();
        foreach (var tab in new[] { TabNames.Heroes, TabNames.Spells, TabNames.Trinkets, TabNames.Prestige, TabNames.Gifts, TabNames.Shop })
        {
            game.Click(tab);
            // The tab gets half a second to open before its texts are read.
            game.Run(0.5);
            texts.AddRange(game.Stage.FindAll<Text>().Select(text => text.Value));
        }

        return texts;
    }

    /// <summary>
    /// The game is created and disposed inside the call, so its whole life falls under the given
    /// culture, which is put back even when an assertion fails.
    /// </summary>
    private static T Under<T>(CultureInfo culture, Func<T> play)
    {
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = culture;
        try
        {
            return play();
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }
}

using System.Globalization;
using Lanternfall.Workbench;
using Ruda;

namespace Lanternfall.Game.Tests;

public sealed class CultureTests
{
    [Fact]
    public void A_device_that_writes_a_decimal_comma_plays_the_same_game()
    {
        Assert.Equal(Play(CultureInfo.InvariantCulture), Play(DecimalComma.Culture));
    }

    // The save holds nearly every number that the game reads or writes.
    private static string Play(CultureInfo culture)
    {
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = culture;
        try
        {
            using var game = new GameDriver(seed: 5).WithSession(GameDriver.ShippedWorld());
            Assert.Null(new ScriptedPlayer(game).Play(TimeSpan.FromMinutes(20)).Failure);
            return WithTrinketIdsInOrder(game.Player, Utils.DefaultJsonSerializer.ToJson(game.Player));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    // Trinket ids come from the system's random source, not the seeded dice, so two runs name the same trinkets differently.
    private static string WithTrinketIdsInOrder(Ruda.User.Player player, string json)
    {
        var index = 0;
        foreach (var trinket in player.TrinketInventory.List)
        {
            json = json.Replace($"\"{trinket.Id}\"", $"\"trinket-{index++}\"", StringComparison.Ordinal);
        }

        return json;
    }
}

using Lanternfall.Workbench;
using Ruda;
using Ruda.Ui;

namespace Lanternfall.Game.Tests;

public sealed class RudaHandlerTests
{
    [Fact]
    public void A_damaged_save_ends_the_boot_in_a_dialog_and_survives_the_restart_that_it_offers()
    {
        using var game = GameDriver.AtMenu();
        game.Preferences.SetString(PrefKeys.Player, "damaged");

        game.Restart(crash: true);
        for (var attempt = 0; attempt < 2; attempt++)
        {
            game.Run(5);
            var texts = game.Find<DialogWindowView>().GetComponentsInChildren<Text>();
            Assert.Contains(texts, text => text.Value.Contains("Your saved game can't be read"));
            game.Click("ConfirmButton");
        }

        Assert.Equal("damaged", game.Preferences.GetString(PrefKeys.Player));
    }

    [Theory]
    [InlineData("https://store.example/lanternfall")]
    [InlineData("")]
    public void The_call_to_update_opens_the_store_page_and_stays_open_or_without_one_closes_the_game(string storeUrl)
    {
        var settings = BuildSettings.Current;
        BuildSettings.Current = settings with { StoreUrl = storeUrl };
        try
        {
            using var game = GameDriver.AtMenu();
            game.Run(2);
            game.Session.RudaHandler.HandleDownloadDataError(LoadError.NoWorldForBuild, "unseen");
            game.Run(1);

            game.Click("ConfirmButton");
            game.Run(1);

            Assert.Equal(storeUrl.Length == 0, game.Stage.QuitRequested);
            Assert.True(game.IsShown("ConfirmButton"));
            Assert.Equal(storeUrl.Length > 0 ? [storeUrl] : [], game.OpenedLinks);
        }
        finally
        {
            BuildSettings.Current = settings;
        }
    }
}

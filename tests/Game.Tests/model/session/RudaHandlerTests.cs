/*
 * Starts the whole game through GameDriver and checks what the player's press on ConfirmButton
 * leads to when the game can't go on, and what is left in the store afterwards. One damaged save
 * lies in the driver's own preferences, the other in an SQLite file in a temporary folder, whose
 * bytes are compared before and after the start. The call to update depends on
 * BuildSettings.Current, which other tests share, so the old value is put back in a finally block.
 */
using System.Security.Cryptography;
using Lanternfall.Engine.Platform;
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
        // The first click takes up the restart on offer. The second pass shows that the same save
        // ends that start in the same dialog.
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
    [InlineData(true)]
    [InlineData(false)]
    public void A_start_writes_to_the_save_only_once_it_has_read_it_so_a_damaged_one_is_left_as_it_was(bool damaged)
    {
        var folder = Directory.CreateTempSubdirectory("lanternfall-");
        try
        {
            var path = Path.Combine(folder.FullName, SqlitePreferences.FileName);
            using (var played = new SqlitePreferences(path))
            {
                GameDriver.AtMenu(host: new Host { Preferences = played }).Dispose();
                // A healthy start writes this key again, so its return is the sign that a start
                // has written.
                played.DeleteKey(PrefKeys.Experiments);
                if (damaged)
                {
                    // The added space changes the stored text but not the tag that is kept beside
                    // it, so the two no longer match.
                    played.SetString(PrefKeys.Player, played.GetString(PrefKeys.Player) + " ");
                }

                played.Commit(urgent: true);
            }

            var digest = SHA256.HashData(File.ReadAllBytes(path));
            using (var preferences = new SqlitePreferences(path, holdUntilTrusted: true))
            using (var game = new GameDriver(new Host { Preferences = preferences }).Launch())
            {
                game.Run(5);
                if (damaged)
                {
                    // The restart from the dialog is a second chance to write to the damaged save,
                    // so it has to happen before the file is compared.
                    game.Click("ConfirmButton");
                    game.Run(5);
                    Assert.Contains(game.Find<DialogWindowView>().GetComponentsInChildren<Text>(), text => text.Value.Contains("Your saved game can't be read"));
                }

                game.Stage.Quit();
            }

            // A damaged save must leave the bytes equal and Experiments missing; a sound one must
            // change the bytes and bring the key back.
            Assert.Equal(damaged, SHA256.HashData(File.ReadAllBytes(path)).SequenceEqual(digest));
            using var reopened = new SqlitePreferences(path);
            Assert.Equal(!damaged, reopened.HasKey(PrefKeys.Experiments));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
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

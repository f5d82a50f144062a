using Lanternfall.Engine;
using Lanternfall.Engine.Platform;
using Lanternfall.Workbench;
using Net;
using Ruda;
using Ruda.Data;
using Ruda.Services;
using Ruda.Ui;
using Ruda.User;
using Vt.Sl;

namespace Lanternfall.Game.Tests;

/// <summary>A value edited behind the game's back, one key at a time: the game still starts and nothing of the progress goes.</summary>
public sealed class DamagedPrefsTests
{
    private const string TagSuffix = "_encryption_check";

    // Written or only looked for, never read through their tags, so there is nothing to log.
    private static readonly string[] Unread =
    [
        PrefKeys.WorldVariant, PrefKeys.SupressRudaResolve, PrefKeys.Tutorial, PrefKeys.IntroShown, PrefKeys.AgreedTermsOfUse,
        PrefKeys.GameFinishedWindowShown, PrefKeys.UnbiasedClockAnchor, PrefKeys.RecoveredAccount, PrefKeys.RecoveryUnreadableTold,

        // Read only when the world cannot be fetched.
        PrefKeys.ClientBundleCode,
    ];

    private static IEnumerable<string> AllKeys => typeof(PrefKeys).GetFields().Select(constant => (string)constant.GetRawConstantValue()!);

    // The profile has tests of its own: it stops the boot in a dialog.
    public static TheoryData<string, bool> Damages
    {
        get
        {
            var damages = new TheoryData<string, bool>();
            foreach (var key in AllKeys.Where(key => key != PrefKeys.Player))
            {
                damages.Add(key, false);
                damages.Add(key, true);
            }

            return damages;
        }
    }

    [Fact]
    public void Every_key_that_a_game_stores_is_listed_in_one_place()
    {
        using var game = Played();

        var stored = game.Preferences.Keys.Where(key => !key.EndsWith(TagSuffix, StringComparison.Ordinal) && !key.EndsWith("_used_key", StringComparison.Ordinal));

        Assert.Subset(AllKeys.ToHashSet(), stored.ToHashSet());
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_value_or_tag_is_read_as_missing_and_the_game_goes_on_with_its_progress(string key, bool tag)
    {
        using var game = Played();
        var before = Progress(Root.Resolve<IPrefs>().GetObject<Player>(PrefKeys.Player)!);
        Damage(game.Preferences, key, tag);

        game.Restart(crash: true);
        game.WaitForMenu();
        Assert.Equal(before, Progress(game.Player));
        game.Run(2);
        if (key == PrefKeys.LastChangelogShown)
        {
            game.Click("ScrollWindow/Panel/CloseButton");
        }

        game.Play();
        game.Click(TabNames.Trinkets);
        game.Run(1);

        Assert.True(game.Find<TrinketWindowController>().view.IsOpen);
        Assert.Equal(before.Fight, game.Player.Progress.Fight);

        // Damaged keys of the account sign in anew, as on a first start.
        Assert.NotNull(ServerSession.StoredKeys(Root.Resolve<IPrefs>()));
        if (!Unread.Contains(key))
        {
            // Dropped at the first read, so it is told once.
            Assert.Single(game.Logged, entry => entry.Level == LogLevel.Warning && entry.Message.Contains($"\"{key}\"", StringComparison.Ordinal));
        }
    }

    /// <summary>A game that has stored every key it knows, and was closed in a battle.</summary>
    private static GameDriver Played()
    {
        var game = GameDriver.AtMenu(start =>
        {
            FixtureTrinkets.ReachTab(start);
            start.Wallet.Gold = 1234;
            start.AddTrinket(TrinketShape.Up);
        });
        var prefs = Root.Resolve<IPrefs>();
        NewTrinkets.Add(prefs, game.Player.TrinketInventory.List[0].Id);
        Options.SetMusic(false);
        Options.SetSound(true);
        Options.SetWorldVariant(ServerConst.Server.Live);
        AppsFlyerLayer.Answer(true);
        prefs.Save(PrefKeys.ForceLocalExperiments, 0);
        prefs.Save(PrefKeys.Tutorial, "step");
        prefs.Save(PrefKeys.GameFinishedWindowShown, true);
        game.Run(2);
        game.Click("ScrollWindow/Panel/CloseButton");
        game.Play();
        game.Run(1);
        game.Stage.Quit();
        return game;
    }

    private static void Damage(IPreferences preferences, string key, bool tag)
    {
        if (!preferences.HasKey(key))
        {
            // Taken away again by the first start that it would have affected.
            Root.Resolve<IPrefs>().Save(key, true);
        }

        if (tag)
        {
            preferences.SetString(key + TagSuffix, new string('0', 32));
        }
        else if (preferences.GetString(key, "\0") is not "\0" and var text)
        {
            preferences.SetString(key, text + " ");
        }
        else
        {
            preferences.SetInt(key, preferences.GetInt(key) + 1);
        }
    }

    private static (int Fight, int Prestige, double Gold, string Levels, string Trinkets) Progress(Player player) =>
        (player.Progress.Fight, player.Progress.Prestige, player.Account.Resources.Gold,
         string.Join(",", player.Team.Units.Select(unit => $"{unit.Id}:{unit.Level}")),
         string.Join(",", player.TrinketInventory.List.Select(trinket => trinket.Id)));
}

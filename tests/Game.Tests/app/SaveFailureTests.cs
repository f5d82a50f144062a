/*
 * Plays a running game against a preference store that refuses to commit while its disk is marked
 * full, and checks what the player reads and can choose. One test saves during a battle, the other
 * quits with an unsaved change. Both hand a FillingDisk to the host before the game starts, then
 * flip Full between saves. The game sees the outcome through Failure, while the tests look in
 * Stored for what really got through.
 */
using Lanternfall.Engine.Platform;
using Lanternfall.Workbench;
using Ruda;

namespace Lanternfall.Game.Tests;

public sealed class SaveFailureTests
{
    private const string Message = "DialogWindow/Panel/Message";
    private const string Question = "SaveQuestionWindow/Panel/Message";

    [Fact]
    public void A_save_that_fails_in_play_is_told_once_in_the_window_while_the_game_plays_on_and_told_again_when_it_works()
    {
        var disk = new FillingDisk();
        using var game = GameDriver.InBattle(host: new Host { Preferences = disk });
        disk.Full = true;
        game.Find<Ruda.Server.LocalServer>().Save(saveRemote: false);
        game.Run(0.5);
        Assert.Contains("can't be saved (the disk is full) to this file:\n/saves/preferences.db\n", game.TextOf(Message));

        // Loading the scene anew must not lose the message before the player has confirmed it.
        game.Stage.LoadScene(game.Stage.SceneName!);
        game.Run(0.5);
        Assert.Contains("can't be saved", game.TextOf(Message));

        var before = Time.RealNow;
        game.Click("ConfirmButton");
        game.Run(10);
        Assert.False(game.IsShown("DialogWindow"));
        // Ten seconds of play take ten to eleven on the real clock, and the dialog stays away
        // throughout.
        Assert.InRange(Time.RealNow - before, 10, 11);

        disk.Full = false;
        game.Find<Ruda.Server.LocalServer>().Save(saveRemote: false);
        game.Run(0.5);
        Assert.Equal("Your progress is being saved again.", game.TextOf(Message));
        Assert.True(disk.Stored.ContainsKey(PrefKeys.Player));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_quit_whose_save_fails_asks_to_try_again_or_to_quit_without_saving(bool roomAtLast)
    {
        var disk = new FillingDisk();
        using var game = GameDriver.InBattle(host: new Host { Preferences = disk });
        disk.Full = true;
        game.Player.Profile.name = "Wick";
        game.Stage.Quit();
        game.Run(0.5);
        Assert.EndsWith("If you quit now, what you did since the last save will be lost.", game.TextOf(Question));

        game.Click("TryAgainButton");
        game.Run(0.5);
        Assert.StartsWith("It failed again (the disk is full)", game.TextOf(Question));

        disk.Full = !roomAtLast;
        game.Click(roomAtLast ? "TryAgainButton" : "QuitUnsavedButton");
        Assert.Equal((!roomAtLast, roomAtLast), (game.Stage.QuitsUnsaved, disk.Failure is null));
        // With room, the second try stores "Wick"; without it, quitting unsaved leaves the failure
        // standing and the name unstored. A missing key counts as not stored.
        Assert.Equal(roomAtLast, disk.Stored.GetValueOrDefault(PrefKeys.Player) is string saved && saved.Contains("\"Wick\""));
    }

    /// <summary>Preferences on a disk that can be filled and emptied; what a commit wrote is kept apart.</summary>
    private sealed class FillingDisk : MemoryPreferences
    {
        private SaveFailure? failure;

        public bool Full { get; set; }

        public Dictionary<string, object> Stored { get; } = [];

        public override SaveFailure? Failure => failure;

        public override void Commit(bool urgent = false)
        {
            // A commit with nothing changed leaves an earlier failure standing, even if the disk
            // has room by now.
            if (Changed.Count == 0)
            {
                return;
            }

            if (Full)
            {
                failure = new SaveFailure("/saves/preferences.db", "the disk is full");
                return;
            }

            failure = null;
            foreach (var key in Changed)
            {
                // A changed key without a value was deleted, so it leaves Stored too.
                _ = Values.TryGetValue(key, out var value) ? Stored[key] = Unpack(value) : Stored.Remove(key);
            }

            base.Commit(urgent);
        }
    }
}

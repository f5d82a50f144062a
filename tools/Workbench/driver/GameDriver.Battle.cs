using System.Text.Json.Nodes;
using Lanternfall.Engine.Platform;
using Lanternfall.Offline;
using Ruda;
using Ruda.Battle;
using Ruda.Data;
using Ruda.Ui;
using Vt.Sl;

namespace Lanternfall.Workbench;

// The whole game, taken through boot and menu as a returning player would.
public sealed partial class GameDriver
{
    private const string TutorialFinished = "Finished";

    public IBattle Battle => RunningBattle ?? throw new DriverException("No battle is running.");

    private static IBattle? RunningBattle => (Root.Instance.States.CurrentState as BattleState)?.Battle;

    /// <summary>A fresh reading of the shipped world.</summary>
    public static World ShippedWorld()
    {
        var world = new WorldDeserializer().From(ShippedContent.World());
        new WorldConverter().Convert(world);
        return world;
    }

    /// <summary>The shipped game in its first fight, past the tutorial, with the profile that <paramref name="prepare"/> leaves.</summary>
    /// <param name="world">Served in place of the shipped world.</param>
    public static GameDriver InBattle(Action<FixturePlayer>? prepare = null, World? world = null, Host? host = null, int seed = 1) =>
        AtMenu(prepare, world, host, seed).Play();

    /// <summary>The same, stopping at the menu.</summary>
    public static GameDriver AtMenu(Action<FixturePlayer>? prepare = null, World? world = null, Host? host = null, int seed = 1)
    {
        var game = new GameDriver(host, seed);
        var start = new FixturePlayer(world ?? ShippedWorld());
        start.Player.TutorialProgress.Step = TutorialFinished;
        prepare?.Invoke(start);
        if (world is not null)
        {
            game.Serve(world);
        }

        return game.StartAtMenu(start);
    }

    /// <summary>The same, with a profile that <paramref name="profile"/> makes on the shipped world.</summary>
    public static GameDriver AtMenu(Func<World, FixturePlayer> profile, int seed = 1)
    {
        var game = new GameDriver(seed: seed);
        return game.StartAtMenu(profile(ShippedWorld()));
    }

    private GameDriver StartAtMenu(FixturePlayer start)
    {
        var prefs = new EncryptedPrefs(Utils.DefaultJsonSerializer);
        prefs.Save(PrefKeys.AgreedTermsOfUse, true);
        prefs.Save(PrefKeys.IntroShown, true);
        prefs.Save(PrefKeys.Player, start.ToJson());
        Launch().WaitForMenu();
        return this;
    }

    /// <summary>Has the backend hand out this world in place of the shipped one.</summary>
    public void Serve(World world) =>
        Backend.World = new JsonObject { ["worldVersion"] = 1, ["worldData"] = JsonNode.Parse(Json.ToCompactText(world)) };

    /// <summary>From the boot screen or the menu into the battle, before the news can come up. Also for after a <see cref="Restart"/>.</summary>
    public GameDriver Play()
    {
        WaitForMenu();
        Click("PlayButton");
        WaitForBattle();
        return this;
    }

    /// <summary>Until a battle runs and the cover is gone.</summary>
    public void WaitForBattle() => RunUntil(() => RunningBattle is not null && !Loading.Instance.IsUp);

    public void WaitForMenu() => RunUntil(() => Stage.SceneName == Vt.SceneNames.Menu && !Loading.Instance.IsUp);
}

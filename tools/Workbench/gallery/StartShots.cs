/*
 * Stages the way from the agreement through boot and intro to the menu and the first battle. Shots
 * that take a driver use the one handed to them; those that return one build their own, either for
 * special launch options or to start at the menu. Agreement launches the game and Agree clicks it
 * away, and Boot and the intro shots go on from there, so a change to either moves them all.
 */
using Lanternfall.Engine.Platform;
using Ruda;

namespace Lanternfall.Workbench;

/// <summary>From the first start to the menu.</summary>
internal static class StartShots
{
    [Shot("start_agreement")]
    private static void Agreement(GameDriver game) => game.Launch().Run(0.5);

    [Shot("start_boot")]
    private static void Boot(GameDriver game) => Agree(game).Run(2);

    [Shot("start_boot_dev")]
    private static GameDriver BootForDevelopers()
    {
        // The options belong to the host, which must have them before Agree launches the game,
        // hence a driver of its own.
        var game = Agree(new GameDriver(new Host { Options = new LaunchOptions { Dev = true } }));
        game.Run(0.5);
        return game;
    }

    [Shot("start_no_network")]
    private static GameDriver NoNetwork()
    {
        var game = Agree(new GameDriver(new Host { Options = new LaunchOptions { Backend = "http://localhost/" } }));
        game.Run(1);
        return game;
    }

    [Shot("start_intro_1")]
    private static void LanternsShine(GameDriver game) => Intro(game, 2);

    [Shot("start_intro_2")]
    private static void LanternsFall(GameDriver game) => Intro(game, 4.1);

    [Shot("start_intro_3")]
    private static void GloomsCreepIn(GameDriver game) => Intro(game, 7);

    [Shot("start_intro_4")]
    private static void AKeeperComes(GameDriver game) => Intro(game, 10);

    [Shot("start_menu")]
    private static GameDriver Menu() => GameDriver.AtMenu();

    [Shot("start_news")]
    private static GameDriver News()
    {
        var game = GameDriver.AtMenu();
        game.Run(2);
        return game;
    }

    [Shot("start_cover")]
    private static GameDriver Cover()
    {
        var game = GameDriver.AtMenu();
        game.Click("PlayButton");
        game.RunUntil(() => game.Stage.SceneName == "battle");
        // Just past the change of scene, while the cover still hides the battle.
        game.Step(2);
        return game;
    }

    [Shot("start_wheel")]
    private static void Wheel(GameDriver game)
    {
        // The boot goes first, so that there is a running game with its services before one is
        // resolved from Root.
        Boot(game);
        Root.Resolve<Vt.Sl.IUi>().ShowLoadingSceen();
        game.Run(0.6);
    }

    private static GameDriver Agree(GameDriver game)
    {
        Agreement(game);
        game.Click("AgreeButton");
        return game;
    }

    /// <summary>
    /// The seconds count from the moment the intro scene is reached, so a slower boot doesn't shift
    /// the pictures.
    /// </summary>
    private static void Intro(GameDriver game, double seconds)
    {
        Agree(game).RunUntil(() => game.Stage.SceneName == "intro");
        game.Run(seconds);
    }
}

using Vt;

namespace Ruda;

/// <summary>The game's entry.</summary>
public static class LanternfallGame
{
    /// <summary>Names the scenes, and loads the first at the end of the next frame.</summary>
    public static void Install(Stage stage)
    {
        stage.DefineScene(SceneNames.Boot, BootScene.Build);
        stage.DefineScene(SceneNames.Restart, () => []);
        stage.DefineScene(SceneNames.Intro, IntroScene.Build);
        stage.DefineScene(SceneNames.Menu, MenuScene.Build);
        stage.DefineScene(SceneNames.Battle, BattleScene.Build);
        stage.LoadScene(SceneNames.Boot);
    }
}

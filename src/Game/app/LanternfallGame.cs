using System.Runtime.CompilerServices;
using Ruda.Data;
using Ruda.User;
using Vt.Data;
using Vt.ResModule;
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

    /// <summary>
    /// Does ahead what the first frames would wait for: the search for the shipped templates and the serializer's description of
    /// the documents that the boot screen loads. It may run on any thread, at any time.
    /// </summary>
    public static void WarmUp()
    {
        RuntimeHelpers.RunClassConstructor(typeof(PackagedResources).TypeHandle);
        Json.Prepare(typeof(Texts), typeof(World), typeof(Player));
    }
}

using Vt.Sl;

namespace Vt;

/// <summary>Owns what lives as long as the game does, and turns the engine's pause and quit into events.</summary>
public class VtRoot : MonoGod
{
    public event Action<bool>? ApplicationPause;

    /// <summary>Never raised: losing the focus is not a pause.</summary>
    public event Action<bool>? ApplicationFocus
    {
        add { }
        remove { }
    }

    public event Action? ApplicationQuit;

    /// <summary>Raised as the game is thrown away, with true when the saved game is to be kept for the next boot.</summary>
    public event Action<bool>? ApplicationReset;

    public event Action? BootFinished;

    public bool IsAppQuiting { get; set; }

    public IServiceLocator Services { get; private set; } = null!;

    public IAppStateManager States { get; private set; } = null!;

    private bool resetting;

    public static void LoadScene(string name) => Stage.Current.LoadScene(name);

    public static void DestroyAllSceneObjects()
    {
        foreach (var root in Stage.Current.Roots.Where(root => root.ActiveSelf))
        {
            root.DestroyAtFrameEnd();
        }
    }

    public void FireBootFinished() => BootFinished?.Invoke();

    /// <summary>Tells the root's listeners of a pause or a resume that did not happen, for trying them out.</summary>
    public void RaiseApplicationPause(bool paused) => OnApplicationPause(paused);

    /// <summary>
    /// Throws the running game away, this root included, and boots again at the end of the frame. Once: two calls in a frame
    /// would boot two games side by side.
    /// </summary>
    public void Reset() => Restart(keepGame: false);

    /// <summary>The same, but the game is saved and boots again as saved: as after a recovery, whose account may not be readable.</summary>
    public void Reboot() => Restart(keepGame: true);

    protected override void AwakeMe()
    {
        SceneObject.SurvivesSceneLoads = true;
        Init();
    }

    /// <summary>Where a concrete root registers its services and states.</summary>
    protected virtual void OnInit()
    {
    }

    protected override void OnApplicationPause(bool paused) => ApplicationPause?.Invoke(paused);

    protected override void OnApplicationQuit()
    {
        IsAppQuiting = true;
        ApplicationQuit?.Invoke();
    }

    private void Restart(bool keepGame)
    {
        if (resetting)
        {
            return;
        }

        resetting = true;
        ApplicationReset?.Invoke(keepGame);
        LoadScene(SceneNames.Restart);
        DestroyAllSceneObjects();
        LoadScene(SceneNames.Boot);

        // These outlive the scene, so a running potion would otherwise carry over into the new game.
        Time.Scale = 1f;
        Ruda.Sfx.SoundPlayer.HyperPotion(false);
        Ruda.Sfx.SoundPlayer.StrengthPotion(false);
    }

    private void Init()
    {
        Services = SceneObject.Add<ServiceLocator>();
        States = SceneObject.Add<AppStateManager>();
        OnInit();
    }
}

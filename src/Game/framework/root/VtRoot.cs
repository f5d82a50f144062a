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

    public event Action? ApplicationReset;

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
    public void Reset()
    {
        if (resetting)
        {
            return;
        }

        resetting = true;
        ApplicationReset?.Invoke();
        LoadScene(SceneNames.Restart);
        DestroyAllSceneObjects();
        LoadScene(SceneNames.Boot);

        // These outlive the scene, so a running potion would otherwise carry over into the new game.
        Time.Scale = 1f;
        Ruda.Sfx.SoundPlayer.HyperPotion(false);
        Ruda.Sfx.SoundPlayer.StrengthPotion(false);
    }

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

    private void Init()
    {
        Services = SceneObject.Add<ServiceLocator>();
        States = SceneObject.Add<AppStateManager>();
        OnInit();
    }
}

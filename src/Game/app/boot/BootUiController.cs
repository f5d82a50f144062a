/*
 * Writes the version to the boot screen when it wakes and answers the developer buttons. Each of
 * them hides the switcher first, then picks a world variant or resets the root.
 */
using System.Collections;
using Vt;

namespace Ruda.Ui;

/// <summary>The boot screen's version line and its buttons for developers.</summary>
public sealed class BootUiController : MonoGod
{
    public const string WorldSwitcher = "WorldSwitcher";

    /// <summary>
    /// Looked up at each use; BootScene puts the view on the same object.
    /// </summary>
    private BootUiView view => GetRequiredComponent<BootUiView>();

    public void HideWorldSwitcher() => Transform.Find(WorldSwitcher)?.SceneObject.SetActive(false);

    public void OnLiveWorldSet() => SetWorld(ServerConst.Server.Live);

    public void OnDevWorldSet() => SetWorld(ServerConst.Server.Dev);

    public void OnPreviewWorldSet() => SetWorld(ServerConst.Server.Preview);

    public void OnQaWorldSet() => SetWorld(ServerConst.Server.Qa);

    public void OnReset()
    {
        HideWorldSwitcher();
        Root.Instance.Reset();
    }

    /// <summary>Gives a developer three seconds with the switcher, then boots.</summary>
    public IEnumerator ShowWorldSwitcher()
    {
        yield return Wait.Seconds(3f);
        HideWorldSwitcher();
        // Null, since no state is being entered that waits for a callback. Nothing happens if the
        // scene has no boot state.
        Stage.Current.Find<BootState>()?.Boot(null);
    }

    protected override void AwakeMe() => view.SetAppVersion($"{AppVersion.Version} ({AppVersion.BuildNumber})");

    private void SetWorld(ServerConst.Server variant)
    {
        HideWorldSwitcher();
        Options.SetWorldVariant(variant);
    }
}

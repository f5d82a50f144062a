/*
 * Fills the main menu's two labels when it wakes and answers its buttons. Play runs a routine that
 * starts the button animation, freezes the logo, waits 0.2 seconds and shows the loading screen;
 * the callback given to that screen asks the idler to return, and its answer triggers the game
 * state.
 */
using System.Collections;
using Vt;

namespace Ruda.Ui;

public sealed class MenuUiController : MonoGod
{
    private Routine? playRoutine;

    private MenuUiView view => GetRequiredComponent<MenuUiView>();

    private static Session Session => Root.Instance.Session;

    /// <summary>A double click starts the game once.</summary>
    public void OnPlayButton() => playRoutine ??= StartRoutine(Play());

    public void OnResetButton() => Root.Instance.Reset();

    public void OnOptionsButton() => OptionsWindowController.Show();

    public void OnQuit() => Stage.Current.RequestQuit();

    protected override void AwakeMe()
    {
        view.SetWorldInfo($"{AppVersion.Version} ({AppVersion.BuildNumber}) - {Options.GetWorldVariant()} {Session.World.Version}");
        view.SetUserId(Session.Player.Profile.id);
    }

    private static void EnterBattle()
    {
        // Fight is a zero-based index: with 10 fights, 0 to 9 enter the battle and 10 stays in the
        // menu.
        if (Session.Player.Progress.Fight < Session.World.Fights.Count)
        {
            Root.Instance.States.Trigger(StateConst.Game);
        }
    }

    private IEnumerator Play()
    {
        view.StartPlayButtonAnim();
        view.StopLogoAnimation();
        yield return Wait.Seconds(0.2f);
        Loading.Instance.Show(() => Session.Idler.ReturnFromRuda(_ => EnterBattle()), useSplash: true, delay: 0.2f, useFade: false);
    }
}

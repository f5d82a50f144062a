/*
 * Runs the menu as an application state: entering loads the scene and starts ShowMenu, leaving
 * stops that routine. ShowMenu uncovers the screen, shows up to two windows in turn, waiting for
 * each to close, and presses Play itself when autoplay is on. Saved preferences keep either window
 * from coming back once it has been told.
 */
using System.Collections;
using Ruda.Data;
using Ruda.Sfx;
using Ruda.Ui;
using Vt;
using Vt.Sl;

namespace Ruda;

/// <summary>Shows the menu; once, that a recovered account could not be read; and the news once for each version of the world.</summary>
public sealed class MenuState : AppState
{
    private const string CloseButtonName = "CloseButton";

    private Routine? menuRoutine;

    public override string Id => "menu";

    protected override void CustomEnter(Action onEntered)
    {
        VtRoot.LoadScene(SceneNames.Menu);
        menuRoutine = StartRoutine(ShowMenu());
        onEntered();
    }

    protected override void CustomExit(Action onExit)
    {
        // After a quick Play the news would otherwise open unseen behind the cover, and count as read.
        menuRoutine?.Stop();
        onExit();
    }

    private static IEnumerator ShowMenu()
    {
        yield return null;
        SoundPlayer.PlayMusic();
        SoundPlayer.SetIntroMusic();
        yield return Loading.Instance.Uncover();
        yield return Wait.Seconds(1f);

        var (session, prefs) = (Root.Instance.Session, Root.Resolve<IPrefs>());
        // Play may have been pressed during the wait above, which brings the cover up again. The
        // notice is then skipped and not marked as told, so a later visit can still show it.
        if (session.RecoveredAccountUnreadable && !prefs.HasKey(PrefKeys.RecoveryUnreadableTold) && !Loading.Instance.IsUp)
        {
            yield return TellOfUnreadableRecovery(prefs);
        }

        var world = session.World;
        // Compared for equality, not order: with 7 saved, a world of version 8 shows its news, and
        // so does a return to version 6.
        var read = prefs.ReadInt(PrefKeys.LastChangelogShown) == world.Version;
        if (world.WorldInfo.ShowNews && !read && !Loading.Instance.IsUp)
        {
            yield return ShowNews(world, prefs);
        }

        if (Stage.Current.Host.Options.Autoplay)
        {
            yield return Autoplay.AP.PressPlay();
        }
    }

    private static IEnumerator TellOfUnreadableRecovery(IPrefs prefs)
    {
        var closed = false;
        DialogWindowController.Show(Root.Resolve<IText>().GetText("STR_RECOVERY_UNREADABLE"), DialogSettings.DefaultConfirmation(), () =>
        {
            // Saved on closing, so a game quit with the dialog still open tells it again next
            // time.
            prefs.Save(PrefKeys.RecoveryUnreadableTold, true);
            closed = true;
        });
        yield return Wait.Until(() => closed);
    }

    private static IEnumerator ShowNews(World world, IPrefs prefs)
    {
        var closed = false;
        var news = ScrollWindowController.Show(new ScrollWindowParam(world.WorldInfo.News, () => closed = true) { OutsideText = true });
        // Arranged before the wait below, which ends only when the window is closed.
        if (Stage.Current.Host.Options.Autoplay)
        {
            Autoplay.AP.ClickThrough(news, CloseButtonName);
        }

        // Saved once the window is open, unlike the recovery notice: news left unclosed still
        // counts as read.
        prefs.Save(PrefKeys.LastChangelogShown, world.Version);
        yield return Wait.Until(() => closed);
    }
}

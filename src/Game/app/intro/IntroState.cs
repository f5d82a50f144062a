/*
 * Plays the intro as an application state: entering loads the scene, starts one routine and
 * reports itself entered without waiting for the animation. The routine uncovers the screen, waits
 * for the animator to finish, saves that the intro was shown, and then triggers the game state
 * behind the loading cover.
 */
using System.Collections;
using Ruda.Sfx;
using Ruda.Ui;
using Vt;
using Vt.Sl;

namespace Ruda;

/// <summary>Tells a new player of the lanterns' fall, once, and goes straight on into the battle.</summary>
public sealed class IntroState : AppState
{
    private Animator? introAnimator;

    public override string Id => "intro";

    protected override void CustomEnter(Action onEntered)
    {
        VtRoot.LoadScene(SceneNames.Intro);
        StartRoutine(PlayIntro());
        onEntered();
    }

    protected override void CustomExit(Action onExit) => onExit();

    private IEnumerator PlayIntro()
    {
        SoundPlayer.PlayMusic();
        yield return null;
        yield return Loading.Instance.Uncover();
        yield return Wait.Seconds(1f);

        introAnimator = Stage.Current.Find(IntroScene.AnimatedObject)?.GetComponent<Animator>();
        // A missing object or animator fails the pattern, so the wait ends at once and the battle
        // still follows.
        yield return Wait.While(() => introAnimator is { StateName: not IntroScene.FinishedState });

        Root.Resolve<IPrefs>().Save(PrefKeys.IntroShown, true);
        Loading.Instance.Show(() => Root.Instance.States.Trigger(StateConst.Game), useSplash: true, delay: 0.2f, useFade: false);
    }
}

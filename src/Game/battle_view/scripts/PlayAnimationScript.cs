/*
 * Fires a trigger on the Animator beside it and sets that animator's speed; AwakeMe finds the
 * animator, Set supplies the names and the speed, and the inherited Run drives the routine and
 * then removes the component.
 */
using System.Collections;
using Ruda.Vis;

namespace Ruda;

/// <summary>Sets a trigger and a speed, and waits while the animation it starts plays.</summary>
public sealed class PlayAnimationScript : BaseScript
{
    private string animName = "";
    private string stateName = "";
    private float speed = 1f;
    private Animator animator = null!;
    private bool playing;

    public void Set(string trigger, string state, float animatorSpeed) => (animName, stateName, speed) = (trigger, state, animatorSpeed);

    public override void Stop() => playing = false;

    public bool IsAnimatorPlaying() => animator.StateLength > animator.StateProgress;

    public override IEnumerator ScriptActionRoutine()
    {
        playing = true;
        animator.SetTrigger(animName);
        animator.Speed = speed;
        // The animator's state is read only after this frame, since the trigger was set just
        // above.
        yield return null;
        if (playing && IsAnimatorPlaying() && animator.StateName == stateName)
        {
            yield return null;
        }
    }

    protected override void AwakeMe() => animator = GetRequiredComponent<Animator>();
}

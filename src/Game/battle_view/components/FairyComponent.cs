/*
 * Drives the moth through its animator, with the box collider switched on only while it may be
 * clicked. StartFlying opens it to clicks, and a press calls ActivateAction, which VisualFactory
 * sets. DropRewardAndFlyAway stores the place and triggers the collect clip, whose events then
 * turn the collecting state on and off. While that state lasts, LateUpdate holds the moth at the
 * stored place.
 */
using Ruda.Sfx;
using Vt;

namespace Ruda.Vis;

/// <summary>A lantern moth: it flutters over the field until clicked, then drops its chest and flies away.</summary>
public sealed class FairyComponent : VisComponent, IColliderPressHandler, IAnimationEventReceiver
{
    public Animator animator = null!;
    public BoxCollider2D box = null!;
    public Action? ActivateAction;
    private bool collecting;
    private Vector2 pos;
    private Vector2 scale;

    public bool Collecting => collecting;

    public override void CustomCreateInit(Visual visual)
    {
        animator = visual.Animator;
        box = visual.GetBox();
        // Stays off until StartFlying, so a moth that is merely built cannot be clicked.
        box.Enabled = false;
    }

    public void StartFlying()
    {
        // A moth that was caught before left by switching its object off; switched on, it waits again.
        animator.SceneObject.SetActive(true);
        VtAudio.TriggerEvent(SoundEventType.NPC_goldFairyFlyIn, SceneObject);
        animator.SetTrigger("fly");
        // StopFlyMovement may have left this at 0, which would keep the moth hanging in place on
        // its next flight.
        animator.SetFloat("flyMoveSpeed", 1f);
        box.Enabled = true;
    }

    public void StopFlyMovement()
    {
        box.Enabled = false;
        if (animator.StateName == "Fly")
        {
            animator.SetFloat("flyMoveSpeed", 0f);
        }
    }

    public void DropRewardAndFlyAway()
    {
        // Stored before the trigger, because LateUpdate writes these values back in each frame
        // once "collecting_started" arrives.
        pos = Transform.LocalPosition;
        scale = Transform.LocalScale;
        VtAudio.TriggerEvent(SoundEventType.NPC_goldFairyCollected, SceneObject);
        animator.SetTrigger("collect");
    }

    public void OnAnimationEvent(string name)
    {
        switch (name)
        {
            case "collecting_started":
                box.Enabled = false;
                collecting = true;
                animator.SetFloat("flyMoveSpeed", 1f);
                break;
            case "collecting_finished":
                collecting = false;
                box.Enabled = true;
                break;
        }
    }

    public void HandleAnimationEvent(string name) => OnAnimationEvent(name);

    public void OnColliderPressed()
    {
        // A press that this test claims for something else neither activates the moth nor marks
        // the input as consumed.
        if (VisualUtils.IsPointerOverSceneObject())
        {
            return;
        }

        ActivateAction?.Invoke();
        VtInput.Instance.InputConsumed = true;
    }

    protected override void LateUpdate()
    {
        if (collecting)
        {
            Transform.LocalPosition = pos;
            Transform.LocalScale = scale;
        }
    }
}
